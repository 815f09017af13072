/*
 * Drives the local backend's friend lists, requests, search, recommendations, gifts and name check
 * the way the game client does, with typed requests sent through a started harness.
 * InitializeAsync starts the harness and then the game before each test, and DisposeAsync tears it
 * down. Tests read with Get, change state with Post, and read again to see what the backend kept.
 * Expected values come from the fake backend's own world, so they follow whatever players it
 * generated.
 */
using Brix.LocalBackend.World;
using Brix.Online.Tests.Support;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.Online.Tests.Social;

/// <summary>The local backend's friends queries and posts, through the client's request path.</summary>
public sealed class LocalFriendsRoutesTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit makes a new instance for each test and awaits InitializeAsync before the test body, so
    /// the field is set by the time a test uses it and no state passes between tests.
    /// </summary>
    private OnlineHarness _h = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        _h.StartGame();
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    /// <summary>
    /// The id of the logged-in player, taken from the one access token handed out; Single throws
    /// unless there is exactly one, so it can be read only after login.
    /// </summary>
    private int Player => _h.Fake.AccessTokens.Values.Single();

    private T Get<T>(string id, params BackendRequestParameter[] parameters) where T : ResponseData, new() => _h.Query<T>(id, parameters);

    private ResponseData Post(PostCommandData data) => _h.Post(data);

    [Fact]
    public void A_player_sees_the_world_friends_with_gifts_and_requests_and_sending_a_gift_marks_today()
    {
        var friends = Get<FriendsGetRequest>(FriendsGetRequest.ApiId);
        Assert.True(friends.Success);
        // Equal compares sequences, so the friends must also arrive in the world's order.
        Assert.Equal(_h.Fake.World.FriendsOf(Player), friends.Data!.Select(f => f.Friend.Id));
        Assert.All(friends.Data!, f => Assert.True(f.Friend.IsFriend));
        Assert.Contains(friends.Data!, f => f.GiftReady);

        var requests = Get<FriendsRequestsGetRequest>(FriendsRequestsGetRequest.ApiId);
        Assert.Equal(2, requests.Data!.Count);
        Assert.All(requests.Data!, r => Assert.DoesNotContain(r.Friend.Id, _h.Fake.World.FriendsOf(Player)));

        var first = friends.Data![0].Friend.Id;
        Assert.True(Post(new FriendSendGiftData { FriendIds = [first] }).Success);
        var again = Get<FriendsGetRequest>(FriendsGetRequest.ApiId);
        // Whether a gift may be sent is judged against the reset time worked out from the
        // backend's clock, not the machine's, so the mark counts for the server's current day.
        Assert.False(QuillMoor.Online.Social.FriendsModel.CanSendGift(again.Data![0], QuillMoor.Game.FriendsModel.ResetTimeOf(_h.Fake.ServerTime)));
        Assert.Equal(LocalFriends.UnknownPlayer, Post(new FriendSendGiftData { FriendIds = [99999] }).Error!.Code);
    }

    [Fact]
    public void Accepting_a_request_makes_a_friend_and_rejecting_drops_it()
    {
        // The world starts with two waiting requests, one for each outcome; both must be gone
        // afterwards, while only the accepted player joins the friends.
        var requests = Get<FriendsRequestsGetRequest>(FriendsRequestsGetRequest.ApiId).Data!;
        var (accepted, rejected) = (requests[0].Friend.Id, requests[1].Friend.Id);

        Assert.True(Post(new FriendAcceptData { FriendId = accepted }).Success);
        Assert.True(Post(new FriendRejectData { FriendIds = [rejected] }).Success);
        // Rejecting removed the request, so a later accept finds nothing to act on and gets the
        // same code as an unknown id.
        Assert.Equal(LocalFriends.UnknownPlayer, Post(new FriendAcceptData { FriendId = rejected }).Error!.Code);

        Assert.Empty(Get<FriendsRequestsGetRequest>(FriendsRequestsGetRequest.ApiId).Data!);
        Assert.Contains(accepted, Get<FriendsGetRequest>(FriendsGetRequest.ApiId).Data!.Select(f => f.Friend.Id));
        Assert.True(Post(new FriendRemoveData { FriendId = accepted }).Success);
        Assert.DoesNotContain(accepted, Get<FriendsGetRequest>(FriendsGetRequest.ApiId).Data!.Select(f => f.Friend.Id));
    }

    [Fact]
    public void Search_finds_by_name_part_and_a_sent_request_is_marked_once()
    {
        // Must be a non-friend, because the proposal further down has to be allowed the first
        // time.
        var someone = _h.Fake.World.Players.First(p => !_h.Fake.World.FriendsOf(Player).Contains(p.Id));
        // Takes the second to fourth characters in upper case, as "Rover" would give "OVE", so a
        // hit needs matching inside the name and without regard to case. The range needs a name of
        // at least four characters.
        var part = someone.Name![1..4].ToUpperInvariant();

        var found = Get<FriendsSearchGetRequest>(FriendsSearchGetRequest.ApiId, new BackendRequestParameter("search", part)).Data!;
        Assert.Contains(someone.Id, found.Select(p => p.Id));
        Assert.All(found, p => Assert.Contains(part, p.Name!, StringComparison.OrdinalIgnoreCase));
        // An empty search gives no players rather than all of them, and an overlong one gives an
        // empty list rather than an error.
        Assert.Empty(Get<FriendsSearchGetRequest>(FriendsSearchGetRequest.ApiId, new BackendRequestParameter("search", "")).Data!);
        Assert.Empty(Get<FriendsSearchGetRequest>(FriendsSearchGetRequest.ApiId, new BackendRequestParameter("search", new string('a', 200))).Data!);

        Assert.True(Post(new FriendProposalData { FriendId = someone.Id }).Success);
        Assert.Equal(LocalFriends.NotAllowed, Post(new FriendProposalData { FriendId = someone.Id }).Error!.Code);
        var marked = Get<FriendsSearchGetRequest>(FriendsSearchGetRequest.ApiId, new BackendRequestParameter("search", someone.Name!)).Data!;
        Assert.True(marked.Single(p => p.Id == someone.Id).IsRequested);
    }

    [Fact]
    public void Recommended_pages_hold_no_friends_and_wrap_around()
    {
        var page0 = Get<FriendsRecommendedGetRequest>(FriendsRecommendedGetRequest.ApiId, new BackendRequestParameter("step", "0")).Data!;
        var page1 = Get<FriendsRecommendedGetRequest>(FriendsRecommendedGetRequest.ApiId, new BackendRequestParameter("step", "1")).Data!;

        Assert.Equal(LocalFriends.RecommendedPage, page0.Count);
        // Neighbouring pages must not share a player, or the client would recommend someone twice
        // in a row.
        Assert.Empty(page0.Select(p => p.Id).Intersect(page1.Select(p => p.Id)));
        Assert.All(page0.Concat(page1), p => Assert.False(p.IsFriend));
        // A step far beyond the last page still returns players, since the pages start over
        // instead of running out.
        Assert.NotEmpty(Get<FriendsRecommendedGetRequest>(FriendsRecommendedGetRequest.ApiId, new BackendRequestParameter("step", "999")).Data!);
    }

    [Fact]
    public void A_reported_claim_takes_the_waiting_gift()
    {
        var ready = Get<FriendsGetRequest>(FriendsGetRequest.ApiId).Data!.First(f => f.GiftReady).Friend.Id;

        _h.Backend.SendCommand(new CommandData { Command = "friends:claim_gifts", Parameters = new QuillMoor.Game.ClaimFriendGiftCommandInputData { FriendIds = [ready] } }, true);
        // The command travels to the backend as frames run, so the gift may be read again only
        // once a request of either kind has arrived.
        _h.RunUntil(() => _h.Fake.Of("collection").Length > 0 || _h.Fake.Of("command").Length > 0);

        var after = Get<FriendsGetRequest>(FriendsGetRequest.ApiId).Data!.Single(f => f.Friend.Id == ready);
        Assert.False(after.GiftReady);
        Assert.False(string.IsNullOrEmpty(after.GiftClaimedAt));
    }

    [Fact]
    public void The_name_check_refuses_bad_and_taken_names()
    {
        // Upper case shows that a taken name is recognised whatever its letter case.
        var taken = _h.Fake.World.Players[0].Name!.ToUpperInvariant();

        Assert.True(Post(new ValidateNamePostRequestData { Name = "Brightwyn" }).Success);
        Assert.Equal(LocalSocialApi.NameTaken, Post(new ValidateNamePostRequestData { Name = taken }).Error!.Code);
        Assert.Equal(LocalSocialApi.NameLength, Post(new ValidateNamePostRequestData { Name = "ab" }).Error!.Code);
        // At seven characters this is long enough to pass the length rule, so the refusal comes
        // from the characters themselves.
        Assert.Equal(LocalSocialApi.NameCharacters, Post(new ValidateNamePostRequestData { Name = "a b c d" }).Error!.Code);
    }
}
