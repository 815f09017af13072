/*
 * Drives components through creation, enabling, start, updates and destruction, with flags on each
 * component recording the callbacks already made so that repeated requests do nothing. Enabling
 * sends an unstarted component to the start queue; RunStarts moves it to the live list, which
 * RunPass walks for each update kind. Disabling blanks a live slot instead of removing it, and
 * Compact closes the gaps later. Destruction is queued and carried out by FlushDestroys. Callbacks
 * can re-enter these methods, so flags are set before each call and state is checked again after
 * it.
 */
using Brix.Engine.Diagnostics;
using Brix.Engine.Hosting;

namespace Brix.Engine.Core;

/// <summary>
/// Runs component callbacks for one host: deferred creation, enable/disable, first frame, the per-frame passes
/// and destruction. Every callback is guarded: an exception is logged with its stack trace and the loop goes on.
/// </summary>
internal sealed class Lifecycle(EngineHost host)
{
    /// <summary>
    /// A component's LiveIndex is its slot here, or negative when it has none. Null slots belong to
    /// components removed since the last Compact.
    /// </summary>
    private readonly List<Component?> _live = [];
    /// <summary>
    /// PendingStart on a component mirrors its presence here and prevents a second entry. Disabling
    /// leaves the entry in place, and RunStarts skips it.
    /// </summary>
    private readonly List<Component> _pendingStart = [];
    private readonly List<object> _pendingDestroy = [];
    /// <summary>
    /// Number of null slots in _live; RemoveLive raises it and Compact resets it.
    /// </summary>
    private int _holes;

    public int LiveCount => _live.Count - _holes;

    /// <summary>
    /// Under an inactive object nothing is called yet; ObjectActivated creates and enables the
    /// component when the object becomes active.
    /// </summary>
    public void ComponentAdded(Component c)
    {
        if (!c.Owner.ActiveInHierarchy)
        {
            return;
        }

        Create(c);
        // Tested after Create because OnCreated may have disabled or destroyed the component.
        if (c.Enabled && !c.DestroyedFlag)
        {
            Enable(c);
        }
    }

    public void EnabledChanged(Component c)
    {
        if (!c.Owner.ActiveInHierarchy || !c.Created)
        {
            return;
        }

        if (c.Enabled)
        {
            Enable(c);
        }
        else
        {
            Disable(c);
        }
    }

    public void ObjectActivated(SceneObject obj)
    {
        var list = obj.ComponentList;
        // Count is read on each turn, so components that callbacks append are visited too. If
        // ComponentAdded already handled one, the Created and EnabledCalled flags make this visit
        // harmless.
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.DestroyedFlag)
            {
                continue;
            }

            Create(c);
            // A callback may have deactivated the object partway through the loop, so its state is
            // checked for each component.
            if (c.Enabled && !c.DestroyedFlag && obj.ActiveInHierarchy)
            {
                Enable(c);
            }
        }
    }

    public void ObjectDeactivated(SceneObject obj)
    {
        var list = obj.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            Disable(list[i]);
        }
    }

    private void Create(Component c)
    {
        if (c.Created)
        {
            return;
        }

        // Set before the call so that re-entry cannot create twice; it stays set even if OnCreated
        // throws.
        c.Created = true;
        Call(c, Callback.Created);
    }

    private void Enable(Component c)
    {
        if (c.EnabledCalled)
        {
            return;
        }

        c.EnabledCalled = true;
        Call(c, Callback.Enabled);
        // OnEnabled may have disabled its own component, in which case Disable has cleared the
        // flag and the component must not be queued or made live.
        if (!c.EnabledCalled)
        {
            return;
        }

        // OnStart runs once per component, so one that has started goes straight back to the live
        // list when re-enabled.
        if (c.Started)
        {
            AddLive(c);
        }
        else if (!c.PendingStart)
        {
            c.PendingStart = true;
            _pendingStart.Add(c);
        }
    }

    private void Disable(Component c)
    {
        if (!c.EnabledCalled)
        {
            return;
        }

        c.EnabledCalled = false;
        // Leaves the live list before OnDisabled runs, so a pass in progress finds a null slot
        // instead of the component.
        RemoveLive(c);
        Call(c, Callback.Disabled);
    }

    private void AddLive(Component c)
    {
        // Components with none of these four hooks never take a slot, which keeps the passes
        // short.
        if (c.LiveIndex >= 0 || (c.Hooks & (ComponentHooks.Update | ComponentHooks.LateUpdate | ComponentHooks.FixedStep | ComponentHooks.Gui)) == 0)
        {
            return;
        }

        c.LiveIndex = _live.Count;
        _live.Add(c);
    }

    private void RemoveLive(Component c)
    {
        if (c.LiveIndex < 0)
        {
            return;
        }

        // Removing the entry would shift later ones, invalidating their LiveIndex and making a
        // running pass skip a component.
        _live[c.LiveIndex] = null;
        c.LiveIndex = -1;
        _holes++;
    }

    /// <summary>First-frame calls for components enabled before this pass; ones enabled during it wait a frame.</summary>
    public void RunStarts()
    {
        var count = _pendingStart.Count;
        if (count == 0)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var c = _pendingStart[i];
            // Cleared before the checks so that a component skipped here, being disabled, can
            // queue again when it is next enabled.
            c.PendingStart = false;
            if (!c.EnabledCalled || c.IsDestroyed || c.Started)
            {
                continue;
            }

            // Set even without a Start hook, since Enable relies on it to choose the live list
            // over the queue.
            c.Started = true;
            if ((c.Hooks & ComponentHooks.Start) != 0)
            {
                Call(c, Callback.Start);
            }

            if (c.EnabledCalled && !c.IsDestroyed)
            {
                AddLive(c);
            }
        }
        // Removes the entries handled above and keeps later arrivals: with 3 queued at the start
        // and 2 added by callbacks, the first 3 go and 2 remain for the next call.
        _pendingStart.RemoveRange(0, count);
    }

    /// <summary>One pass over the live components for an update kind; components added during it wait a frame.</summary>
    public void RunPass(Callback kind, ComponentHooks hook)
    {
        var count = _live.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _live[i];
            // A destroyed component can keep its slot until FlushDestroys tears it down, hence the
            // IsDestroyed test.
            if (c == null || (c.Hooks & hook) == 0 || c.IsDestroyed)
            {
                continue;
            }

            Call(c, kind);
        }
    }

    /// <summary>Calls a notice (focus, pause, low memory) on every created, enabled component of the loaded scenes.</summary>
    public void Broadcast(Callback kind)
    {
        // Targets are gathered before any call because callbacks may alter the hierarchy being
        // walked; each is checked again just before its turn.
        var targets = new List<Component>();
        foreach (var scene in host.Scenes.LoadedScenesWithPersistent())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                Collect(root, targets);
            }
        }

        foreach (var c in targets)
        {
            if (c.EnabledCalled && !c.IsDestroyed)
            {
                Call(c, kind);
            }
        }
    }

    private static void Collect(SceneObject obj, List<Component> into)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        foreach (var c in obj.ComponentList)
        {
            if (c.EnabledCalled && c is not Transform)
            {
                into.Add(c);
            }
        }

        foreach (var child in obj.ChildList)
        {
            Collect(child, into);
        }
    }

    public void QueueDestroy(object target) => _pendingDestroy.Add(target);

    /// <summary>Tears down everything destroyed during the frame (things destroyed meanwhile are handled too).</summary>
    public void FlushDestroys()
    {
        // Count is re-read so that objects queued by teardown callbacks are processed in this same
        // loop.
        for (var i = 0; i < _pendingDestroy.Count; i++)
        {
            switch (_pendingDestroy[i])
            {
                case SceneObject o:
                    Teardown(o);
                    break;
                case Component c:
                    TeardownComponent(c);
                    break;
            }
        }
        _pendingDestroy.Clear();
    }

    public void Teardown(SceneObject obj)
    {
        // An object may be queued twice, or be torn down with its parent before its own entry is
        // reached.
        if (obj.Torn)
        {
            return;
        }

        // The whole subtree is disabled, parents first, before any OnDestroyed runs; destruction
        // then goes children first, and detaching comes last.
        DisableTree(obj);
        DestroyTree(obj);
        obj.Detach();
    }

    private void DisableTree(SceneObject obj)
    {
        foreach (var c in obj.ComponentList.ToArray())
        {
            Disable(c);
        }

        foreach (var child in obj.ChildList.ToArray())
        {
            DisableTree(child);
        }
    }

    private void DestroyTree(SceneObject obj)
    {
        foreach (var child in obj.ChildList.ToArray())
        {
            DestroyTree(child);
        }

        foreach (var c in obj.ComponentList.ToArray())
        {
            // A component that was never created gets no OnDestroyed. Clearing the flag below
            // likewise prevents a second one.
            if (!c.Created)
            {
                continue;
            }

            c.Created = false;
            host.Routines.StopOwnedBy(c);
            Call(c, Callback.Destroyed);
        }
        obj.MarkTorn();
    }

    public void TeardownComponent(Component c)
    {
        // Already forgotten by its owner, so an earlier teardown has dealt with it.
        if (!c.Owner.ComponentList.Contains(c))
        {
            return;
        }

        Disable(c);
        if (c.Created)
        {
            c.Created = false;
            host.Routines.StopOwnedBy(c);
            Call(c, Callback.Destroyed);
        }
        c.Owner.ForgetComponent(c);
    }

    /// <summary>Drops the holes left by removed components (outside any pass).</summary>
    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        // Slides live entries down in order and updates each LiveIndex. For [A, null, B], A keeps
        // 0, B moves to 1 and the last slot is cut. Running this inside a pass would shift entries
        // under its index.
        var w = 0;
        for (var r = 0; r < _live.Count; r++)
        {
            var c = _live[r];
            if (c == null)
            {
                continue;
            }

            c.LiveIndex = w;
            _live[w++] = c;
        }
        _live.RemoveRange(w, _live.Count - w);
        _holes = 0;
    }

    public static void CallCopied(Component copy, Component source)
    {
        try
        {
            copy.OnCopied(source);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, copy + " copy");
        }
    }

    public static void Call(Component c, Callback kind)
    {
        try
        {
            switch (kind)
            {
                case Callback.Created:
                    c.OnCreated();
                    break;
                case Callback.Enabled:
                    c.OnEnabled();
                    break;
                case Callback.Start:
                    c.OnStart();
                    break;
                case Callback.Update:
                    c.OnUpdate();
                    break;
                case Callback.LateUpdate:
                    c.OnLateUpdate();
                    break;
                case Callback.FixedStep:
                    c.OnFixedStep();
                    break;
                case Callback.Gui:
                    c.OnGui();
                    break;
                case Callback.Disabled:
                    c.OnDisabled();
                    break;
                case Callback.Destroyed:
                    c.OnDestroyed();
                    break;
                case Callback.FocusOn:
                    c.OnFocus(true);
                    break;
                case Callback.FocusOff:
                    c.OnFocus(false);
                    break;
                case Callback.PauseOn:
                    c.OnPause(true);
                    break;
                case Callback.PauseOff:
                    c.OnPause(false);
                    break;
                case Callback.LowMemory:
                    c.OnLowMemory();
                    break;
            }
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, c + " " + kind);
        }
    }
}
