/*
 * Stores the won result before raising StageWonEvent, so its handlers read the new values; the
 * inherited Update then counts stage_won_delay down and applies StageWonCompleted.
 */
namespace Brix.Client.Screens.FightView;

/// <summary>The watched stage was won.</summary>
public sealed class StageWonState : ResultFightState
{
    public override void Enter()
    {
        FightViewDataProvider.LastStageWon = true;
        FightViewDataProvider.LastStageFinished = true;
        Raise(new StageWonEvent(FightLoop, FightViewDataProvider.CurrentStageId));
        StartWait(Constants.stage_won_delay);
    }

    protected override FightStateEvent Completion() => FightStateEvent.StageWonCompleted;
}
