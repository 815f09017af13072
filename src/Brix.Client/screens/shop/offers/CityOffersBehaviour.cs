using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>
/// The city's side of the offers: while the city and its HUD are shown with no popup open, new offers are
/// activated and, once per run, the offer of highest priority pops up by itself once the tutorial no longer leads the player.
/// </summary>
public sealed class CityOffersBehaviour : Behaviour, ITickableOneSecond
{
    private bool _autoPopupPending;
    private bool _autoPopupDone;
    private bool _ticking;

    public CityHudPanel? Hud { get; set; }

    public bool AutoPopupDone => _autoPopupDone;

    public void TickOneSecond() => Try();

    /// <summary>Activates waiting offers, then tries the automatic popup; nothing while the city is covered.</summary>
    public void Try()
    {
        if (IsInvalid || CityGame.Of(this) is not { } game || PresentationContext is not { } context || Hud is not { IsShown: true } hud
            || hud.City is { IsShown: false } || context.PopupModel.ActivePopups.Count > 0)
        {
            return;
        }

        var waiting = game.OffersModelReadOnly.GetOffersToActivate();
        if (waiting.Count > 0)
        {
            AddCommand(new OfferActivateInput { OfferDefIds = waiting }, true);
            return;
        }

        // The popup waits for the end of the tutorial's guided steps and opens then, on a later tick.
        if (!_autoPopupPending || _autoPopupDone || context.TutorialGuide is { IsGuiding: true })
        {
            return;
        }

        _autoPopupPending = false;
        var offer = game.OffersModelReadOnly.GetMaxPriorityActiveOffer(true);
        if (offer == null || offer.IsPackBought)
        {
            return;
        }

        _autoPopupDone = true;
        if (offer.DefData.popup_count > 0)
        {
            AddCommand(new OfferShowCommandInput { OfferDefId = offer.DefData.def_id });
        }

        OfferPopups.OpenOfferPopup(context.PopupModel, hud, 0, offer);
    }

    protected override void Init()
    {
        base.Init();
        _ticking = true;
        PresentationContext?.AddTickableOneSecondBehaviour(this);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<OffersModel.OnTriggerOfferEvent>(OnTriggered, HandlerPriority.Normal);
        EventAggregatorGame?.Register<OffersModel.OnActivateOfferEvent>(OnActivated, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<OffersModel.OnTriggerOfferEvent>(OnTriggered);
        EventAggregatorGame?.Unregister<OffersModel.OnActivateOfferEvent>(OnActivated);
    }

    protected override void OnDestroyHook()
    {
        if (_ticking)
        {
            _ticking = false;
            PresentationContext?.RemoveTickableOneSecondBehaviour(this);
        }

        base.OnDestroyHook();
    }

    private void OnTriggered(OffersModel.OnTriggerOfferEvent e) => LocalNextFrameTask(Try);

    private void OnActivated(OffersModel.OnActivateOfferEvent e)
    {
        _autoPopupPending = true;
        LocalNextFrameTask(Try);
    }
}
