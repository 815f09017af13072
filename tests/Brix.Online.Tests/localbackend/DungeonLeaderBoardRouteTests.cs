/*
 * Exercises the backend's dungeon ranking through the game's own request model, against a backend
 * that OnlineHarness starts for each test. Requests answer through callbacks, so each test stores
 * the reply in a local and pumps the harness with RunUntil until it is set. One test checks the
 * order, range and names of the rows, the other that an unusable dungeon id is refused.
 */
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using QuillMoor.Online;

namespace Brix.Online.Tests.LocalBackendProgramCases;

public sealed class DungeonLeaderBoardRouteTests
{

    [Fact]
    public async Task The_dungeon_ranking_lists_generated_players_by_their_highest_stage_for_the_asked_dungeon()
    {
        await using var h = await OnlineHarness.StartAsync();
        h.StartGame();
        var requests = new BackendRequestsModel(h.Backend, h.Guard);
        DungeonGlobalLeaderBoardGetRequest? first = null;
        DungeonGlobalLeaderBoardGetRequest? other = null;
        requests.SendGetRequest<DungeonGlobalLeaderBoardGetRequest>(DungeonGlobalLeaderBoardGetRequest.QueryId(1), r => first = r);
        requests.SendGetRequest<DungeonGlobalLeaderBoardGetRequest>(DungeonGlobalLeaderBoardGetRequest.QueryId(3), r => other = r);
        h.RunUntil(() => first != null && other != null);

        var rows = first!.Data!.Players!;
        Assert.True(first.Success);
        Assert.Equal(0, first.Data.MyRank);
        Assert.NotEmpty(rows);
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.Rank));
        // Stages may tie, since sorting them again gives the same sequence; the ranks still run 1,
        // 2, 3 without a gap.
        Assert.Equal(rows.Select(r => r.MaxStage).OrderDescending(), rows.Select(r => r.MaxStage));
        Assert.All(rows, r => Assert.InRange(r.MaxStage, 1, LocalGameBackend.DungeonLeaderBoardMaxStage));
        Assert.All(rows, r => Assert.Equal(h.Fake.World.Player(r.Player!.Id)!.Name, r.Player.Name));
        // Dungeons 1 and 3 must differ in their players or in the order of them, which shows that
        // the id reaches the ranking.
        Assert.NotEqual(rows.Select(r => r.Player!.Id), other!.Data!.Players!.Select(r => r.Player!.Id));
    }

    /// <summary>
    /// The cases are an id left out, one that is no number and a negative one.
    /// </summary>
    [Theory]
    [InlineData("query/dungeon-leaderboard")]
    [InlineData("query/dungeon-leaderboard?dungeon_def_id=abc")]
    [InlineData("query/dungeon-leaderboard?dungeon_def_id=-2")]
    public async Task A_missing_or_bad_dungeon_id_is_refused(string query)
    {
        await using var h = await OnlineHarness.StartAsync();
        h.StartGame();
        var requests = new BackendRequestsModel(h.Backend, h.Guard);
        DungeonGlobalLeaderBoardGetRequest? reply = null;
        requests.SendGetRequest<DungeonGlobalLeaderBoardGetRequest>(query, r => reply = r);
        h.RunUntil(() => reply != null);
        Assert.False(reply!.Success);
        Assert.Null(reply.Data);
    }
}
