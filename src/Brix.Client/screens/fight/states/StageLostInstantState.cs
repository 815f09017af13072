namespace Brix.Client.Screens.FightView;

/// <summary>A skipped stage was lost; a fixed second passes before it goes on.</summary>
public sealed class StageLostInstantState : ResultFightState
{
    public override void Enter()
    {
        FightViewDataProvider.LastStageWon = false;
        FightViewDataProvider.LastStageFinished = true;
        Raise(new StageLostEvent(FightLoop, FightViewDataProvider.CurrentStageId));
        StartWait(StageWonInstantState.WaitSeconds);
    }

    protected override FightStateEvent Completion() => FightStateEvent.StageLostCompleted;
}
