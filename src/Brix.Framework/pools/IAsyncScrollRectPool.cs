namespace Brix.Core.Framework;

/// <summary>What <see cref="AsyncPool"/> needs of a scroll list's pool; the screen framework's pools implement it.</summary>
public interface IAsyncScrollRectPool
{
    /// <summary>Instances asked for.</summary>
    int NumberOfRequests { get; }

    /// <summary>Instances asked for minus instances ready in the pool.</summary>
    int NumberOfRequirements { get; }

    /// <summary>Creates one instance from the list's template and keeps it ready.</summary>
    void FillPool();

    /// <summary>Tells the list that its requested instances can be taken, when some are ready.</summary>
    void DispatchInstances();
}
