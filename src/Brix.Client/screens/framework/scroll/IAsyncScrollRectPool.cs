using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>A cell pool that the filler (<see cref="AsyncPool"/>) fills a few instances at a time.</summary>
public interface IAsyncScrollRectPool : IScrollRectPool, Brix.Core.Framework.IAsyncScrollRectPool
{
    /// <summary>One more instance wanted.</summary>
    void RequestObjectAsync();

    /// <summary>One fewer wanted, not below 0.</summary>
    void CancelRequest();

    /// <summary>A parked instance without creating one, or null.</summary>
    Component? GetRequestedObject(Transform? parent);
}
