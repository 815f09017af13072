using System.Globalization;
using Brix.Core.Framework;
using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace QuillMoor.Online.Social;

/// <summary>
/// The online friend list: filled by the friends popup from "query/friends-my", changed locally by the gift and
/// seen marks until the next download, flagged as new by the "friends:refresh" push. It never talks to the backend.
/// </summary>
public sealed class FriendsModel : QuillModel<MultiplayerContext>
{
    public const int StorageCapacity = 30;
    public const string DateFormat = "yyyy-MM-ddTHH:mm:ssK";

    private readonly FriendsDataModel _data = new();

    public FriendsModel(MultiplayerContext context) : base(context) { }

    private EventAggregator Events => Context.EventAggregator;

    /// <summary>A stored new-friends flag of the progress shows at once.</summary>
    public override void Init()
    {
        base.Init();
        if (Context.GameContext.FriendsModelReadOnly.HasNewFriends())
        {
            OnNewFriends();
        }
    }

    /// <summary>Holds exactly the given records, in their order.</summary>
    public void LoadFriends(IEnumerable<FriendData> friends)
    {
        _data.Friends.Clear();
        _data.Friends.AddRange(friends.Where(f => f?.Friend != null));
    }

    /// <summary>The held list itself: callers may sort it in place.</summary>
    public List<FriendData> GetFriends() => _data.Friends;

    public FriendData? GetFriendById(int friendId) => _data.Find(friendId);

    public int GetCount() => _data.Friends.Count;

    public int GetStorageCapacity() => StorageCapacity;

    public bool IsEnoughStorageCapacity(int amount) => amount == 0 || GetCount() + amount <= StorageCapacity;

    public void AddNewFriend(FriendData friend) => _data.Friends.Add(friend);

    /// <summary>An id not held removes nothing and raises no event: there is no record to tell about.</summary>
    public void RemoveFriend(int id)
    {
        var friend = _data.Find(id);
        if (friend == null)
        {
            return;
        }

        _data.Remove(id);
        Events.Trigger(new FriendRemovedEvent { FriendData = friend });
    }

    /// <summary>Marks the gift as sent now; the screen posts "friends:send_gifts".</summary>
    public void SendGift(int friendId, bool raiseEvents)
    {
        var friend = _data.Find(friendId);
        if (friend == null)
        {
            return;
        }

        friend.GiftSentAt = Now().ToString(DateFormat, CultureInfo.InvariantCulture);
        if (raiseEvents)
        {
            Events.Trigger(new GiftSentEvent { FriendData = friend });
            Context.GameContext.EventAggregator.Trigger<QuillMoor.Game.FriendsModel.GiftSentEvent>();
        }
    }

    /// <summary>Marks the waiting gift as claimed now; the screen issues "friends:claim_gifts".</summary>
    public void ClaimGift(int friendId, bool raiseEvents)
    {
        var friend = _data.Find(friendId);
        if (friend == null)
        {
            return;
        }

        friend.GiftReady = false;
        friend.GiftClaimedAt = Now().ToString(DateFormat, CultureInfo.InvariantCulture);
        if (raiseEvents)
        {
            Events.Trigger(new GiftClaimedEvent { FriendData = friend });
        }
    }

    public void DispatchChangedEvent() => Events.Trigger<GiftsChangedEvent>();

    public void SeenFriend(int friendId)
    {
        var friend = _data.Find(friendId);
        if (friend != null)
        {
            friend.Seen = true;
        }

        Events.Trigger(new FriendSeenEvent { FriendId = friendId });
    }

    public int GetNumberOfUnseen() => _data.Friends.Count(f => !f.Seen);

    public bool HasNewFriends() => _data.HasNew;

    public void OnNewFriends()
    {
        _data.HasNew = true;
        Events.Trigger<NewFriendEvent>();
    }

    public void OnFriendsDownloaded()
    {
        _data.HasNew = false;
        Events.Trigger<FriendsDownloadedEvent>();
    }

    public DateTime GetResetTime() => Context.GameContext.FriendsModelReadOnly.GetResetTime();

    public int GetAvailableClaimCount(DateTime resetTime) => Context.GameContext.FriendsModelReadOnly.GetAvailableClaimCount(resetTime);

    public bool IsClaimLimitNotReached(DateTime resetTime) => GetAvailableClaimCount(resetTime) > 0;

    /// <summary>One gift per friend and claim day; an unreadable date counts as never.</summary>
    public static bool CanSendGift(FriendData friend, DateTime resetTime)
    {
        ArgumentNullException.ThrowIfNull(friend);
        if (string.IsNullOrEmpty(friend.GiftSentAt))
        {
            return true;
        }

        return TimeUtils.GetDateTimeFromString(friend.GiftSentAt, TimeZoneInfo.Utc) < resetTime;
    }

    public bool CanClaimGift(FriendData friend, DateTime resetTime, bool pendingLock)
    {
        ArgumentNullException.ThrowIfNull(friend);
        return friend.GiftReady && !pendingLock && GetAvailableClaimCount(resetTime) > 0;
    }

    private DateTime Now() => Context.GameContext.CurrentTickDateTime;

    public sealed class NewFriendEvent : IEvent;

    public sealed class FriendsDownloadedEvent : IEvent;

    public sealed class GiftsChangedEvent : IEvent;

    public sealed class FriendSeenEvent : IEvent
    {
        public int FriendId { get; init; }
    }

    public sealed class FriendRemovedEvent : IEvent
    {
        public FriendData FriendData { get; init; } = null!;
    }

    public sealed class GiftSentEvent : IEvent
    {
        public FriendData FriendData { get; init; } = null!;
    }

    public sealed class GiftClaimedEvent : IEvent
    {
        public FriendData FriendData { get; init; } = null!;
    }
}
