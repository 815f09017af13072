/*
 * Draws one friend in a list and raises an event for each tap on claim, send, fight or the row
 * itself. SetFriendData must run first, since taps without Data raise nothing. Both gift buttons
 * are drawn from the friend's record together with the pending locks, which stand for gifts
 * already tapped, and are measured against the same reset time. Each event carries the PopupId, so
 * that a listener can ignore rows shown in another popup.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

/// <summary>One friend in the friends popup: name, last activity, avatar and the claim and send buttons of today's gifts.</summary>
public sealed class FriendRowBehaviour : FriendRowBase
{
    public Label? ActivityText { get; set; }

    public ButtonElement? ClaimGiftButton { get; set; }

    public ButtonElement? SendGiftButton { get; set; }

    public SceneObject? NotificationIcon { get; set; }

    public void SetFriendData(FriendData friend, PopupId popupId)
    {
        var player = Show(friend, popupId);
        var now = GameContext?.CurrentTickDateTime ?? DateTime.MinValue;
        if (!string.IsNullOrEmpty(player.LastActiveAt))
        {
            var seen = TimeUtils.GetDateTimeFromString(player.LastActiveAt, TimeZoneInfo.Utc);
            // An activity time ahead of the game's clock counts as 0 seconds; so does any when
            // there is no game context and now is DateTime.MinValue.
            ActivityText.Put(FormatActivityTime(Math.Max(0, (now - seen).TotalSeconds)));
        }

        var reset = QuillMoor.Game.FriendsModel.ResetTimeOf(now);
        DrawClaim(friend, reset);
        DrawSend(friend, reset);
        NotificationIcon?.SetActive(!friend.Seen);
    }

    public void OnClaimClicked()
    {
        if (Data == null)
        {
            return;
        }

        Raise(new ClaimGiftClickedEvent(Data, PopupId));
    }

    public void OnSendClicked()
    {
        if (Data != null)
        {
            Raise(new SendGiftClickedEvent(Data, PopupId));
        }
    }

    public void OnFightClicked()
    {
        if (Data != null)
        {
            Raise(new FightFriendClickedEvent(Data, PopupId));
        }
    }

    public void OnRowClicked()
    {
        NotificationIcon?.SetActive(false);
        if (Data != null)
        {
            Raise(new FriendRowClickedEvent(Data, PopupId));
        }
    }

    private void Raise<T>(T evt)
        where T : IEvent => EventAggregator?.Trigger(evt);

    /// <summary>
    /// Shows the button open when a gift is ready, locked when one was claimed since the reset, and
    /// hides it otherwise. With a reset at 05:00, a claim at 06:30 or exactly 05:00 shows it
    /// locked, one at 04:00 hides it. A pending claim overrides GiftReady.
    /// </summary>
    private void DrawClaim(FriendData friend, DateTime reset)
    {
        if (ClaimGiftButton == null)
        {
            return;
        }

        var locks = PresentationContext?.PendingLock;
        var pending = locks?.IsLocked(PendingLock.PendingLockType.GiftClaimed, friend.Friend.Id) == true;
        // Clears the lock of an earlier draw, since the same row may have shown another friend.
        ClaimGiftButton.Unlock(LockType.Default);
        if (!pending && friend.GiftReady)
        {
            ClaimGiftButton.Owner.SetActive(true);
            return;
        }

        if (pending || !string.IsNullOrEmpty(friend.GiftClaimedAt))
        {
            // While pending, the time comes from the lock instead of the record; pending can be
            // true only when locks is not null.
            var claimed = pending ? locks!.GetLockTime(PendingLock.PendingLockType.GiftClaimed, friend.Friend.Id) : TimeUtils.GetDateTimeFromString(friend.GiftClaimedAt!, TimeZoneInfo.Utc);
            ClaimGiftButton.Owner.SetActive(claimed >= reset);
            if (claimed >= reset)
            {
                // Today's gift was taken: the button stays as a greyed mark.
                ClaimGiftButton.Lock(LockType.Default, null, false, null);
            }

            return;
        }

        ClaimGiftButton.Owner.SetActive(false);
    }

    /// <summary>
    /// The send button stays visible and is only locked, with a text, while a sent gift is pending
    /// or CanSendGift refuses for this reset time.
    /// </summary>
    private void DrawSend(FriendData friend, DateTime reset)
    {
        if (SendGiftButton == null)
        {
            return;
        }

        var pending = PresentationContext?.PendingLock.IsLocked(PendingLock.PendingLockType.GiftSent, friend.Friend.Id) == true;
        var locked = pending || !QuillMoor.Online.Social.FriendsModel.CanSendGift(friend, reset);
        SendGiftButton.Unlock(LockType.Default);
        if (locked)
        {
            SendGiftButton.Lock(LockType.Default, Translate("FRM005"), false, null);
        }
    }

    /// <summary>A row of the friends list was tapped; the row hid its badge first.</summary>
    public sealed record FriendRowClickedEvent(FriendData FriendData, PopupId? PopupId) : IEvent;

    /// <summary>The row's fight button: a friendly fight against this friend's campaign squad.</summary>
    public sealed record FightFriendClickedEvent(FriendData FriendData, PopupId? PopupId) : IEvent;

    public sealed record SendGiftClickedEvent(FriendData FriendData, PopupId? PopupId) : IEvent;

    public sealed record ClaimGiftClickedEvent(FriendData FriendData, PopupId? PopupId) : IEvent;
}
