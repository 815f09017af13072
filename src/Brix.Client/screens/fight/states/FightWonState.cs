namespace Brix.Client.Screens.FightView;

/// <summary>The shown fight was won: the stage part advances the right wave.</summary>
public sealed class FightWonState : ResultFightState
{
    public override void Enter()
    {
        FightViewDataProvider.LastWaveWon = true;
        Raise(new FightWonEvent(FightLoop));
        StartWait(Constants.fight_won_delay);
    }

    protected override FightStateEvent Completion() => FightStateEvent.FightWonCompleted;
}
