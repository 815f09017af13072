/*
 * Reads the global tower ranking, reports a won fight as a command, then reads the global and
 * friends rankings to see the player enter both. The answers come through callbacks, so each step
 * runs the harness until its variable is filled.
 */
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using QuillMoor.Online;

namespace Brix.Online.Tests.LocalBackendProgramCases;

public sealed class TowerLeaderBoardRouteTests
{
    [Fact]
    public async Task Both_tower_rankings_order_by_floor_and_a_reported_win_ranks_the_player_among_all_and_among_friends()
    {
        await using var h = await OnlineHarness.StartAsync();
        h.StartGame();
        var me = h.Fake.AccessTokens.Values.Single();
        var requests = new BackendRequestsModel(h.Backend, h.Guard);
        TowerGlobalLeaderBoardGetRequest? before = null;
        requests.SendGetRequest<TowerGlobalLeaderBoardGetRequest>(TowerGlobalLeaderBoardGetRequest.ApiId, r => before = r);
        h.RunUntil(() => before != null);
        var rows = before!.Data!.Players;
        // Rank 0 means the player is not on the board, as no win has been reported yet.
        Assert.Equal(0, before.Data.MyRank);
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.Rank));
        // Floors may repeat but must never rise further down the list.
        Assert.Equal(rows.Select(r => r.MaxFloor).OrderDescending(), rows.Select(r => r.MaxFloor));
        Assert.All(rows, r => Assert.InRange(r.MaxFloor, 1, LocalGameBackend.TowerLeaderBoardMaxFloor));

        // A reported win of the top floor puts the player first.
        h.Backend.SendCommand(new CommandData { Command = "tower:win_fight", Parameters = new QuillMoor.Game.WinTowerFightInput { FloorId = LocalGameBackend.TowerLeaderBoardMaxFloor + 1 } }, false);
        // The rankings are asked for only once the backend has recorded the win, otherwise they
        // could be answered without it.
        h.RunUntil(() => h.Fake.TowerFloors.ContainsKey(me));
        TowerGlobalLeaderBoardGetRequest? after = null;
        TowerFriendsLeaderBoardGetRequest? friends = null;
        requests.SendGetRequest<TowerGlobalLeaderBoardGetRequest>(TowerGlobalLeaderBoardGetRequest.ApiId, r => after = r);
        requests.SendGetRequest<TowerFriendsLeaderBoardGetRequest>(TowerFriendsLeaderBoardGetRequest.ApiId, r => friends = r);
        h.RunUntil(() => after != null && friends != null);
        Assert.Equal((1, me), (after!.Data!.MyRank, after.Data.Players[0].Player!.Id));
        Assert.Equal(me, friends!.Data![0].Player!.Id);
        // The friends ranking holds every friend plus the player, hence the one extra row.
        Assert.Equal(h.Fake.World.FriendsOf(me).Count + 1, friends.Data.Count);
    }
}
