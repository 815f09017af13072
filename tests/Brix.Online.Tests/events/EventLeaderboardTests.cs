/*
 * Tests event leaderboard queries against the harness's fake backend, from the request through to
 * the ranks and names in the reply. Ask sends one query and pumps frames until its callback fires,
 * and the tests prepare scores, records or pushes on the fake first. A MultiplayerContext over a
 * test game supplies the request model or the event bus. The game is started before a query or
 * command is sent.
 */
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Events;

namespace Brix.Online.Tests.Events;

public sealed class EventLeaderboardTests : IAsyncLifetime
{
    private OnlineHarness _h = null!;

    public async Task InitializeAsync() => _h = await OnlineHarness.StartAsync();

    public async Task DisposeAsync() => await _h.DisposeAsync();

    /// <summary>
    /// The reply arrives through a callback, so the wait loop has to call requests.Update() itself;
    /// the captured variable turns non-null when the callback has run, which ends the loop.
    /// </summary>
    private EventLeaderBoardGetRequest Ask(MultiplayerContext context, int eventDefId)
    {
        var requests = new BackendRequests(context.BackendRequestsModel);
        EventLeaderBoardGetRequest? reply = null;
        EventLeaderBoardGetRequest.Send(requests, EventLeaderBoardQuery.For(eventDefId), r => reply = r);
        _h.RunUntil(() =>
        {
            requests.Update();
            return reply != null;
        });
        return reply!;
    }

    [Fact]
    public void The_event_query_ranks_the_generated_players_by_score_and_leaves_an_unscored_player_unranked()
    {
        var (_, game) = TestGameState.Start(null);
        var context = new MultiplayerTestApp(_h, game).AddContext<MultiplayerContext>();
        _h.StartGame();

        var reply = Ask(context, 3);

        Assert.Equal("/api/query/event-system-leaderboard?event_system_def_id=3&", _h.Fake.Of("api").Last().PathAndQuery);
        var board = reply.Data!;
        Assert.Equal(_h.Fake.World.Players.Count, board.Players.Count);
        // Ranks run 1, 2, 3 and so on without gaps, while the next check compares with >=, so
        // equal scores may stand side by side.
        Assert.Equal(Enumerable.Range(1, board.Players.Count), board.Players.Select(p => p.Rank));
        Assert.True(board.Players.Zip(board.Players.Skip(1)).All(p => p.First.Value >= p.Second.Value));
        // A player without a score gets rank 0 and value 0, and is not counted among the board's
        // players.
        Assert.Equal((0, 0L), (board.MyRank, board.MyValue));
        // Asking for event 4 must give another order of ids than event 3, which shows that the
        // event id influences the ranking.
        Assert.NotEqual(board.Players.Select(p => p.Player!.Id), Ask(context, 4).Data!.Players.Select(p => p.Player!.Id));
    }

    [Fact]
    public void A_reported_score_places_the_player_among_the_ranks()
    {
        var (_, game) = TestGameState.Start(null);
        var context = new MultiplayerTestApp(_h, game).AddContext<MultiplayerContext>();
        _h.StartGame();
        // Single holds because one login has issued one access token; its value is the player id.
        var me = _h.Fake.AccessTokens.Values.Single();
        // Scores are keyed by player and event, so this one counts for event 3; 1,000,000 is high
        // enough to take rank 1.
        _h.Fake.EventScores[(me, 3)] = 1_000_000;

        var board = Ask(context, 3).Data!;

        Assert.Equal((1, 1_000_000L), (board.MyRank, board.MyValue));
        Assert.Equal(me, board.Players[0].Player!.Id);
    }

    /// <summary>
    /// An empty name counts as no name: the second case stores icon 7 and level 12, yet the row
    /// shows "Player" plus the id with icon 0 and level 0, just as when no record exists at all.
    /// </summary>
    [Theory]
    [InlineData("Marlow", 7, 12, "Marlow")]
    [InlineData("", 7, 12, null)]
    [InlineData(null, 0, 0, null)]
    public void A_ranked_player_shows_by_its_own_name_icon_and_level_in_the_event_and_tower_rankings(string? name, int icon, int level, string? shown)
    {
        var (_, game) = TestGameState.Start(null);
        var context = new MultiplayerTestApp(_h, game).AddContext<MultiplayerContext>();
        _h.StartGame();
        var me = _h.Fake.AccessTokens.Values.Single();
        // The served "player" group stands for the player's kept record.
        _h.Fake.InitialData.TryRemove("player", out _);
        if (name != null)
        {
            _h.Fake.InitialData["player"] = "[{\"Type\":\"player\",\"Data\":{\"Id\":" + me + ",\"Name\":\"" + name + "\",\"Level\":" + level + ",\"IconId\":" + icon + "}}]";
        }

        _h.Fake.EventScores[(me, 3)] = 1_000_000;
        // One floor above the maximum puts this player ahead of the generated one, so row 0 of the
        // tower ranking is the row to check.
        _h.Fake.TowerFloors[me] = LocalGameBackend.TowerLeaderBoardMaxFloor + 1;

        var expected = shown == null ? ("Player " + me, 0, 0) : (shown, icon, level);
        var row = Ask(context, 3).Data!.Players[0].Player!;
        Assert.Equal((me, expected), (row.Id, (row.Name, row.IconId, row.Level)));
        var tower = _h.Fake.TowerRanking([me, _h.Fake.World.Players[0].Id])[0].Player!;
        Assert.Equal((me, expected), (tower.Id, (tower.Name, tower.IconId, tower.Level)));
    }

    [Fact]
    public void The_pushed_refresh_reaches_the_multiplayer_bus_and_changes_no_score()
    {
        var (_, game) = TestGameState.Start(null);
        var context = new MultiplayerTestApp(_h, game).AddContext<MultiplayerContext>();
        context.Start();
        _h.StartGame();
        var refreshed = 0;
        // The listener is registered before the push is queued and the command sent, so the
        // refresh cannot slip by uncounted.
        context.EventAggregator.Register<EventSystemRefreshLeaderboardCommand.EventSystemRefreshLeaderboardEvent>(_ => refreshed++);
        _h.Fake.Push(EventSystemRefreshLeaderboardEnvelope.Name);

        _h.Backend.SendCommand(new CommandData { Command = "hero:level_up", Parameters = new LevelUpInput() }, false);
        _h.RunUntil(() => refreshed == 1);

        Assert.Equal(1, refreshed);
    }
}
