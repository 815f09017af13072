/*
 * Shows one button in the city HUD for the offer that the offers model ranks highest among the
 * active ones, and hides it when there is none. Refresh picks the offer and restarts the
 * countdown, Tick redraws the remaining time and goes back to Refresh once it has run out.
 * Activated offers and claimed packs lead to Refresh too, so the button follows the model between
 * ticks.
 */
using Brix.Client.Screens.City;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>The city HUD button of the active offer of highest priority, with its countdown updated once a second.</summary>
public sealed class OfferHUDButtonBehaviour : OfferShopHudButton, ITickable
{
    private float _timeToRefresh;
    private bool _ticking;

    public Label? TimerCountdownText { get; set; }

    public override void Refresh()
    {
        Owner.SetActive(false);
        StopTicking();
        OfferData = GameContext?.OffersModelReadOnly.GetMaxPriorityActiveOffer(false);
        if (OfferData == null)
        {
            return;
        }

        Owner.SetActive(true);
        ShowSticker(OfferData);
        // Zero lets the Tick call below draw the text at once instead of a second later.
        _timeToRefresh = 0;
        _ticking = true;
        PresentationContext?.AddTickableBehaviour(this);
        Tick();
    }

    public void Tick()
    {
        if (OfferData == null || IsInvalid)
        {
            return;
        }

        _timeToRefresh -= FrameClock.Current.DeltaTime;
        if (_timeToRefresh > 0)
        {
            return;
        }

        // The overshoot is dropped: a timer at 0.01 after a frame of 0.03 stands at -0.02 and
        // restarts from 1.
        _timeToRefresh = 1;
        TimerCountdownText.Put(OfferPopups.RemainingText(this, OfferData));
        if (OfferPopups.Seconds(this, OfferData) <= 0)
        {
            Refresh();
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<OffersModel.OnActivateOfferEvent>(OnActivated, HandlerPriority.Normal);
        EventAggregatorGame?.Register<OffersModel.OnClaimOfferPackEvent>(OnClaimed, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<OffersModel.OnActivateOfferEvent>(OnActivated);
        EventAggregatorGame?.Unregister<OffersModel.OnClaimOfferPackEvent>(OnClaimed);
    }

    protected override void OnDestroyHook()
    {
        StopTicking();
        base.OnDestroyHook();
    }

    private void OnActivated(OffersModel.OnActivateOfferEvent e) => Refresh();

    private void OnClaimed(OffersModel.OnClaimOfferPackEvent e) => Refresh();

    private void StopTicking()
    {
        // Refresh comes here even before the first registration, so the flag limits removal to a
        // behaviour that was added.
        if (_ticking)
        {
            _ticking = false;
            PresentationContext?.RemoveTickableBehaviour(this);
        }
    }
}
