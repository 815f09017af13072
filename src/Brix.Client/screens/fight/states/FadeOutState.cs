namespace Brix.Client.Screens.FightView;

/// <summary>Fades to black at the end of a stage.</summary>
public sealed class FadeOutState : FadeAwaitingState
{
    protected override FightStateEvent Completed => FightStateEvent.FadedOut;

    public override void Enter() => RequestFade(1f, Constants.fight_fade_out_duration);
}
