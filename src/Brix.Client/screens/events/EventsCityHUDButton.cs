/*
 * Sends the player from the city to the events loop and shows a badge that follows the game's
 * notifications. The badge state is not stored here: at the start, and whenever a notification is
 * added or removed, it is read again from the events model. A click only raises an event on the
 * screen's aggregator, naming the loop to open.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events;

/// <summary>The city HUD's events button: opens the events loop; its badge shows while an events badge is unseen.</summary>
public sealed class EventsCityHUDButton : ButtonElement
{
    public SceneObject? NotificationIcon { get; set; }

    public int Order { get; set; }

    /// <summary>
    /// Comparing with true turns a missing game into a hidden badge, because null is not equal to
    /// true.
    /// </summary>
    public void RefreshBadge() => NotificationIcon?.SetActive(CityGame.Of(this)?.EventsModelReadOnly.IsActiveNotification == true);

    protected override void StartInternal()
    {
        base.StartInternal();
        Owner.SetActive(true);
        RefreshBadge();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<NotificationModel.OnNotificationAddedEvent>(OnAdded, HandlerPriority.Normal);
        EventAggregatorGame?.Register<NotificationModel.OnNotificationsRemovedEvent>(OnRemoved, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<NotificationModel.OnNotificationAddedEvent>(OnAdded);
        EventAggregatorGame?.Unregister<NotificationModel.OnNotificationsRemovedEvent>(OnRemoved);
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        EventAggregator?.Trigger(new CityLocation.ClickedEvent(CoreLoop.Events));
    }

    private void OnAdded(NotificationModel.OnNotificationAddedEvent e) => RefreshBadge();

    private void OnRemoved(NotificationModel.OnNotificationsRemovedEvent e) => RefreshBadge();
}
