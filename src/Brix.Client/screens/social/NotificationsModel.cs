using Brix.Client.Screens.Framework;
using QuillMoor.Online;

namespace Brix.Client.Screens.Social;

/// <summary>The badge counts of the friends screens: claimable gifts and unseen requests, skipping ids under a pending lock.</summary>
public static class NotificationsModel
{
    public static int GetNumberOfGifts(MultiplayerContext multiplayer, PendingLock locks)
    {
        var friends = multiplayer.FriendsModel;
        var reset = friends.GetResetTime();
        return friends.GetFriends().Count(f => friends.CanClaimGift(f, reset, locks.IsLocked(PendingLock.PendingLockType.GiftClaimed, f.Friend.Id)));
    }

    public static int GetNumberOfUnseenRequests(MultiplayerContext multiplayer, PendingLock locks) =>
        multiplayer.FriendRequestsModel.GetRequests().Count(r => !r.Seen && !locks.IsLocked(PendingLock.PendingLockType.FriendRequest, r.Friend.Id));
}
