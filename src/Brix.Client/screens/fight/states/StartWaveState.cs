namespace Brix.Client.Screens.FightView;

/// <summary>Starts the wave's fight, then asks for the stage info.</summary>
public sealed class StartWaveState : FightStateBase
{
    public override void Enter()
    {
        Apply(FightStateEvent.WaveStarted);
        Raise(new UpdateStageInfoRequestedEvent(FightLoop));
    }
}
