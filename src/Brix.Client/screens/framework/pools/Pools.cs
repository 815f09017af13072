using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Pools;

/// <summary>
/// The presentation's pools facade over a <see cref="PoolsBehaviour"/>: every call does nothing (or gives nothing or
/// 0) once disposed or without the component. An instance goes back only to the pool of its kind, so it can never
/// wait in two pools at once.
/// </summary>
public sealed class Pools(PoolsBehaviour? behaviour) : IDisposable
{
    private PoolsBehaviour? _behaviour = behaviour;

    public T? Acquire<T>(SceneObject? parent, bool changeParent)
        where T : Component => _behaviour?.Acquire<T>(parent, changeParent);

    /// <summary>An instance of the asset id from the pool of T's kind; a kind without such a pool fails.</summary>
    public T? Acquire<T>(string id)
        where T : Component
    {
        if (_behaviour == null)
        {
            return null;
        }

        var pool = _behaviour.IdPoolOf(typeof(T)) ?? throw new InvalidOperationException($"Pools doesn't have {typeof(T).Name} for {id}");
        return pool.AcquireById(id) as T;
    }

    /// <summary>Loads the id in the loader pool of T's kind, then hands the callback an instance.</summary>
    public void AcquireAsync<T>(string id, Action<string, T?> callback)
        where T : Component
    {
        if (_behaviour == null)
        {
            return;
        }

        var loader = _behaviour.IdPoolOf(typeof(T)) as ComponentsLoaderWithPool<T>
            ?? throw new InvalidOperationException($"Pools doesn't have {typeof(T).Name} for {id}");
        loader.AcquireAsync(id, callback);
    }

    public void Return<T>(T? instance, bool changeParent)
        where T : Component
    {
        if (_behaviour == null || instance == null)
        {
            return;
        }

        if (_behaviour.IdPoolOf(typeof(T)) is { } pool)
        {
            pool.ReturnInstance(instance);
            return;
        }

        _behaviour.Return(instance, changeParent);
    }

    public void ReturnDelayed<T>(IEnumerable<T> instances, bool changeParent)
        where T : Component => _behaviour?.ReturnDelayed(instances, changeParent);

    public void FillPool<T>(int count)
        where T : Component => _behaviour?.FillPool<T>(count);

    public int GetCount<T>()
        where T : Component => _behaviour?.GetCount<T>() ?? 0;

    public void RegisterPrefabType(Type type, Component template) => _behaviour?.RegisterPrefabType(type, template);

    public void Clear() => _behaviour?.Clear();

    public void Dispose()
    {
        _behaviour?.Dispose();
        _behaviour = null;
    }
}
