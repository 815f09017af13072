namespace Brix.Client.Screens.FightView;

/// <summary>The shown fight was lost: the stage part advances the left wave.</summary>
public sealed class FightLostState : ResultFightState
{
    public override void Enter()
    {
        FightViewDataProvider.LastWaveWon = false;
        Raise(new FightLostEvent(FightLoop));
        StartWait(Constants.fight_lost_delay);
    }

    protected override FightStateEvent Completion() => FightStateEvent.FightLostCompleted;
}
