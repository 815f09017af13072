namespace Brix.Client.Screens.FightView;

/// <summary>Announces the lost wave, then goes on with the next left squad or to the stage's loss.</summary>
public sealed class WaveLostState : ResultFightState
{
    public override void Enter()
    {
        Raise(new WaveLostEvent(FightLoop));
        StartWait(Constants.wave_lost_delay);
    }

    protected override FightStateEvent Completion() =>
        FightViewDataProvider.CurrentWaveLeft < FightViewDataProvider.TotalWavesLeft ? FightStateEvent.GoToNextLeftWave : FightStateEvent.LastWaveLost;
}
