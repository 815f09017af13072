using Brix.Engine.Hosting;

namespace Brix.Engine.Core;

/// <summary>
/// A piece of behaviour on a scene object. The host calls the On* methods in the frame order of the README;
/// an exception thrown from any of them is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    [NotCopied] internal bool Created;
    [NotCopied] internal bool Started;
    [NotCopied] internal bool EnabledCalled;
    [NotCopied] internal bool PendingStart;
    [NotCopied] internal int LiveIndex = -1;
    [NotCopied] internal ComponentHooks Hooks;
    [NotCopied] private SceneObject? _owner;
    [NotCopied] private bool _destroyed;

    /// <summary>The object this component sits on.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException("Component is not attached");

    /// <summary>The owner's transform.</summary>
    public Transform Transform => Owner.Transform;

    /// <summary>The owner's rect transform, or null when it has a plain transform.</summary>
    public RectTransform? Rect => Owner.Transform as RectTransform;

    /// <summary>The host of the owner.</summary>
    public EngineHost Host => Owner.Host;

    /// <summary>A disabled component gets no updates; toggling calls OnEnabled / OnDisabled while the owner is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            TreeChanged();
            if (_owner != null && !_destroyed)
            {
                _owner.Host.Lifecycle.EnabledChanged(this);
            }
        }
    }

    /// <summary>Enabled and the owner active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !_destroyed && _owner is { ActiveInHierarchy: true };

    /// <summary>True from the moment Destroy was called on it or its owner.</summary>
    public bool IsDestroyed => _destroyed || _owner == null || _owner.IsDestroyed;

    internal void Attach(SceneObject owner)
    {
        _owner = owner;
        Hooks = ComponentHookTable.For(GetType());
    }

    internal void MarkDestroyed() => _destroyed = true;

    /// <summary>Tells the host that something hit testing depends on changed (so the next hit test rebuilds).</summary>
    protected void TreeChanged() => _owner?.Host.TransformChanged();

    /// <summary>A change that may reorder drawing: the tree's stamp and the sorting's stamp both move.</summary>
    protected void SortingChanged()
    {
        if (_owner is { } owner)
        {
            owner.Host.TransformChanged();
            owner.Host.SortingChanged();
        }
    }

    /// <summary>Whether it sits on an object yet (settings may be made before AddComponent).</summary>
    protected bool IsAttached => _owner != null;

    internal void SetEnabledSilently(bool enabled) => _enabled = enabled;

    internal bool DestroyedFlag => _destroyed;

    /// <summary>Removes this component at the end of the frame (at once when <paramref name="now"/>).</summary>
    public void Destroy(bool now = false) => Owner.RemoveComponent(this, now);

    /// <summary>Once, when the owner is first active with this component on it (inside AddComponent or instantiate).</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Once, before the first update of this component.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Every frame while active and enabled.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>Every frame after all updates.</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>Every fixed step of scaled time.</summary>
    protected internal virtual void OnFixedStep() { }

    /// <summary>After the late pass, before the frame is drawn.</summary>
    protected internal virtual void OnGui() { }

    /// <summary>Each time it stops being active and enabled (also before destruction).</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Once, when destroyed, if OnCreated ran.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>The window gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnFocus(bool focused) { }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected internal virtual void OnPause(bool paused) { }

    /// <summary>The platform reported low memory.</summary>
    protected internal virtual void OnLowMemory() { }

    /// <summary>Called on the copy after a template was instantiated, before OnCreated; remaps nothing by default.</summary>
    protected internal virtual void OnCopied(Component source) { }

    /// <summary>Starts a routine owned by this component; it stops when the component is disabled or destroyed.</summary>
    public RoutineHandle StartRoutine(System.Collections.IEnumerator routine) => Host.Routines.Start(routine, this);

    /// <summary>Stops one routine started by this component.</summary>
    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle != null)
        {
            Host.Routines.Stop(handle);
        }
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Host.Routines.StopOwnedBy(this);

    public override string ToString() => (_owner?.Name ?? "?") + " (" + GetType().Name + ")";
}
