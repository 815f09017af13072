using Brix.Engine.Core;
using QuillMoor.Pooler;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>
/// A stack of instances of one cell template, owned by one list (or used by a screen's own animations). Instances
/// are copies of the template's object handed out as the template's component; they are reused, never destroyed here.
/// </summary>
public sealed class ScrollRectPool : IAsyncScrollRectPool
{
    private PoolMode _mode;
    private int _poolOutsideY = 5000;
    private Stack<Component> _componentPool = new();
    private Transform? _parent;
    private int _numberOfRequests;
    private int _index;

    public ScrollRectPool(Component prefab) => Prefab = prefab;

    /// <summary>The cell template.</summary>
    public Component Prefab { get; set; }

    /// <summary>Raised with the pool index when instances wait in the stack.</summary>
    public event Action<int>? InstancesReadyEvent;

    public int NumberOfRequests => _numberOfRequests;

    /// <summary>Requests minus parked instances; negative when instances wait.</summary>
    public int NumberOfRequirements => _numberOfRequests - _componentPool.Count;

    /// <summary>Parked instances.</summary>
    public int Count => _componentPool.Count;

    public PoolMode Mode => _mode;

    /// <summary>Starts a new empty stack; instances held before are forgotten, not destroyed.</summary>
    public void Init(Transform? parkingParent, PoolMode mode, int poolOutside, int index)
    {
        _parent = parkingParent;
        _mode = mode;
        _poolOutsideY = poolOutside;
        _index = index;
        _componentPool = new Stack<Component>();
    }

    public Component GetObject(Transform? parent, int index) =>
        CellInstances.Take(_componentPool, Prefab, parent, mayCreate: true, activate: _mode == PoolMode.Activation)!;

    /// <summary>The instance's component of type <typeparamref name="T"/>.</summary>
    public T? GetObject<T>(Transform? parent)
        where T : class => GetObject(parent, 0).Owner.GetComponent<T>();

    public void ReturnObject(Component? instance)
    {
        if (instance == null || instance.IsDestroyed)
        {
            return;
        }

        if (_mode == PoolMode.Activation)
        {
            instance.Owner.SetActive(false);
            if (_parent != null)
            {
                instance.Owner.SetParent(_parent.Owner, keepWorld: false);
            }
        }
        else
        {
            var p = instance.Transform.LocalPosition;
            instance.Transform.LocalPosition = p with { Y = _poolOutsideY };
        }

        (instance as IPoolState)?.OnReturnedPooler();
        _componentPool.Push(instance);
    }

    public void RequestObjectAsync() => _numberOfRequests++;

    public void CancelRequest() => _numberOfRequests = Math.Max(0, _numberOfRequests - 1);

    public void CancelAllRequests() => _numberOfRequests = 0;

    public Component? GetRequestedObject(Transform? parent)
    {
        var instance = CellInstances.Take(_componentPool, Prefab, parent, mayCreate: false, activate: _mode == PoolMode.Activation);
        if (instance != null)
        {
            CancelRequest();
        }

        return instance;
    }

    /// <summary>Creates one instance and parks it without the return hook. A fresh instance in
    /// <see cref="PoolMode.Position"/> mode is moved out of sight, else it would show over the list until taken.</summary>
    public void FillPool()
    {
        var instance = Instantiator.Instantiate(Prefab, _parent?.Owner);
        if (_mode == PoolMode.Position)
        {
            var p = instance.Transform.LocalPosition;
            instance.Transform.LocalPosition = p with { Y = _poolOutsideY };
        }

        _componentPool.Push(instance);
    }

    public void DispatchInstances()
    {
        if (_componentPool.Count > 0)
        {
            InstancesReadyEvent?.Invoke(_index);
        }
    }

    /// <summary>Empties the stack without destroying the instances.</summary>
    public void ClearPool() => _componentPool.Clear();
}
