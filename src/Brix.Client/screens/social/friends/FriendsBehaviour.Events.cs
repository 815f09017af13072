/*
 * Connects the friends list to the taps on its rows and to changes in the friend and request
 * models. Row events arrive on the screen's aggregator and are dropped when they name another
 * popup; model events arrive on the multiplayer aggregator. Gifts are entered in the model and the
 * pending locks without waiting for an answer, and the resulting events redraw the rows, which
 * read those locks.
 */
using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Social;
using FriendsModel = QuillMoor.Online.Social.FriendsModel;

namespace Brix.Client.Screens.Social;

public sealed partial class FriendsBehaviour
{
    /// <summary>
    /// Model events are registered only if the multiplayer aggregator exists at this moment. A
    /// handler added here must also be removed in UnregisterEvents, or it would still be called
    /// after the list has let go of its events.
    /// </summary>
    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<FriendRowBehaviour.SendGiftClickedEvent>(OnSendGiftClicked, HandlerPriority.Normal);
        EventAggregator?.Register<FriendRowBehaviour.ClaimGiftClickedEvent>(OnClaimGiftClicked, HandlerPriority.Normal);
        EventAggregator?.Register<FriendRowBehaviour.FriendRowClickedEvent>(OnRowClicked, HandlerPriority.Normal);
        RegisterFightEvents();
        if (Multiplayer?.EventAggregator is { } events)
        {
            events.Register<FriendsModel.NewFriendEvent>(OnNewFriend, HandlerPriority.Normal);
            events.Register<FriendsModel.FriendRemovedEvent>(OnFriendRemoved, HandlerPriority.Normal);
            events.Register<FriendsModel.GiftClaimedEvent>(OnGiftClaimed, HandlerPriority.Normal);
            events.Register<FriendsModel.GiftSentEvent>(OnGiftSent, HandlerPriority.Normal);
            events.Register<FriendRequestsModel.FriendRequestSeenEvent>(OnRequestSeen, HandlerPriority.Normal);
            events.Register<FriendRequestsModel.FriendRequestRemovedEvent>(OnRequestRemoved, HandlerPriority.Normal);
        }
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<FriendRowBehaviour.SendGiftClickedEvent>(OnSendGiftClicked);
        EventAggregator?.Unregister<FriendRowBehaviour.ClaimGiftClickedEvent>(OnClaimGiftClicked);
        EventAggregator?.Unregister<FriendRowBehaviour.FriendRowClickedEvent>(OnRowClicked);
        UnregisterFightEvents();
        if (Multiplayer?.EventAggregator is { } events)
        {
            events.Unregister<FriendsModel.NewFriendEvent>(OnNewFriend);
            events.Unregister<FriendsModel.FriendRemovedEvent>(OnFriendRemoved);
            events.Unregister<FriendsModel.GiftClaimedEvent>(OnGiftClaimed);
            events.Unregister<FriendsModel.GiftSentEvent>(OnGiftSent);
            events.Unregister<FriendRequestsModel.FriendRequestSeenEvent>(OnRequestSeen);
            events.Unregister<FriendRequestsModel.FriendRequestRemovedEvent>(OnRequestRemoved);
        }
    }

    /// <summary>
    /// Sends the gift as a backend post and counts it as sent at once; the pending lock keeps the
    /// row's send button locked.
    /// </summary>
    private void OnSendGiftClicked(FriendRowBehaviour.SendGiftClickedEvent e)
    {
        if (e.PopupId != PopupId || Multiplayer is not { } multiplayer)
        {
            return;
        }

        var id = e.FriendData.Friend.Id;
        Post(new FriendSendGiftData { FriendIds = [id] });
        multiplayer.FriendsModel.SendGift(id, true);
        PresentationContext?.PendingLock.AddLock(PendingLock.PendingLockType.GiftSent, id, Now());
        RefreshClaimAndSend();
    }

    /// <summary>
    /// Claims through a game command, where sending uses a backend post. Once the claim limit for
    /// the current reset time is reached, only a text appears, and neither command nor lock is
    /// made.
    /// </summary>
    private void OnClaimGiftClicked(FriendRowBehaviour.ClaimGiftClickedEvent e)
    {
        if (e.PopupId != PopupId || Multiplayer is not { } multiplayer || PresentationContext is not { } presentation)
        {
            return;
        }

        var friends = multiplayer.FriendsModel;
        if (!friends.IsClaimLimitNotReached(friends.GetResetTime()))
        {
            var row = ScrollWidget?.Owner;
            presentation.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate("FRM013") ?? "FRM013", ViewportPosition.Of(row?.Rect, null));
            return;
        }

        var id = e.FriendData.Friend.Id;
        AddCommand(new ClaimFriendGiftCommandInputData { FriendIds = [id] });
        // Locked before the model's claim, because GiftClaimedEvent refreshes the cells and
        // DrawClaim then reads this lock and its time.
        presentation.PendingLock.AddLock(PendingLock.PendingLockType.GiftClaimed, id, Now());
        friends.ClaimGift(id, true);
    }

    private void OnRowClicked(FriendRowBehaviour.FriendRowClickedEvent e)
    {
        if (e.PopupId != PopupId)
        {
            return;
        }

        // Set on the shared player record, so the detail popup receives the player as a friend.
        e.FriendData.Friend.IsFriend = true;
        PopupModel?.OpenPopup(Popup.PlayerDetail, new PlayerDetailBehaviour.OpenProperties { PlayerData = e.FriendData.Friend, ShowSendMessage = true });
    }

    private void OnNewFriend(FriendsModel.NewFriendEvent e)
    {
        // An inactive list skips the download.
        if (IsActive)
        {
            Download();
        }
    }

    /// <summary>
    /// Rereads the friends and keeps the scroll position as far as the shorter list allows.
    /// </summary>
    private void OnFriendRemoved(FriendsModel.FriendRemovedEvent e)
    {
        if (Multiplayer is not { } multiplayer)
        {
            return;
        }

        _source.SetExternData(multiplayer.FriendsModel.GetFriends());
        var perView = ScrollWidget?.LinesPerView ?? 0;
        var first = ScrollWidget?.CellIndex ?? 0;
        var total = _source.GetFilteredData().Count;
        // The first cell may be at most total minus perView, so that the last page stays full.
        // With 8 friends left and 4 per view, first 3 stays and first 5 becomes 4; with 3 friends
        // left, 3 - 4 is negative and Math.Max gives 0.
        Refill(first <= total - perView ? first : Math.Max(0, total - perView));
        RefreshBadge();
    }

    private void OnGiftClaimed(FriendsModel.GiftClaimedEvent e)
    {
        ScrollWidget?.RefreshCells();
        RefreshClaimAndSend();
    }

    private void OnGiftSent(FriendsModel.GiftSentEvent e) => ScrollWidget?.RefreshCells();

    private void OnRequestSeen(FriendRequestsModel.FriendRequestSeenEvent e) => RefreshBadge();

    /// <summary>
    /// Accepted and rejected requests both leave the request model, so the badge is refreshed here
    /// too.
    /// </summary>
    private void OnRequestRemoved(FriendRequestsModel.FriendRequestRemovedEvent e) => RefreshBadge();
}
