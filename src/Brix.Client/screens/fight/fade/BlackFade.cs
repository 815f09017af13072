using Brix.Client.Screens.Framework;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The scene's full-screen black overlay. Every request is answered with a completion carrying the request's
/// requester, also when the overlay is switched off, so no waiting state stalls.
/// </summary>
public sealed class BlackFade : FightComponentBehaviour
{
    /// <summary>The overlay is never shown; requests complete after their delay only.</summary>
    public bool Disabled { get; set; }

    public Image? BlackFadeImage { get; set; }

    protected override void RegisterEvents() => Follow<BlackFadeRequestedEvent>(OnBlackFadeRequested);

    private void OnBlackFadeRequested(BlackFadeRequestedEvent evt)
    {
        if (!IsOwn(evt) || IsDestroyed || BlackFadeImage == null)
        {
            return;
        }

        var image = BlackFadeImage;
        if (Disabled)
        {
            image.Owner.SetActive(false);
            Delayed.To(() => OnFadeCompleted(evt.Requester), evt.Delay);
            return;
        }

        // The fade's canvas sorts above the screens opened over the campaign, so it stays out while they are there,
        // and the campaign keeps the pace of a shown fade.
        if (IsBehindAScreen)
        {
            image.Owner.SetActive(false);
            Delayed.To(() => OnFadeCompleted(evt.Requester), evt.Delay + evt.Duration);
            return;
        }

        image.Owner.SetActive(true);
        if (evt.FromInstantBlack)
        {
            image.Colour = image.Colour with { A = 1 };
        }

        image.FadeTo(evt.Fade, evt.Duration).SetDelay(evt.Delay).OnComplete(() => OnFadeCompleted(evt.Requester));
    }

    /// <summary>
    /// The campaign fights on behind another loop's screen (the summon circle, the heroes' hall, ...). Its scene has
    /// a hub of its own, so the loops are read from the presentation running the game.
    /// </summary>
    public bool IsBehindAScreen =>
        FightLoop == FightLoop.Campaign
        && (Services.Presentation ?? QuillMoor.Common.QuillEngineBehavior<PresentationContext>.Context)?.CoreLoopModel is { IsSomeLoopActive: true, ActivatedLoop: not CoreLoop.Campaign };

    private void OnFadeCompleted(object? requester)
    {
        if (!IsDestroyed)
        {
            Raise(new BlackFadeCompleted(FightLoop, requester));
        }
    }

    /// <summary>Fades the overlay to <paramref name="Fade"/> (0 clear, 1 black) over <paramref name="Duration"/> seconds after <paramref name="Delay"/>.</summary>
    public sealed record BlackFadeRequestedEvent(FightLoop FightLoop, bool FromInstantBlack, float Fade, float Duration, float Delay, object? Requester = null) : IFightLoopEvent;

    /// <summary>A fade ended; <paramref name="Requester"/> is the one its request named.</summary>
    public sealed record BlackFadeCompleted(FightLoop FightLoop, object? Requester = null) : IFightLoopEvent;
}
