/*
 * Exercises the online friend list together with received and sent friend requests. Most tests
 * load friends built by Friend into a context that is not started, then check return values, the
 * loaded objects or the order of events. Gift rules compare times with a daily reset and also
 * depend on the claim count kept by the game's own friends model, which is why Start hands back
 * the game too. The last two tests start the context to bring in pushed and stored flags.
 */
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;
using OnlineFriends = QuillMoor.Online.Social.FriendsModel;

namespace Brix.Online.Tests.Social;

/// <summary>The online friend lists: gift rules, capacity, flags and their events.</summary>
public sealed class FriendsModelTests : IAsyncLifetime
{
    /// <summary>
    /// The boundary between two gift days in the CanSendGift cases; a gift sent exactly at this
    /// moment already belongs to the new day.
    /// </summary>
    private static readonly DateTime Reset = new(2026, 6, 1, 11, 0, 0, DateTimeKind.Utc);
    private OnlineHarness _h = null!;

    public async Task InitializeAsync() => _h = await OnlineHarness.StartAsync();

    public async Task DisposeAsync() => await _h.DisposeAsync();

    /// <summary>
    /// The context is not started; a test that needs pushes starts it itself.
    /// </summary>
    private (MultiplayerContext Context, GameContext Game) Start()
    {
        var (_, game) = TestGameState.Start(null);
        var context = new MultiplayerTestApp(_h, game).AddContext<MultiplayerContext>();
        return (context, game);
    }

    /// <summary>
    /// By default there is no gift to claim and none was ever sent, so such a friend may be sent
    /// one.
    /// </summary>
    private static FriendData Friend(int id, bool ready = false, string? sentAt = null) =>
        new() { Friend = new PlayerDetailData { Id = id, Name = "F" + id }, GiftReady = ready, GiftSentAt = sentAt };

    /// <summary>
    /// A gift sent one second before the reset no longer blocks, one sent at the reset or later
    /// does. A missing, empty or unreadable time counts as not sent.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("2026-06-01T10:59:59Z", true)]
    [InlineData("2026-06-01T11:00:00Z", false)]
    [InlineData("2026-06-01T15:00:00Z", false)]
    [InlineData("not a date", true)]
    public void One_gift_per_friend_and_claim_day(string? sentAt, bool allowed) =>
        Assert.Equal(allowed, OnlineFriends.CanSendGift(Friend(1, sentAt: sentAt), Reset));

    /// <summary>
    /// The rule is count + amount &lt;= 30: 29 + 1 fits, 29 + 2 does not, and a full list still has
    /// room for 0 more.
    /// </summary>
    [Theory]
    [InlineData(29, 1, true)]
    [InlineData(29, 2, false)]
    [InlineData(30, 1, false)]
    [InlineData(30, 0, true)]
    public void The_list_holds_thirty_friends(int count, int amount, bool enough)
    {
        var (context, _) = Start();
        context.FriendsModel.LoadFriends(Enumerable.Range(1, count).Select(i => Friend(i)));

        Assert.Equal(enough, context.FriendsModel.IsEnoughStorageCapacity(amount));
    }

    [Fact]
    public void Claims_wait_for_a_pending_lock_and_stop_at_the_daily_allowance()
    {
        var (context, game) = Start();
        var friends = context.FriendsModel;
        var ready = Friend(1, ready: true);
        var reset = friends.GetResetTime();

        Assert.True(friends.CanClaimGift(ready, reset, false));
        // The third argument is the pending lock: with it set, the same ready gift cannot be
        // claimed.
        Assert.False(friends.CanClaimGift(ready, reset, true));
        // Fifty claims use up the day's allowance. The count lives in the game's model, but the
        // online model has to respect it.
        game.FriendsModel.UpdateClaimCount(50);
        Assert.False(friends.CanClaimGift(ready, reset, false));
    }

    [Fact]
    public void A_load_replaces_the_list_and_gift_marks_raise_online_and_game_events()
    {
        var (context, game) = Start();
        var friends = context.FriendsModel;
        var events = new List<string>();
        context.EventAggregator.Register<OnlineFriends.GiftSentEvent>(e => events.Add("sent " + e.FriendData.Friend.Id), HandlerPriority.Normal);
        context.EventAggregator.Register<OnlineFriends.GiftClaimedEvent>(e => events.Add("claimed " + e.FriendData.Friend.Id), HandlerPriority.Normal);
        game.EventAggregator.Register<QuillMoor.Game.FriendsModel.GiftSentEvent>(_ => events.Add("game sent"), HandlerPriority.Normal);
        friends.LoadFriends(Enumerable.Range(1, 5).Select(i => Friend(i)));
        // Kept in a variable because the gift marks are later read from these same objects, which
        // the model changes in place.
        var three = new[] { Friend(7), Friend(8, ready: true), Friend(9) };

        friends.LoadFriends(three);
        Assert.Equal(three, friends.GetFriends());

        friends.SendGift(7, true);
        friends.ClaimGift(8, true);
        // Friend 9 has no gift ready, and this call adds no event.
        friends.ClaimGift(9, false);
        // The online event for a sent gift comes before the game's own one.
        Assert.Equal(["sent 7", "game sent", "claimed 8"], events);
        Assert.Equal("2026-06-01T12:00:00Z", three[0].GiftSentAt);
        Assert.False(three[1].GiftReady);
        // The new stamp, noon on the reset's day, is not before the reset time, so a second gift
        // to friend 7 is blocked.
        Assert.False(OnlineFriends.CanSendGift(three[0], friends.GetResetTime()));
    }

    [Fact]
    public void Seen_and_removal_of_ids_not_held_change_nothing_and_removal_tells_the_record()
    {
        var (context, _) = Start();
        var friends = context.FriendsModel;
        var removed = new List<int>();
        var seen = new List<int>();
        context.EventAggregator.Register<OnlineFriends.FriendRemovedEvent>(e => removed.Add(e.FriendData.Friend.Id), HandlerPriority.Normal);
        context.EventAggregator.Register<OnlineFriends.FriendSeenEvent>(e => seen.Add(e.FriendId), HandlerPriority.Normal);
        friends.LoadFriends([Friend(1), Friend(2)]);

        friends.SeenFriend(2);
        // For an id that is not held, the seen event is still raised, while removing 42 raises
        // nothing.
        friends.SeenFriend(42);
        friends.RemoveFriend(42);
        friends.RemoveFriend(1);

        Assert.Equal([2, 42], seen);
        Assert.Equal([1], removed);
        // Friend 2 was seen and friend 1 has left the list, so nobody unseen remains.
        Assert.Equal(0, friends.GetNumberOfUnseen());
        Assert.Equal(2, Assert.Single(friends.GetFriends()).Friend.Id);
    }

    [Fact]
    public void Requests_load_without_events_and_sent_requests_always_tell_a_removal()
    {
        var (context, _) = Start();
        var events = new List<string>();
        context.EventAggregator.Register<FriendRequestsModel.FriendRequestAddedEvent>(_ => events.Add("added"), HandlerPriority.Normal);
        context.EventAggregator.Register<SentRequestsModel.OnFriendRequestRemovedEvent>(_ => events.Add("sent removed"), HandlerPriority.Normal);
        var requests = context.FriendRequestsModel;
        requests.Load([new FriendRequestData { Friend = new PlayerDetailData { Id = 3 } }]);
        requests.SeenRequest(3, false);
        requests.RemoveFriendRequest(99, false);
        // Nothing was loaded into the sent requests, yet the removal event is raised. Removing the
        // unknown request 99 from the received ones stays silent.
        context.SentRequestsModel.RemoveFriendRequest(5);

        Assert.Equal(["sent removed"], events);
        Assert.True(requests.GetFriendRequest(3)!.Seen);
    }

    [Fact]
    public void A_pushed_refresh_flags_new_friends_until_a_download_clears_it()
    {
        var (context, _) = Start();
        context.Start();
        var news = 0;
        context.EventAggregator.Register<OnlineFriends.NewFriendEvent>(_ => news++, HandlerPriority.Normal);
        _h.StartGame();
        _h.Fake.Push(QuillMoor.Online.Social.FriendsRefreshEnvelope.Name);
        _h.Fake.Push(QuillMoor.Online.Social.FriendsRequestsRefreshEnvelope.Name);

        _h.Backend.SendCommand(new CommandData { Command = "hero:level_up", Parameters = new LevelUpInput() }, false);
        // Waits for the requests flag, which belongs to the second push, and then checks the
        // effect of the first.
        _h.RunUntil(() => context.FriendRequestsModel.HasNewRequests());

        // The requests refresh must not count as a new friend, so there is one event for two
        // pushes.
        Assert.Equal(1, news);
        Assert.True(context.FriendsModel.HasNewFriends());
        // The flag stays up until the model is told that a download took place.
        context.FriendsModel.OnFriendsDownloaded();
        Assert.False(context.FriendsModel.HasNewFriends());
        context.Dispose();
    }

    [Fact]
    public void Stored_new_flags_show_at_start_up_with_their_events()
    {
        var (_, game) = TestGameState.Start(null);
        ((FriendsSessionModel)game.GetSessionModel(FriendsEnvelope.Id)!).GetData().NewFriends = true;
        var context = new MultiplayerTestApp(_h, game).AddContext<MultiplayerContext>();
        var news = 0;
        // The handler must be in place before Start, which raises the event for the stored flag.
        context.EventAggregator.Register<OnlineFriends.NewFriendEvent>(_ => news++, HandlerPriority.Normal);

        context.Start();

        Assert.Equal(1, news);
        Assert.True(context.FriendsModel.HasNewFriends());
        // Only NewFriends was set in the session data, so the requests flag must stay down.
        Assert.False(context.FriendRequestsModel.HasNewRequests());
    }
}
