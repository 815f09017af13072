namespace Brix.Client.Screens.FightView;

/// <summary>Announces the won wave, then goes on to the next right wave or to the stage's win.</summary>
public sealed class WaveWonState : ResultFightState
{
    public override void Enter()
    {
        Raise(new WaveWonEvent(FightLoop, FightViewDataProvider.CurrentWaveRight));
        StartWait(Constants.wave_won_delay);
    }

    protected override FightStateEvent Completion() =>
        FightViewDataProvider.CurrentWaveRight < FightViewDataProvider.TotalWavesRight ? FightStateEvent.GoToNextRightWave : FightStateEvent.LastWaveWon;
}
