using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Pools;

/// <summary>A pool of instances keyed by asset id, which <see cref="Pools"/> reaches by component type.</summary>
public interface IIdPool
{
    /// <summary>An instance for the id, or null.</summary>
    Component? AcquireById(string id);

    void ReturnInstance(Component instance);

    /// <summary>Forgets the idle instances without destroying them.</summary>
    void Clear();
}
