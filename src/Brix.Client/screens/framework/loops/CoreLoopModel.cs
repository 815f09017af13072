using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>The full-screen core loops: opens them by value or name, knows the active one and keeps their lock flags.</summary>
public sealed class CoreLoopModel : SceneModel
{
    /// <summary>The managed loops, in lookup order (None and Raid are not managed).</summary>
    public static readonly IReadOnlyList<CoreLoop> CoreLoops =
    [
        CoreLoop.Campaign, CoreLoop.IntroFight, CoreLoop.Heroes, CoreLoop.Storage, CoreLoop.Summon, CoreLoop.Altar,
        CoreLoop.Market, CoreLoop.Blacksmith, CoreLoop.ResetCampaign, CoreLoop.Dungeon, CoreLoop.Tower, CoreLoop.Guild,
        CoreLoop.FakeResetCampaign, CoreLoop.Arena, CoreLoop.Events, CoreLoop.Expedition,
    ];

    private readonly Dictionary<CoreLoop, ILoopBehaviour> _loops = new(CoreLoops.Count);
    private readonly List<CoreLoopData> _loopData = new();

    public CoreLoopModel(PresentationContext context)
        : base(context)
    {
    }

    public CoreLoop ActivatedLoop { get; set; } = CoreLoop.None;

    public ILoopBehaviour? ActiveLoopBehaviour { get; set; }

    /// <summary>Loops whose scenes load with the core scenes.</summary>
    public List<CoreLoop> AutoLoadCoreLoop { get; } = [CoreLoop.Campaign];

    /// <summary>Whether the city camera's zoom-out after a loop close has completed; the city hub keeps it.</summary>
    public bool ZoomingOut { get; set; }

    public bool IsSomeLoopActive => ActivatedLoop != CoreLoop.None;

    public override void Init()
    {
        base.Init();
        foreach (var loop in CoreLoops)
        {
            _loopData.Add(new CoreLoopData(loop));
        }
    }

    public void OpenLoop(CoreLoop loop, UnknownPopupProperties? properties)
    {
        var events = Context.EventAggregator;
        events.Trigger(new OnLoopOpenStartedEvent(loop));
        OpenScene(loop.ToString(), () =>
        {
            events.Trigger(new OnLocationOpenAfterSceneLoadedEvent(loop, properties));
            events.Trigger(new OnLoopOpenRequestedEvent(loop, properties));
        });
    }

    /// <summary>Opens the managed loop of that name; false when no managed loop has it.</summary>
    public bool OpenLoop(string loopId, UnknownPopupProperties? properties)
    {
        var loop = GetLoopIdFromString(loopId);
        if (loop == null)
        {
            return false;
        }

        OpenLoop(loop.Value, properties);
        return true;
    }

    /// <summary>Asks the active loop (None when there is none: the city still zooms out) to close.</summary>
    public void CloseActiveLoop() => Context.EventAggregator.Trigger(new OnLoopCloseRequestedEvent(ActivatedLoop, true));

    public void CloseActiveLoopFromBackButton() => Context.EventAggregator.Trigger(new OnLoopCloseRequestedFromBackButtonEvent(ActivatedLoop));

    public CoreLoop? GetLoopIdFromString(string name)
    {
        foreach (var loop in CoreLoops)
        {
            if (loop.ToString() == name)
            {
                return loop;
            }
        }

        return null;
    }

    public bool IsLoopActive(string name) => GetLoopIdFromString(name) is { } loop && loop == ActivatedLoop;

    public CoreLoopData? GetLoop(CoreLoop loop) => _loopData.Find(d => d.CoreLoopId == loop);

    public CoreLoopData? GetLoopFromString(string name) => GetLoopIdFromString(name) is { } loop ? GetLoop(loop) : null;

    public void LockLoop(CoreLoop loop, LockType lockType) => LockLoop(GetLoop(loop), lockType);

    public void LockLoop(string name, LockType lockType) => LockLoop(GetLoopFromString(name), lockType);

    public void LockLoop(CoreLoopData? data, LockType lockType)
    {
        if (data == null)
        {
            return;
        }

        data.Lock(lockType);
        Context.EventAggregator.Trigger(new LoopLockChanged(data.CoreLoopId, lockType, true));
    }

    public void UnlockLoop(CoreLoop loop, LockType lockType) => UnlockLoop(GetLoop(loop), lockType);

    public void UnlockLoop(string name, LockType lockType) => UnlockLoop(GetLoopFromString(name), lockType);

    public void UnlockLoop(CoreLoopData? data, LockType lockType)
    {
        if (data == null)
        {
            return;
        }

        data.Unlock(lockType);
        Context.EventAggregator.Trigger(new LoopLockChanged(data.CoreLoopId, lockType, false));
    }

    public bool IsLoopLocked(string name) => GetLoopFromString(name)?.IsLocked ?? false;

    /// <summary>Adds the loop's component; a second component for the same loop is an error.</summary>
    public void Register(ILoopBehaviour loop)
    {
        if (loop.LoopId != CoreLoop.None)
        {
            _loops.Add(loop.LoopId, loop);
        }
    }

    /// <summary>Removes the component, only when it is the registered one.</summary>
    public void Unregister(ILoopBehaviour loop)
    {
        if (_loops.TryGetValue(loop.LoopId, out var registered) && registered == loop)
        {
            _loops.Remove(loop.LoopId);
        }
    }

    public ILoopBehaviour GetLoopBehaviour(CoreLoop loop) =>
        _loops.TryGetValue(loop, out var behaviour) ? behaviour : throw new KeyNotFoundException("No loop registered for " + loop);

    public bool IsRegistered(CoreLoop loop) => _loops.ContainsKey(loop);
}
