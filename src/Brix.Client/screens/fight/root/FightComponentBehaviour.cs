using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// A part of a fight scene. The root hands it the scene's loop and itself; the part sets up in
/// <see cref="InitInternal"/> and subscribes in <see cref="RegisterEvents"/>, where what it follows with
/// <see cref="Follow{T}"/> is dropped with the part. Its delayed tasks run on the scene's scaled frame clock and
/// are dropped with the part.
/// </summary>
public abstract class FightComponentBehaviour : Component
{
    private DelayedCall? _delayed;

    // A copy made from a template follows nothing until its own Init.
    [NotCopied] private readonly List<Action> _unfollow = [];

    public FightLoop FightLoop { get; private set; }

    public FightBaseBehaviour FightBaseBehaviour { get; private set; } = null!;

    public FightViewDataProvider FightViewDataProvider => FightBaseBehaviour.FightViewDataProvider;

    public FightSceneServices Services => FightBaseBehaviour.Services;

    public EventAggregator Events => Services.Events;

    public bool IsInitialized => _delayed != null;

    /// <summary>This part's delayed tasks.</summary>
    protected DelayedCall Delayed => _delayed ?? throw new InvalidOperationException(GetType().Name + " is not initialised");

    public void Init(FightLoop fightLoop, FightBaseBehaviour fightBaseBehaviour)
    {
        FightLoop = fightLoop;
        FightBaseBehaviour = fightBaseBehaviour;
        _delayed = new DelayedCall(new EngineFrameClock(Host));
        InitInternal();
        RegisterEvents();
    }

    /// <summary>Advances this part's delayed tasks; the root calls it once per frame.</summary>
    public void TickDelayed(float deltaTime) => _delayed?.Update(deltaTime);

    protected virtual void InitInternal()
    {
    }

    protected virtual void RegisterEvents()
    {
    }

    /// <summary>Runs when the part is destroyed; drops what it follows.</summary>
    protected virtual void UnregisterEvents()
    {
        foreach (var unfollow in _unfollow)
        {
            unfollow();
        }

        _unfollow.Clear();
    }

    /// <summary>Subscribes the handler to the scene's events until the part is destroyed.</summary>
    protected void Follow<T>(QuillMoor.Common.EventHandler<T> handler)
        where T : IEvent
    {
        Events.Register(handler);
        _unfollow.Add(() => Events.Unregister(handler));
    }

    protected bool IsOwn(IFightLoopEvent evt) => evt.FightLoop == FightLoop;

    protected void Raise<T>(T evt)
        where T : IEvent => Events.Trigger(evt);

    /// <summary>Drops every pending delayed task of this part.</summary>
    protected void CancelDelayed()
    {
        _delayed?.Dispose();
        _delayed = new DelayedCall(new EngineFrameClock(Host));
    }

    protected override void OnDestroyed()
    {
        if (_delayed != null)
        {
            UnregisterEvents();
            _delayed.Dispose();
        }
    }
}
