/*
 * Holds one instance of each presentation state and the events that lead from one to the next. The
 * constructor fills the map, Init must then hand the states their machine and scene root, and
 * StartStateMachine enters the first. From there states or outside callers apply events:
 * ApplyTransition asks the current state for the target, and GoToState leaves the old state and
 * enters the new one. Update drives only the current state, and Stop detaches it.
 */
namespace Brix.Client.Screens.FightView;

/// <summary>
/// Sequences a stage through its presentation states. Transitions apply synchronously: an Enter that applies
/// a transition enters the next state before it returns.
/// </summary>
public class FightBehaviourStateMachine
{
    private readonly Dictionary<FightState, FightStateBase> _stateMap = new();
    private readonly FightBaseBehaviour _fightBaseBehaviour;
    /// <summary>
    /// None has no entry in the map, so the first GoToState has nothing to exit.
    /// </summary>
    private FightState _currentState = FightState.None;

    public FightBehaviourStateMachine(FightBaseBehaviour fightBaseBehaviour)
    {
        _fightBaseBehaviour = fightBaseBehaviour;
        // States are added before any transition, because AddTransition throws for a source state
        // that is not in the map.
        AddState(FightState.Start, new StartState());
        AddState(FightState.SpawnBg, new SpawnBgState());
        AddState(FightState.SpawnUnits, new SpawnUnitsState());
        AddState(FightState.FadeIn, new FadeInState());
        AddState(FightState.MoveUnitsToFightStartPosition, new MoveUnitsToFightStartPositionsState());
        AddState(FightState.StartWaveState, new StartWaveState());
        AddState(FightState.Fight, new FightStateState());
        AddState(FightState.FightWon, new FightWonState());
        AddState(FightState.FightLost, new FightLostState());
        AddState(FightState.WaveWon, new WaveWonState());
        AddState(FightState.WaveLost, new WaveLostState());
        AddState(FightState.StageWon, new StageWonState());
        AddState(FightState.StageLost, new StageLostState());
        AddState(FightState.StageFinishInstant, new StageFinishInstantState());
        AddState(FightState.StageWonInstant, new StageWonInstantState());
        AddState(FightState.StageLostInstant, new StageLostInstantState());
        AddState(FightState.FadeOut, new FadeOutState());
        AddState(FightState.End, new EndState());

        AddTransition(FightState.Start, FightStateEvent.Started, FightState.SpawnBg);
        AddTransition(FightState.SpawnBg, FightStateEvent.BgSpawned, FightState.SpawnUnits);
        AddTransition(FightState.SpawnUnits, FightStateEvent.UnitsSpawned, FightState.FadeIn);
        AddTransition(FightState.FadeIn, FightStateEvent.FadedIn, FightState.MoveUnitsToFightStartPosition);
        // Skipping is accepted only by the states that list this event. StartWaveState, for one,
        // does not, so a caller should ask IsTransitionValid first, as ApplyTransition throws
        // otherwise.
        AddTransition(FightState.FadeIn, FightStateEvent.SkipStageRequested, FightState.StageFinishInstant);
        AddTransition(FightState.MoveUnitsToFightStartPosition, FightStateEvent.UnitsMovedToFightStartPositions, FightState.StartWaveState);
        AddTransition(FightState.MoveUnitsToFightStartPosition, FightStateEvent.SkipStageRequested, FightState.StageFinishInstant);
        AddTransition(FightState.StartWaveState, FightStateEvent.WaveStarted, FightState.Fight);
        AddTransition(FightState.Fight, FightStateEvent.FightWon, FightState.FightWon);
        AddTransition(FightState.Fight, FightStateEvent.FightLost, FightState.FightLost);
        AddTransition(FightState.Fight, FightStateEvent.SkipStageRequested, FightState.StageFinishInstant);
        AddTransition(FightState.FightWon, FightStateEvent.FightWonCompleted, FightState.WaveWon);
        AddTransition(FightState.FightWon, FightStateEvent.SkipStageRequested, FightState.StageFinishInstant);
        AddTransition(FightState.FightLost, FightStateEvent.FightLostCompleted, FightState.WaveLost);
        AddTransition(FightState.FightLost, FightStateEvent.SkipStageRequested, FightState.StageFinishInstant);
        // Closes the wave loop: a won fight runs Fight, FightWon, WaveWon, then back through
        // MoveUnitsToFightStartPosition and StartWaveState to Fight, until LastWaveWon leaves for
        // StageWon.
        AddTransition(FightState.WaveWon, FightStateEvent.GoToNextRightWave, FightState.MoveUnitsToFightStartPosition);
        AddTransition(FightState.WaveWon, FightStateEvent.LastWaveWon, FightState.StageWon);
        AddTransition(FightState.WaveWon, FightStateEvent.SkipStageRequested, FightState.StageFinishInstant);
        AddTransition(FightState.WaveLost, FightStateEvent.GoToNextLeftWave, FightState.MoveUnitsToFightStartPosition);
        AddTransition(FightState.WaveLost, FightStateEvent.LastWaveLost, FightState.StageLost);
        AddTransition(FightState.WaveLost, FightStateEvent.SkipStageRequested, FightState.StageFinishInstant);
        AddTransition(FightState.StageWon, FightStateEvent.StageWonCompleted, FightState.FadeOut);
        AddTransition(FightState.StageLost, FightStateEvent.StageLostCompleted, FightState.FadeOut);
        // A skipped stage reaches its result through the same last-wave events, but goes to the
        // instant variants. Both routes meet again in FadeOut.
        AddTransition(FightState.StageFinishInstant, FightStateEvent.LastWaveWon, FightState.StageWonInstant);
        AddTransition(FightState.StageFinishInstant, FightStateEvent.LastWaveLost, FightState.StageLostInstant);
        AddTransition(FightState.StageWonInstant, FightStateEvent.StageWonCompleted, FightState.FadeOut);
        AddTransition(FightState.StageLostInstant, FightStateEvent.StageLostCompleted, FightState.FadeOut);
        // End gets no outgoing transition here, so an event applied there throws until the machine
        // is stopped or sent to another state.
        AddTransition(FightState.FadeOut, FightStateEvent.FadedOut, FightState.End);
    }

    /// <summary>
    /// A state added after Init has run is not initialised by this call.
    /// </summary>
    public void AddState(FightState state, FightStateBase instance)
    {
        if (!_stateMap.TryAdd(state, instance))
        {
            throw new InvalidOperationException("State " + state + " is already in state machine");
        }
    }

    public void RemoveState(FightState state)
    {
        // The current state must stay in the map, since ApplyTransition indexes it directly and
        // GoToState needs it to run the exit.
        if (state == _currentState)
        {
            throw new InvalidOperationException("Can't remove current state, state: " + state);
        }

        // Transitions of other states that point at the removed one are left in place; taking one
        // would enter nothing.
        if (!_stateMap.Remove(state))
        {
            throw new InvalidOperationException("State " + state + " is not in state machine");
        }
    }

    public void AddTransition(FightState from, FightStateEvent when, FightState to)
    {
        if (!_stateMap.TryGetValue(from, out var state))
        {
            throw new InvalidOperationException("Cannot AddTransition to state that was not added! state:" + from + ", transition:" + when);
        }

        state.AddTransition(when, to);
    }

    public void RemoveTransition(FightState from, FightStateEvent when)
    {
        if (!_stateMap.TryGetValue(from, out var state))
        {
            throw new InvalidOperationException("Cannot RemoveTransition from state that was not added! state:" + from + ", transition:" + when);
        }

        state.RemoveTransition(when);
    }

    /// <summary>Gives every state its machine and scene root.</summary>
    public void Init()
    {
        // Covers only the states in the map at this moment, so it belongs after the last AddState
        // and before the start.
        foreach (var state in _stateMap.Values)
        {
            state.Init(this, _fightBaseBehaviour);
        }
    }

    public void StartStateMachine(FightState startState) => GoToState(startState);

    /// <summary>
    /// Jumps without consulting the transitions. Going to the current state exits and enters it
    /// again.
    /// </summary>
    public void GoToState(FightState state)
    {
        if (_stateMap.TryGetValue(_currentState, out var current))
        {
            current.Exit();
            // Comes after Exit and drops the state's event subscriptions, so that a state no
            // longer current does not react to later events.
            current.Unfollow();
        }

        // Set before Enter, because Enter may itself apply a transition, which has to be resolved
        // from the new state. After such a nested call the current state is already a later one
        // than the argument.
        _currentState = state;
        if (_stateMap.TryGetValue(state, out var next))
        {
            next.Enter();
        }
    }

    /// <summary>Leaves the machine without a state and the current state following nothing, without running its exit: the scene is going away.</summary>
    public void Stop()
    {
        if (_stateMap.TryGetValue(_currentState, out var current))
        {
            current.Unfollow();
        }

        // With None set, Update does nothing and a late ApplyTransition only logs a warning
        // instead of throwing.
        _currentState = FightState.None;
    }

    public void ApplyTransition(FightStateEvent evt)
    {
        if (_currentState is FightState.None or FightState.Invalid)
        {
            Log.Warning("State machine in wrong state: " + _currentState);
            return;
        }

        var target = _stateMap[_currentState].ApplyEvent(evt);
        // Invalid is how a state reports that it has no transition for the event. The throw comes
        // before GoToState, so the current state is neither exited nor changed.
        if (target == FightState.Invalid)
        {
            throw new InvalidOperationException("Invalid state transition from " + _currentState + " using " + evt);
        }

        GoToState(target);
    }

    /// <summary>
    /// False when no state is current, so it can be asked before the start and after Stop.
    /// </summary>
    public bool IsTransitionValid(FightStateEvent stateEvent) =>
        _stateMap.TryGetValue(_currentState, out var state) && state.IsTransitionValid(stateEvent);

    public FightState GetCurrentState() => _currentState;

    public FightStateBase? GetState(FightState state) => _stateMap.GetValueOrDefault(state);

    /// <summary>Runs the current state's frame unless the fight simulation is paused.</summary>
    public void Update(float deltaTime)
    {
        // Only the per-frame work pauses, including waits counted from deltaTime; ApplyTransition
        // still changes state meanwhile.
        if (_fightBaseBehaviour.FightViewDataProvider.IsFightSimulationPaused)
        {
            return;
        }

        if (_stateMap.TryGetValue(_currentState, out var state))
        {
            state.Update(deltaTime);
        }
    }
}
