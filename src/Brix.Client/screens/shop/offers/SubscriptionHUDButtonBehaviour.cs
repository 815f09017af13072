/*
 * Shows or hides the HUD button for the free subscription and opens the shop on it. Init looks the
 * subscription up once, and Refresh then tests stage, subscription state and active offers
 * together. The registered events cover changes to those conditions, so the button needs no tick.
 * A click records the notification that turns the dot off, opens the shop and refreshes.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>
/// The city HUD button that advertises the free subscription to players between stages 12 and 1000 who never
/// had it, while no offer is advertised; its dot shows until the first press.
/// </summary>
public sealed class SubscriptionHUDButtonBehaviour : ButtonElement
{
    /// <summary>
    /// Both limits are inclusive: stages 12 and 1000 show the button, 11 and 1001 hide it.
    /// </summary>
    public const int MinStage = 12;
    public const int MaxStage = 1000;

    public SceneObject? NotifyIcon { get; set; }

    public IPopupProcessor? Hud { get; set; }

    /// <summary>
    /// Set only in Init; if no free subscription is found then, every later Refresh leaves the
    /// button hidden.
    /// </summary>
    public ISubscriptionDataReadOnly? SubscriptionPack { get; private set; }

    public void Refresh()
    {
        Owner.SetActive(false);
        if (CityGame.Of(this) is not { } game || SubscriptionPack is not { } subscription)
        {
            return;
        }

        var stage = game.CampaignModel.GetMaxStageIdEver();
        // All the conditions must hold at once: a stage in range, a subscription state of NONE and
        // no active offer, so an offer takes precedence over this button.
        if (stage < MinStage || stage > MaxStage || subscription.State != SubscriptionSessionData.NONE || game.OffersModelReadOnly.GetMaxPriorityActiveOffer(false) != null)
        {
            return;
        }

        Owner.SetActive(true);
        // The dot depends on a notification stored per subscription DefId, so a different
        // subscription would show its own dot.
        NotifyIcon?.SetActive(!game.NotificationModelReadOnly.WasNotification(NotificationType.FreeSubscriptionHUDButton, subscription.DefId));
    }

    protected override void Init()
    {
        base.Init();
        Owner.SetActive(false);
        SubscriptionPack = CityGame.Of(this)?.SubscriptionsModel.GetFirstFreeSubscriptionData();

        // A hidden button never starts, so it decides at once whether to show.
        Refresh();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<CityHudPanel.ShowHudEvent>(OnShowHud, HandlerPriority.Normal);
        // Each game event can change one of Refresh's conditions: the stage reached, the active
        // offers or the subscription's state. A new condition there needs its own event here, or
        // the button stays out of date until the HUD is next shown.
        EventAggregatorGame?.Register<CampaignModel.OnNewMaxStageEvent>(OnNewMaxStage, HandlerPriority.Normal);
        EventAggregatorGame?.Register<OffersModel.OnActivateOfferEvent>(OnActivated, HandlerPriority.Normal);
        EventAggregatorGame?.Register<OffersModel.OnClaimOfferPackEvent>(OnClaimed, HandlerPriority.Normal);
        EventAggregatorGame?.Register<SubscriptionsModel.SubscriptionChangedEvent>(OnChanged, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<CityHudPanel.ShowHudEvent>(OnShowHud);
        EventAggregatorGame?.Unregister<CampaignModel.OnNewMaxStageEvent>(OnNewMaxStage);
        EventAggregatorGame?.Unregister<OffersModel.OnActivateOfferEvent>(OnActivated);
        EventAggregatorGame?.Unregister<OffersModel.OnClaimOfferPackEvent>(OnClaimed);
        EventAggregatorGame?.Unregister<SubscriptionsModel.SubscriptionChangedEvent>(OnChanged);
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        if (IsInvalid || SubscriptionPack is not { } subscription || CityGame.Of(this) is not { } game)
        {
            return;
        }

        // The command is sent only while no notification is recorded, so later presses just open
        // the shop.
        if (!game.NotificationModelReadOnly.WasNotification(NotificationType.FreeSubscriptionHUDButton, subscription.DefId))
        {
            AddCommand(new SetNotificationsInput { Type = (int)NotificationType.FreeSubscriptionHUDButton, TypeId = subscription.DefId, Seen = false });
        }

        // The offer argument is null because this button opens the shop for a subscription.
        OfferHudButtons.OpenShop(this, Hud, null, subscription);
        // Run after the command so that the dot is worked out again from the notification record.
        Refresh();
    }

    private void OnShowHud(CityHudPanel.ShowHudEvent e) => Refresh();

    private void OnNewMaxStage(CampaignModel.OnNewMaxStageEvent e) => Refresh();

    private void OnActivated(OffersModel.OnActivateOfferEvent e) => Refresh();

    private void OnClaimed(OffersModel.OnClaimOfferPackEvent e) => Refresh();

    private void OnChanged(SubscriptionsModel.SubscriptionChangedEvent e) => Refresh();
}
