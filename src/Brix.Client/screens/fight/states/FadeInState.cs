/*
 * Requests a fade to 0 on entry; the base applies FadedIn when that fade completes.
 */
namespace Brix.Client.Screens.FightView;

/// <summary>Fades the black away.</summary>
public sealed class FadeInState : FadeAwaitingState
{
    protected override FightStateEvent Completed => FightStateEvent.FadedIn;

    public override void Enter() => RequestFade(0, Constants.fight_fade_in_duration);
}
