/*
 * Every test begins with a running game whose access token the backend no longer knows.
 * InitializeAsync starts the game, notes its player and restarts the backend on the same state
 * folder, which keeps the remember-me token valid. A test then sends a query, a direct command or
 * a collection and checks that the game recovers by itself. The request log starts empty with the
 * restarted backend, so Logins counts only the sign-ins made after the restart.
 */
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>
/// A backend restarted under a running game forgets the access tokens it gave out: the game logs in again with its
/// remember-me token and goes on with what was refused, as the same player.
/// </summary>
public sealed class RestartedBackendSessionTests : IAsyncLifetime
{
    /// <summary>
    /// The definitions are loaded on first use and shared, since the test class is built anew for
    /// each test.
    /// </summary>
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => Brix.LocalBackend.Arena.LocalDefinitions.Load(Brix.LocalBackend.Arena.LocalDefinitions.Find()!));

    private readonly string _state = Directory.CreateTempSubdirectory("brix-backend-state-").FullName;
    private OnlineHarness _h = null!;
    private int _me;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        Enable(_h.Fake);
        _h.StartGame();
        // The player id is read here because the restart empties the token map it comes from.
        _me = _h.Fake.AccessTokens.Values.Single();
        await _h.RestartBackendAsync(Enable);
        // These two checks hold the starting point of every test: no access token is known, yet
        // the remember-me token still names the player.
        Assert.Empty(_h.Fake.AccessTokens);
        Assert.Equal(_me, _h.Fake.PlayerOfRememberToken(_h.Tokens.GetToken()!));
    }

    public async Task DisposeAsync()
    {
        await _h.DisposeAsync();
        Directory.Delete(_state, true);
    }

    /// <summary>
    /// Used for the first backend and for the restarted one, so both have the same definitions and
    /// the same folder.
    /// </summary>
    private void Enable(LocalGameBackend backend)
    {
        backend.Definitions = Shipped.Value;
        backend.KeepStateIn(_state);
    }

    private int Logins => _h.Fake.Of("login").Length;

    [Fact]
    public void A_query_refused_for_its_token_is_answered_after_one_login_with_the_remember_me_token()
    {
        var conversations = _h.Query<ConversationsGetRequest>(ConversationsGetRequest.ApiId);

        Assert.True(conversations.Success);
        // The received ids are sorted first, so the order of the conversations themselves is not
        // tested.
        Assert.Equal(_h.Fake.World.FriendsOf(_me).Take(2), conversations.Data!.Select(c => c.Player!.Id).Order());
        Assert.Equal(1, Logins);
        Assert.Equal(_me, _h.Fake.AccessTokens.Values.Single());
    }

    [Fact]
    public void An_event_ranking_asked_with_a_forgotten_token_ranks_the_player_after_one_login()
    {
        // The score is stored for this player and event 303, so rank 1 with 5,000,000 can come
        // back only if the repeated query is answered for the right player.
        _h.Fake.EventScores[(_me, 303)] = 5_000_000;

        var board = _h.Query<QuillMoor.Online.Events.EventLeaderBoardGetRequest>(QuillMoor.Game.EventLeaderBoardQuery.ApiId,
            new BackendRequestParameter(QuillMoor.Game.EventLeaderBoardQuery.DefIdParameter, "303"));

        Assert.True(board.Success);
        Assert.Equal((1, 5_000_000L), (board.Data!.MyRank, board.Data.MyValue));
        Assert.Equal(1, Logins);
    }

    [Fact]
    public void A_dungeon_ranking_asked_with_a_forgotten_token_is_refused_and_answered_for_the_player_after_one_login()
    {
        var board = _h.Query<DungeonGlobalLeaderBoardGetRequest>(DungeonGlobalLeaderBoardGetRequest.QueryId(1));

        Assert.True(board.Success);
        Assert.NotEmpty(board.Data!.Players!);
        Assert.Equal(1, Logins);
        var asked = _h.Fake.Of("api").Where(a => a.PathAndQuery.Contains("dungeon-leaderboard", StringComparison.Ordinal)).ToList();
        // The first request has no player because its token is unknown; the repeat after the login
        // carries the player's id.
        Assert.Equal([null, _me], asked.Select(a => a.Player));
    }

    [Fact]
    public void A_direct_command_refused_for_its_token_runs_once_after_the_login()
    {
        var other = _h.Fake.World.FriendsOf(_me)[3];

        var sent = _h.Post(new ConversationSendData { PlayerId = other, Body = "Still here" });

        Assert.True(sent.Success);
        Assert.Equal(1, Logins);
        // The log counts arrivals, not runs: one refused command and its repeat after the login.
        Assert.Equal(2, _h.Fake.Of("command").Length);
    }

    [Fact]
    public void A_guild_join_refused_for_its_token_is_not_told_as_done_and_joins_after_the_login()
    {
        // A guild anybody can join needs no approval, so the member list shows the result at once.
        var open = _h.Fake.World.Guilds.First(g => g.JoinPolicy == (int)QuillMoor.Game.JoinPolicy.AnybodyCanJoin);

        var joined = _h.Post(new QuillMoor.Online.Guild.GuildJoinPostRequest { GuildId = open.Id });

        Assert.True(joined.Success);
        Assert.Equal(1, Logins);
        Assert.Contains(_me, open.MemberIds);
        var mine = _h.Query<GetRequestResponseData<QuillMoor.Game.MyGuildSessionData>>(QuillMoor.Online.Guild.GuildGetMyRequest.ApiId);
        Assert.Equal(open.Id, mine.Data!.Guild!.Id);
    }

    [Fact]
    public void A_refused_collection_goes_again_after_the_login_and_the_sender_keeps_running()
    {
        _h.Backend.SendCommand(new CommandData { Command = "hero:level_up", Parameters = new LevelUpInput() }, true);
        // An empty queue alone does not mean the sender is at rest, so the wait also asks that no
        // request is under way.
        _h.RunUntil(() => _h.Backend.CommandsSender.Queue.Count == 0 && !_h.Backend.CommandsSender.IsSending, 1);

        Assert.False(_h.Backend.CommandsSender.IsStopped);
        Assert.Equal(1, Logins);
        var tries = _h.Fake.Of("collection").Where(c => c.Body.Contains("hero:level_up", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, tries.Count);
        // The repeat keeps its request id, which marks it as the same collection and not a second
        // level-up.
        Assert.Equal(tries[0].Header("QLMR-Request-Id"), tries[1].Header("QLMR-Request-Id"));
        Assert.Equal(_me, tries[1].Player);
    }

    [Fact]
    public void Without_a_remember_me_token_nothing_logs_in_and_the_refusal_stands()
    {
        // With the remember-me token gone there is nothing to log in with, so the refusal must
        // reach the caller with its own error code and not start a login.
        _h.Tokens.ExpireToken();

        var conversations = _h.Query<ConversationsGetRequest>(ConversationsGetRequest.ApiId);

        Assert.False(conversations.Success);
        Assert.Equal(BackendErrorCodes.InvalidOrExpireAccessToken, conversations.Error!.Code);
        Assert.Equal(0, Logins);
    }
}
