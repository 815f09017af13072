/*
 * Lends out instances of one template from a stack, either at once through GetObject or by
 * request. A request only raises a counter; the filler, ticked from UpdateInternal, works against
 * this pool, and GetRequestedObject later hands over a parked instance and lowers the counter.
 * ReturnObject parks an instance again for the next taker. Init must have run before the filler is
 * ticked.
 */
using Brix.Engine.Core;
using QuillMoor.Pooler;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>
/// One cell template's instances shared by several lists. Parked instances are always deactivated under this
/// object; its own filler (an <see cref="AsyncPool"/> on this object) creates instances a few at a time.
/// </summary>
public sealed class ScrollRectSharedPool : Behaviour, IAsyncScrollRectPool
{
    private const float FillerStep = 0.033f;

    [NotCopied] private Stack<Component> _componentPool = new();
    [NotCopied] private int _numberOfRequests;
    [NotCopied] private bool _initialized;
    [NotCopied] private bool _destroyed;

    public Component? Prefab { get; set; }

    /// <summary>Raised when instances wait in the stack.</summary>
    [field: NotCopied]
    public event Action? InstancesReadyEvent;

    public AsyncPool? AsyncPool { get; private set; }

    public int NumberOfRequests => _numberOfRequests;

    /// <summary>
    /// Five requests with two parked give 3 still to create; no requests with two parked give -2.
    /// </summary>
    public int NumberOfRequirements => _numberOfRequests - _componentPool.Count;

    public int Count => _componentPool.Count;

    public bool IsInitialized => _initialized;

    /// <summary>Runs once the game is ready: the stack starts empty and the filler on this object serves only this pool.</summary>
    protected override void Init()
    {
        base.Init();
        // Anything parked before this point is dropped from the stack, not destroyed.
        _componentPool = new Stack<Component>();
        AsyncPool = Owner.GetComponent<AsyncPool>();
        if (AsyncPool != null)
        {
            AsyncPool.Pools = [this];
            AsyncPool.SetOnOpenCooldown();
        }

        _initialized = true;
    }

    protected override void UpdateInternal()
    {
        base.UpdateInternal();
        if (!_destroyed && _initialized && AsyncPool != null)
        {
            // The step is a constant and not the measured frame time, so the filler's pace follows
            // the number of updates.
            AsyncPool.Tick(FillerStep);
        }
    }

    protected override void OnDestroyHook()
    {
        base.OnDestroyHook();
        _destroyed = true;
    }

    public Component GetObject(Transform? parent, int index) => Take(parent, mayCreate: true)!;

    public T? GetObject<T>(Transform? parent)
        where T : class => GetObject(parent, 0).Owner.GetComponent<T>();

    /// <summary>
    /// Hand each instance back only once: a second push would let two takers receive the same
    /// object. Null and destroyed instances are ignored.
    /// </summary>
    public void ReturnObject(Component? instance)
    {
        if (instance == null || instance.IsDestroyed)
        {
            return;
        }

        instance.Owner.SetActive(false);
        instance.Owner.SetParent(Owner, keepWorld: false);
        (instance as IPoolState)?.OnReturnedPooler();
        _componentPool.Push(instance);
    }

    public void RequestObjectAsync() => _numberOfRequests++;

    public void CancelRequest() => _numberOfRequests = Math.Max(0, _numberOfRequests - 1);

    public void CancelAllRequests() => _numberOfRequests = 0;

    /// <summary>
    /// Null means nothing was parked; the request then stays counted, so the caller can ask again.
    /// </summary>
    public Component? GetRequestedObject(Transform? parent)
    {
        var instance = Take(parent, mayCreate: false);
        if (instance != null)
        {
            CancelRequest();
        }

        return instance;
    }

    /// <summary>
    /// Parks a new instance without touching the request counter, so NumberOfRequirements falls by
    /// one.
    /// </summary>
    public void FillPool()
    {
        var instance = Instantiator.Instantiate(Template, Owner);
        instance.Owner.SetActive(false);
        _componentPool.Push(instance);
    }

    public void DispatchInstances()
    {
        if (_componentPool.Count > 0)
        {
            InstancesReadyEvent?.Invoke();
        }
    }

    public void ClearPool() => _componentPool.Clear();

    /// <summary>
    /// Take reads this even when an instance is already parked, so a pool without a Prefab throws
    /// on every take.
    /// </summary>
    private Component Template => Prefab ?? throw new InvalidOperationException("shared cell pool " + Owner.Name + " has no template");

    private Component? Take(Transform? parent, bool mayCreate) =>
        CellInstances.Take(_componentPool, Template, parent, mayCreate, activate: true);
}
