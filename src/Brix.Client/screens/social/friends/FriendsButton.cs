/*
 * Keeps the badge on the friends button in step with the gift, friend and request models. The
 * state is computed once at start and again after each of nine model events; the handlers ignore
 * the event's content and call RefreshBadge, which reads the models afresh. RegisterEvents and
 * UnregisterEvents must therefore name the same events, and a new source for the badge needs a
 * line in both and an On overload.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

/// <summary>The city HUD's friends button; its badge shows claimable gifts, unseen requests and announced news.</summary>
public sealed class FriendsButton : ButtonElement
{
    public Image? NotificationIcon { get; set; }

    public IPopupProcessor? Hud { get; set; }

    public void RefreshBadge()
    {
        // When the models, the presentation context or the icon is missing, the badge keeps its
        // last state.
        if (SocialLink.Multiplayer(this) is not { } multiplayer || PresentationContext is not { } presentation || NotificationIcon == null)
        {
            return;
        }

        // PendingLock goes into both counts, so they can take account of actions still waiting to
        // be confirmed.
        var count = NotificationsModel.GetNumberOfGifts(multiplayer, presentation.PendingLock) + NotificationsModel.GetNumberOfUnseenRequests(multiplayer, presentation.PendingLock);
        // Any one source is enough: with 0 gifts and 0 unseen requests, a new friend still shows
        // the badge.
        NotificationIcon.Owner.SetActive(count > 0 || multiplayer.FriendsModel.HasNewFriends() || multiplayer.FriendRequestsModel.HasNewRequests());
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        // Events report only later changes, so the state already in the models is drawn here.
        RefreshBadge();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        // The handlers sit on the multiplayer context's aggregator. If there is none at this
        // moment, nothing is registered and only the refresh at start sets the badge.
        if (SocialLink.Multiplayer(this)?.EventAggregator is not { } events)
        {
            return;
        }

        events.Register<FriendsModel.GiftsChangedEvent>(On, HandlerPriority.Normal);
        events.Register<FriendsModel.GiftClaimedEvent>(On, HandlerPriority.Normal);
        events.Register<FriendsModel.NewFriendEvent>(On, HandlerPriority.Normal);
        events.Register<FriendsModel.FriendsDownloadedEvent>(On, HandlerPriority.Normal);
        events.Register<FriendsModel.FriendSeenEvent>(On, HandlerPriority.Normal);
        events.Register<FriendRequestsModel.NewFriendRequestEvent>(On, HandlerPriority.Normal);
        events.Register<FriendRequestsModel.FriendRequestsDownloadedEvent>(On, HandlerPriority.Normal);
        events.Register<FriendRequestsModel.FriendRequestSeenEvent>(On, HandlerPriority.Normal);
        events.Register<FriendRequestsModel.FriendRequestRemovedEvent>(On, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        if (SocialLink.Multiplayer(this)?.EventAggregator is not { } events)
        {
            return;
        }

        // Mirrors RegisterEvents line by line; an event left out here would go on calling a button
        // that has stopped listening.
        events.Unregister<FriendsModel.GiftsChangedEvent>(On);
        events.Unregister<FriendsModel.GiftClaimedEvent>(On);
        events.Unregister<FriendsModel.NewFriendEvent>(On);
        events.Unregister<FriendsModel.FriendsDownloadedEvent>(On);
        events.Unregister<FriendsModel.FriendSeenEvent>(On);
        events.Unregister<FriendRequestsModel.NewFriendRequestEvent>(On);
        events.Unregister<FriendRequestsModel.FriendRequestsDownloadedEvent>(On);
        events.Unregister<FriendRequestsModel.FriendRequestSeenEvent>(On);
        events.Unregister<FriendRequestsModel.FriendRequestRemovedEvent>(On);
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        // Passes Hud along with the request, and Hud may be null.
        PresentationContext?.PopupModel.OpenPopup(Popup.Friends, new ScreenProperties(), Hud);
    }

    /// <summary>
    /// The overloads differ only in parameter type, which is how each Register and Unregister call
    /// picks its handler.
    /// </summary>
    private void On(FriendsModel.GiftsChangedEvent e) => RefreshBadge();

    private void On(FriendsModel.GiftClaimedEvent e) => RefreshBadge();

    private void On(FriendsModel.NewFriendEvent e) => RefreshBadge();

    private void On(FriendsModel.FriendsDownloadedEvent e) => RefreshBadge();

    private void On(FriendsModel.FriendSeenEvent e) => RefreshBadge();

    private void On(FriendRequestsModel.NewFriendRequestEvent e) => RefreshBadge();

    private void On(FriendRequestsModel.FriendRequestsDownloadedEvent e) => RefreshBadge();

    private void On(FriendRequestsModel.FriendRequestSeenEvent e) => RefreshBadge();

    private void On(FriendRequestsModel.FriendRequestRemovedEvent e) => RefreshBadge();
}
