/*
 * Stores the lost result before raising StageLostEvent, so its handlers read the new values; the
 * inherited Update then counts stage_lost_delay down and applies StageLostCompleted.
 */
namespace Brix.Client.Screens.FightView;

/// <summary>The watched stage was lost.</summary>
public sealed class StageLostState : ResultFightState
{
    public override void Enter()
    {
        FightViewDataProvider.LastStageWon = false;
        FightViewDataProvider.LastStageFinished = true;
        Raise(new StageLostEvent(FightLoop, FightViewDataProvider.CurrentStageId));
        StartWait(Constants.stage_lost_delay);
    }

    protected override FightStateEvent Completion() => FightStateEvent.StageLostCompleted;
}
