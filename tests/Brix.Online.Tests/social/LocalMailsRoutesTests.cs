/*
 * Exercises the local backend's player conversations, system mails and campaign squads through the
 * requests and commands a client sends. Each test gets its own harness, which receives the shared
 * definitions before the game starts. Get and Post wait for an answer, whereas claims and
 * deletions go out as game commands, so the test using them runs the harness until the backend has
 * seen them. Friends are picked from the generated world by their position in FriendsOf.
 */
using Brix.LocalBackend.World;
using Brix.Online.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.Online.Tests.Social;

/// <summary>The local backend's conversation and system-mail queries and posts, and the campaign squads, through the client's request path.</summary>
public sealed class LocalMailsRoutesTests : IAsyncLifetime
{
    /// <summary>
    /// Static and lazy, so the definitions are loaded once, on first use, and shared by the tests,
    /// although xUnit makes a new instance for each.
    /// </summary>
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => Brix.LocalBackend.Arena.LocalDefinitions.Load(Brix.LocalBackend.Arena.LocalDefinitions.Find()!));

    private OnlineHarness _h = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        // Set between the two starts: the harness has to exist first, and the game should find the
        // definitions in place when it starts.
        _h.Fake.Definitions = Shipped.Value;
        _h.StartGame();
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    private int Player => _h.Fake.AccessTokens.Values.Single();

    private T Get<T>(string id, params BackendRequestParameter[] parameters) where T : ResponseData, new() => _h.Query<T>(id, parameters);

    private ResponseData Post(PostCommandData data) => _h.Post(data);

    [Fact]
    public void A_mail_to_a_friend_is_answered_and_the_conversation_moves_to_the_top_unread()
    {
        var first = Get<ConversationsGetRequest>(ConversationsGetRequest.ApiId).Data!;
        // Only the received ids are sorted, so the check also relies on FriendsOf giving its first
        // two ids in ascending order.
        Assert.Equal(_h.Fake.World.FriendsOf(Player).Take(2), first.Select(c => c.Player!.Id).Order());
        // The fourth friend has no conversation yet, as only the first two do, so sending must
        // create one and put it on top.
        var other = _h.Fake.World.FriendsOf(Player)[3];

        var sent = Post(new ConversationSendData { PlayerId = other, Body = "Hello there" });

        Assert.True(sent.Success);
        var list = Get<ConversationsGetRequest>(ConversationsGetRequest.ApiId).Data!;
        Assert.Equal(other, list[0].Player!.Id);
        Assert.True(list[0].HasUnreadMails);
        var mails = Get<ConversationMailsGetRequest>(ConversationMailsGetRequest.ApiId, new BackendRequestParameter("friend_id", other.ToString(System.Globalization.CultureInfo.InvariantCulture))).Data!;
        // Newest first: index 0 is the generated answer, addressed to the player, and index 1 is
        // the player's own text.
        Assert.Equal([true, false], mails.Select(m => m.IsForMe));
        Assert.Equal("Hello there", mails[1].Body);
        Assert.False(string.IsNullOrWhiteSpace(mails[0].Body));
    }

    /// <summary>
    /// A code of 0 stands for success, which makes "x" the shortest accepted text; the overlong
    /// text and the unknown player are checked again in each case.
    /// </summary>
    [Theory]
    [InlineData("   ", LocalMails.BadBody)]
    [InlineData("", LocalMails.BadBody)]
    [InlineData(null, LocalMails.BadBody)]
    [InlineData("x", 0L)]
    public void The_backend_refuses_empty_blank_and_overlong_texts_and_unknown_players(string? body, long code)
    {
        var friend = _h.Fake.World.FriendsOf(Player)[0];
        var answer = Post(new ConversationSendData { PlayerId = friend, Body = body });
        Assert.Equal(code, answer.Success ? 0L : answer.Error!.Code);
        // One character over the limit, the smallest length that must be refused.
        Assert.Equal(LocalMails.BadBody, Post(new ConversationSendData { PlayerId = friend, Body = new string('a', LocalMails.MaxBodyLength + 1) }).Error!.Code);
        Assert.Equal(LocalMails.UnknownPlayer, Post(new ConversationSendData { PlayerId = 99999, Body = "hi" }).Error!.Code);
    }

    [Fact]
    public void Seen_clears_the_unread_mark_and_hide_drops_the_conversation()
    {
        var list = Get<ConversationsGetRequest>(ConversationsGetRequest.ApiId).Data!;
        var (seen, hidden) = (list[0], list[1]);

        Assert.True(Post(new ConversationSeenData { PlayerId = seen.Player!.Id, LastSentAt = seen.LastMailAt }).Success);
        Assert.True(Post(new ConversationDeleteData { PlayerId = hidden.Player!.Id }).Success);

        var after = Get<ConversationsGetRequest>(ConversationsGetRequest.ApiId).Data!;
        // The list began with two conversations, so Single shows that the hidden one is gone and
        // that the one left is the one marked as seen.
        Assert.False(Assert.Single(after).HasUnreadMails);
    }

    [Fact]
    public void Reported_claims_and_deletions_change_the_system_mails_but_an_unclaimed_reward_is_kept()
    {
        var mails = Get<AppMailsGetRequest>(AppMailsGetRequest.ApiId).Data!;
        Assert.Equal([1, 2, 3], mails.Select(m => m.Id));
        Assert.True(Post(new MailSeenPostRequestData { AppMailId = 3 }).Success);

        // The claim has to go before the deletion. Both mails are named for deletion, but only
        // mail 1 has had its reward claimed by then, so mail 2 stays and the list goes from 1, 2,
        // 3 to 2, 3.
        _h.Backend.SendCommand(new CommandData { Command = "app_mail:claim_many", Parameters = new ClaimMailCommandInputData { AppMailIds = [1] } }, true);
        _h.Backend.SendCommand(new CommandData { Command = "app_mail:delete_many", Parameters = new DeleteMailCommandInputData { AppMailIds = [1, 2] } }, true);
        // Waits for the later of the two commands to show up in a request body; reading earlier
        // could return the list before the deletion.
        _h.RunUntil(() => _h.Fake.Requests.Any(r => r.Body.Contains("app_mail:delete_many", StringComparison.Ordinal)));

        var after = Get<AppMailsGetRequest>(AppMailsGetRequest.ApiId).Data!;
        Assert.Equal([2, 3], after.Select(m => m.Id));
        // Index 1 is now mail 3, the one marked as seen before the commands were sent.
        Assert.True(after[1].Visited);
    }

    [Fact]
    public void A_generated_player_has_a_campaign_squad_and_anyone_else_none()
    {
        var friend = _h.Fake.World.FriendsOf(Player)[0];
        var squad = Get<PlayerSquadGetRequest>(PlayerSquadGetRequest.ApiId, new BackendRequestParameter("player_id", friend.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        Assert.True(squad.Success);
        Assert.Equal(friend, squad.Data!.Player!.Id);
        Assert.NotEmpty(squad.Data.Squad!.Squad);
        // Squad entries refer to heroes by instance id, so each id must resolve within the same
        // answer for the client to show the squad.
        Assert.All(squad.Data.Squad.Squad, s => Assert.Contains(squad.Data.Squad.Heroes, h => h.InstId == s.HeroInstId));
        Assert.False(Get<PlayerSquadGetRequest>(PlayerSquadGetRequest.ApiId, new BackendRequestParameter("player_id", "99999")).Success);
    }
}
