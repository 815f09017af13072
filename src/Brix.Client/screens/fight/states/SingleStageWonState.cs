namespace Brix.Client.Screens.FightView;

/// <summary>A skipped single stage was won; waits for the player to close the result.</summary>
public sealed class SingleStageWonState : FightStateBase
{
    public override void Enter()
    {
        FightViewDataProvider.LastStageWon = true;
        FightViewDataProvider.LastStageFinished = true;
        Raise(new SingleStageWonEvent(FightLoop, FightViewDataProvider.CurrentStageId));
    }
}
