/*
 * Raises the move request on entry, then runs two independent things: a countdown in Update that
 * requests the stage info once, and a wait for the arrival event, which alone applies the
 * transition.
 */
namespace Brix.Client.Screens.FightView;

/// <summary>Sends the current pairing to its start positions and asks for the stage info once the heal delay is over.</summary>
public sealed class MoveUnitsToFightStartPositionsState : FightStateBase
{
    private float _timeLeftToUpdateStageInfo;
    private bool _isStageInfoRequested;

    public override void Enter()
    {
        var data = FightViewDataProvider;
        // Followed before the request below is raised, so an arrival announced while that request
        // is being handled still reaches this state.
        Follow<AllUnitsReachedStartPositionsEvent>(OnAllUnitsReached);
        _timeLeftToUpdateStageInfo = Constants.wave_heal_delay;
        _isStageInfoRequested = false;
        Raise(new MoveUnitsToStartPositionsEvent(FightLoop, data.CurrentWaveLeft == 0 && data.CurrentWaveRight == 0, data.LastWaveWon, data.CurrentWaveLeft, data.CurrentWaveRight));
    }

    public override void Update(float deltaTime)
    {
        if (_isStageInfoRequested)
        {
            return;
        }

        _timeLeftToUpdateStageInfo -= deltaTime;
        // The test is strict: a delay of 0 still needs a frame with a positive deltaTime.
        if (_timeLeftToUpdateStageInfo < 0)
        {
            _isStageInfoRequested = true;
            Raise(new UpdateStageInfoRequestedEvent(FightLoop));
        }
    }

    private void OnAllUnitsReached(AllUnitsReachedStartPositionsEvent evt)
    {
        if (evt.FightLoop == FightLoop)
        {
            Apply(FightStateEvent.UnitsMovedToFightStartPositions);
        }
    }
}
