using System.Globalization;
using Brix.Client.App.Assets;
using Brix.Core.Framework;
using Brix.Engine.Core;
using QuillMoor.Pooler;

namespace Brix.Client.Screens.Framework.Pools;

/// <summary>
/// Instances of templates loaded by asset id (unit animators, weapon views, backgrounds, effects), pooled by id. An
/// id that was not loaded first gets a placeholder instance named after it, which is destroyed when returned.
/// Instances are keyed by object name on return, so an asset's address must equal its template's name to be reused.
/// </summary>
public sealed class ComponentsLoaderWithPool<T> : IIdPool
    where T : Component
{
    private const string LoadLabel = "ComponentLoader";

    private readonly PoolStreamTypeComponent _poolStreamTypeComponent;
    private readonly EngineAssetsLoaderWithCache _engineAssetsLoaderWithCache;
    private readonly SceneObject? _dummyPrefab;
    private readonly SceneObject? _container;
    private readonly List<Component> _dummies = [];
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);
    private int _requests;

    public ComponentsLoaderWithPool(PoolStreamTypeComponent.PoolMode mode, SceneObject? container, EngineAssetsLoaderWithCache cache, SceneObject? dummyPrefab, int keyCapacity)
    {
        _poolStreamTypeComponent = new PoolStreamTypeComponent("Component " + PoolNames.TypeSuffix(typeof(T)), 0, 5000, mode, container, keyCapacity);
        _engineAssetsLoaderWithCache = cache;
        _dummyPrefab = dummyPrefab;
        _container = container;
    }

    private static string TypeName => typeof(T).Name;

    /// <summary>Loads the id, then hands the callback an instance.</summary>
    public void AcquireAsync(string id, Action<string, T?> callback)
    {
        // A request id of its own per call: two loads of one id must both be answered.
        var requestId = LoadLabel + "#" + (++_requests).ToString(CultureInfo.InvariantCulture);
        _engineAssetsLoaderWithCache.LoadAsync<SceneObject>(id, requestId, (asset, _) =>
        {
            if (asset != null)
            {
                _loaded[id] = asset;
            }

            callback(id, Acquire(id));
        });
    }

    /// <summary>An idle or new instance of the loaded template, else a placeholder (with a warning).</summary>
    public T? Acquire(string id)
    {
        if (string.IsNullOrEmpty(id))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "ComponentsPool {0}: id is null or empty !", TypeName));
            return null;
        }

        // Loaded by this pool, or into the asset cache by a preload.
        var asset = _loaded.GetValueOrDefault(id) ?? _engineAssetsLoaderWithCache.GetObjectIfExists<SceneObject>(id);
        if (asset == null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "ComponentsPool {0}: asset {1} was not preloaded !", TypeName, id));
            return CreateDummyInstance(id);
        }

        if (asset is not SceneObject template)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "ComponentsPool {0}: asset {1} is not ", TypeName, id) + nameof(SceneObject)
                + string.Format(CultureInfo.InvariantCulture, ", but {0} !", asset.GetType().Name));
            return CreateDummyInstance(id);
        }

        var component = template.GetComponent<T>();
        if (component == null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "ComponentsPool {0}: asset {1} is missing component !", TypeName, id));
            return CreateDummyInstance(id);
        }

        return _poolStreamTypeComponent.Acquire(component, id);
    }

    /// <summary>A new placeholder instance named after the id, or null without a placeholder template.</summary>
    public T? CreateDummyInstance(string id)
    {
        if (_dummyPrefab == null)
        {
            return null;
        }

        var copy = Instantiator.Instantiate(_dummyPrefab, _container);
        copy.Name = id;
        if (copy.GetComponent<DummyBehaviour>() == null)
        {
            copy.AddComponent<DummyBehaviour>();
        }

        var instance = copy.GetComponent<T>();
        if (instance != null)
        {
            _dummies.Add(instance);
        }

        return instance;
    }

    /// <summary>A placeholder is destroyed; anything else is parked under its object name.</summary>
    public void Return(T? instance)
    {
        if (instance == null || instance.IsDestroyed)
        {
            return;
        }

        if (_dummies.Remove(instance))
        {
            instance.Owner.Destroy();
            return;
        }

        var key = instance.Owner.Name;
        if (!_loaded.ContainsKey(key) && _engineAssetsLoaderWithCache.GetObjectIfExists<SceneObject>(key) == null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "ComponentsPool {0}: asset {1} was not preloaded and is returning to pool !", TypeName, key));
        }

        if (_container != null)
        {
            instance.Owner.SetParent(_container, keepWorld: false);
        }

        _poolStreamTypeComponent.Return(instance, key);
    }

    /// <summary>Later acquisitions of the id use this template without loading.</summary>
    public void SetPrefab(string id, SceneObject template) => _loaded[id] = template;

    public void Clear() => _poolStreamTypeComponent.Clear();

    /// <summary>Instances made from loaded templates so far (placeholders not counted).</summary>
    public int Created => _poolStreamTypeComponent.Stats.Created;

    /// <summary>Idle instances waiting under the id.</summary>
    public int GetCount(string id) => _poolStreamTypeComponent.GetCount(id);

    Component? IIdPool.AcquireById(string id) => Acquire(id);

    void IIdPool.ReturnInstance(Component instance) => Return(instance as T);
}
