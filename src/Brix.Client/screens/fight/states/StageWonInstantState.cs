namespace Brix.Client.Screens.FightView;

/// <summary>A skipped stage was won; a fixed second passes before it goes on.</summary>
public sealed class StageWonInstantState : ResultFightState
{
    public const float WaitSeconds = 1f;

    public override void Enter()
    {
        FightViewDataProvider.LastStageWon = true;
        FightViewDataProvider.LastStageFinished = true;
        Raise(new StageWonEvent(FightLoop, FightViewDataProvider.CurrentStageId));
        StartWait(WaitSeconds);
    }

    protected override FightStateEvent Completion() => FightStateEvent.StageWonCompleted;
}
