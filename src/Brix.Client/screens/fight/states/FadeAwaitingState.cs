namespace Brix.Client.Screens.FightView;

/// <summary>
/// A state that requests a fade and moves on with <see cref="Completed"/> when that very fade completes. The
/// request carries the state as its requester, so a completion of an earlier fade never ends this wait.
/// </summary>
public abstract class FadeAwaitingState : FightStateBase
{
    protected abstract FightStateEvent Completed { get; }

    protected void RequestFade(float fade, float duration)
    {
        Follow<BlackFade.BlackFadeCompleted>(OnBlackFadeCompleted);
        Raise(new BlackFade.BlackFadeRequestedEvent(FightLoop, false, fade, duration, 0, this));
    }

    private void OnBlackFadeCompleted(BlackFade.BlackFadeCompleted evt)
    {
        if (evt.FightLoop != FightLoop || !ReferenceEquals(evt.Requester, this))
        {
            return;
        }

        EventAggregator.Unregister<BlackFade.BlackFadeCompleted>(OnBlackFadeCompleted);
        Apply(Completed);
    }
}
