namespace Brix.Client.Screens.FightView;

/// <summary>A skipped single stage was lost; waits for the player to close the result.</summary>
public sealed class SingleStageLostState : FightStateBase
{
    public override void Enter()
    {
        FightViewDataProvider.LastStageWon = false;
        FightViewDataProvider.LastStageFinished = true;
        Raise(new SingleStageLostEvent(FightLoop, FightViewDataProvider.CurrentStageId));
    }
}
