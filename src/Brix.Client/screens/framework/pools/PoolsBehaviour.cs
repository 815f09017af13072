using Brix.Engine.Core;
using Brix.Engine.Tweens;
using QuillMoor.Pooler;

namespace Brix.Client.Screens.Framework.Pools;

/// <summary>
/// Owns the shared templates and the pools of the presentation: a type pool of the templates registered by component
/// type (parked at height 5000 under this object) and the pools by asset id that other layers register per kind
/// (unit animators, weapon views, backgrounds, effects, fight views).
/// </summary>
public sealed class PoolsBehaviour : Behaviour, IDisposable
{
    private const float ReturnSpacing = 0.5f;

    [NotCopied] private Dictionary<Type, Component> _prefabsTypeDictionary = [];
    [NotCopied] private Dictionary<Type, IIdPool> _idPools = [];
    [NotCopied] private PoolStreamTypeComponent? _typePool;
    [NotCopied] private bool _disposed;
    [NotCopied] private List<Tween> _delayedReturns = [];

    /// <summary>The templates set on the component, registered by their component type when it initialises.</summary>
    public List<Component> Templates { get; set; } = [];

    public bool IsDisposed => _disposed;

    protected override void Init()
    {
        base.Init();
        _typePool = new PoolStreamTypeComponent("PoolsBehaviour", 0, 5000, PoolStreamTypeComponent.PoolMode.Position, Owner, 13);
        foreach (var template in Templates)
        {
            RegisterPrefabType(template.GetType(), template);
        }
    }

    /// <summary>Adds a template for a component type; a type registered twice fails.</summary>
    public void RegisterPrefabType(Type type, Component template) => _prefabsTypeDictionary.Add(type, template);

    /// <summary>Adds the pool that serves acquisitions by id of one kind.</summary>
    public void RegisterIdPool(Type type, IIdPool pool) => _idPools.Add(type, pool);

    public IIdPool? IdPoolOf(Type type) => _idPools.GetValueOrDefault(type);

    /// <summary>An idle or new instance of the type's template; with a parent and <paramref name="changeParent"/> it
    /// is placed under it at zero position, identity rotation and unit scale. An unregistered type fails.</summary>
    public T Acquire<T>(SceneObject? parent, bool changeParent)
        where T : Component
    {
        var template = (T)_prefabsTypeDictionary[typeof(T)];
        var instance = TypePool.Acquire(template, TypePool.GetTypeString(typeof(T)));
        if (parent != null && changeParent)
        {
            instance.Owner.SetParent(parent, keepWorld: false);
            instance.Transform.ResetLocal();
        }

        return instance;
    }

    /// <summary>Parks an instance at height 5000 (with <paramref name="changeParent"/> under this object); ignored
    /// after disposal and for a missing or destroyed instance.</summary>
    public void Return<T>(T? instance, bool changeParent)
        where T : Component
    {
        if (_disposed || instance == null || instance.IsDestroyed)
        {
            return;
        }

        TypePool.Return(instance, TypePool.GetTypeString(typeof(T)));
        if (changeParent)
        {
            instance.Owner.SetParent(Owner, keepWorld: true);
        }
    }

    /// <summary>Returns the instances one by one, 0.5 s apart, the first on the next update.</summary>
    public void ReturnDelayed<T>(IEnumerable<T> instances, bool changeParent)
        where T : Component
    {
        var copy = instances.ToList();
        for (var i = 0; i < copy.Count; i++)
        {
            var instance = copy[i];
            Tween? tween = null;
            tween = Host.Tweens.Delay(i * ReturnSpacing, () =>
            {
                _delayedReturns.Remove(tween!);
                Return(instance, changeParent);
            }, this);
            _delayedReturns.Add(tween);
        }
    }

    /// <summary>Only checks that the type has a template; creates nothing.</summary>
    public void FillPool<T>(int count)
        where T : Component => _ = _prefabsTypeDictionary[typeof(T)];

    /// <summary>Idle instances of the type in the type pool; an unregistered type fails.</summary>
    public int GetCount<T>()
        where T : Component
    {
        _ = _prefabsTypeDictionary[typeof(T)];
        return TypePool.GetCount(TypePool.GetTypeString(typeof(T)));
    }

    /// <summary>Forgets the idle instances of every pool (nothing is destroyed) and cancels pending delayed returns.</summary>
    public void Clear()
    {
        _typePool?.Clear();
        foreach (var pool in _idPools.Values)
        {
            pool.Clear();
        }

        CancelDelayedReturns();
    }

    public void Dispose()
    {
        _disposed = true;
        CancelDelayedReturns();
        _typePool?.Dispose();
    }

    protected override void OnDestroyHook()
    {
        base.OnDestroyHook();
        Dispose();
    }

    private PoolStreamTypeComponent TypePool => _typePool ?? throw new InvalidOperationException("the pools are not initialised yet");

    private void CancelDelayedReturns()
    {
        foreach (var tween in _delayedReturns)
        {
            tween.Kill();
        }

        _delayedReturns.Clear();
    }
}
