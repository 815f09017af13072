using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>One presentation state: its outgoing transitions and what it does on entry, per frame and on exit.</summary>
public abstract class FightStateBase
{
    private readonly Dictionary<FightStateEvent, FightState> _transitions = new();
    private readonly List<Action> _unfollow = [];

    public FightBehaviourStateMachine StateMachine { get; private set; } = null!;

    public FightBaseBehaviour FightBaseBehaviour { get; private set; } = null!;

    public FightViewDataProvider FightViewDataProvider => FightBaseBehaviour.FightViewDataProvider;

    public EventAggregator EventAggregator => FightBaseBehaviour.Services.Events;

    public FightLoop FightLoop => FightBaseBehaviour.FightLoop;

    public void Init(FightBehaviourStateMachine stateMachine, FightBaseBehaviour fightBaseBehaviour)
    {
        StateMachine = stateMachine;
        FightBaseBehaviour = fightBaseBehaviour;
    }

    public void AddTransition(FightStateEvent evt, FightState to)
    {
        if (!_transitions.TryAdd(evt, to))
        {
            throw new InvalidOperationException("Cannot AddTransition for the same event twice! event: " + evt);
        }
    }

    public void RemoveTransition(FightStateEvent evt)
    {
        if (!_transitions.Remove(evt))
        {
            throw new InvalidOperationException("Cannot RemoveTransition that was not added! evt: " + evt);
        }
    }

    /// <summary>The target of the event, or <see cref="FightState.Invalid"/> when this state has no such transition.</summary>
    public FightState ApplyEvent(FightStateEvent evt) => _transitions.GetValueOrDefault(evt, FightState.Invalid);

    public bool IsTransitionValid(FightStateEvent evt) => _transitions.ContainsKey(evt);

    public virtual void Enter()
    {
    }

    public virtual void Update(float deltaTime)
    {
    }

    public virtual void Exit()
    {
    }

    protected Constants Constants => FightBaseBehaviour.Services.Constants;

    /// <summary>Subscribes the handler to the scene's events until the state is left or the scene goes away.</summary>
    protected void Follow<T>(QuillMoor.Common.EventHandler<T> handler)
        where T : IEvent
    {
        EventAggregator.Register(handler);
        _unfollow.Add(() => EventAggregator.Unregister(handler));
    }

    /// <summary>Drops what the state follows; the machine calls it after <see cref="Exit"/> and when it stops.</summary>
    internal void Unfollow()
    {
        foreach (var unfollow in _unfollow)
        {
            unfollow();
        }

        _unfollow.Clear();
    }

    protected void Raise<T>(T evt)
        where T : IEvent => EventAggregator.Trigger(evt);

    protected void Apply(FightStateEvent evt) => StateMachine.ApplyTransition(evt);
}
