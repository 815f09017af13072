/*
 * Drives the HUD button for a bought timed pack that still has days to claim. Refresh does all the
 * work: it picks the offer and its first unclaimed day, then sets the button, sticker, caption and
 * badge. It runs at start, when the HUD is shown, and when a pack is created or a day claimed.
 * While the day is pending a one-second tick waits for it, and the base class opens the shop with
 * the chosen OfferData on a click.
 */
using Brix.Client.Screens.City;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>
/// The city HUD button of a bought timed pack: its caption and badge show once the earliest unclaimed day is ready;
/// while the day is pending the button shows its picture alone.
/// </summary>
public sealed class OfferTimedPackReadyHUDButtonBehaviour : OfferShopHudButton, ITickableOneSecond
{
    private bool _ticking;

    public Label? Text { get; set; }

    public SceneObject? TextContainer { get; set; }

    public SceneObject? NotifyIcon { get; set; }

    public StageTimedPacksModel.TimedPackItem TimedPackItem { get; private set; }

    public override void Refresh()
    {
        // Hidden first, so the early return below leaves no button behind once the last day is
        // claimed.
        Owner.SetActive(false);
        var packs = GameContext?.StageTimedPacksModelReadOnly;
        OfferData = packs?.GetFirstOfferWithUnclaimedItems();
        if (packs == null || OfferData == null)
        {
            StopTicking();
            return;
        }

        Owner.SetActive(true);
        ShowSticker(OfferData);
        TimedPackItem = packs.GetFirstUnclaimedDailyReward(OfferData.DefData.def_id);
        // The packs came from GameContext and are not null here, so neither is the context.
        var ready = TimedPackItem.AvailableFrom <= GameContext!.CurrentTickDateTime;
        TextContainer?.SetActive(ready);
        NotifyIcon?.SetActive(ready);
        Text.Put(Translate(ready ? "GUI004" : "PCK033"));
        // A ready day needs no clock; the next change comes from a claim, a new pack or the HUD
        // being shown.
        if (ready)
        {
            StopTicking();
        }
        else if (!_ticking)
        {
            _ticking = true;
            PresentationContext?.AddTickableOneSecondBehaviour(this);
        }
    }

    public void TickOneSecond()
    {
        // The full refresh waits until the day is due, so pending seconds cost one date
        // comparison. That refresh then finds the day ready and stops the ticks.
        if (!IsInvalid && GameContext is { } game && TimedPackItem.AvailableFrom <= game.CurrentTickDateTime)
        {
            Refresh();
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<StageTimedPacksModel.StageTimedPackClaimedEvent>(OnClaimed, HandlerPriority.Normal);
        EventAggregatorGame?.Register<StageTimedPacksModel.StageTimedPackCreatedEvent>(OnCreated, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<StageTimedPacksModel.StageTimedPackClaimedEvent>(OnClaimed);
        EventAggregatorGame?.Unregister<StageTimedPacksModel.StageTimedPackCreatedEvent>(OnCreated);
    }

    protected override void OnDestroyHook()
    {
        StopTicking();
        base.OnDestroyHook();
    }

    private void OnClaimed(StageTimedPacksModel.StageTimedPackClaimedEvent e) => Refresh();

    private void OnCreated(StageTimedPacksModel.StageTimedPackCreatedEvent e) => Refresh();

    private void StopTicking()
    {
        if (_ticking)
        {
            _ticking = false;
            PresentationContext?.RemoveTickableOneSecondBehaviour(this);
        }
    }
}
