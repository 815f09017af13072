using System.Text.Json;
using System.Text.Json.Nodes;
using QuillMoor.Online;

namespace Brix.LocalBackend;

// The tower's two rankings: the generated players' highest floors and the asking player's reported ones.
public sealed partial class LocalGameBackend
{
    /// <summary>The highest floor any generated player reaches in the tower.</summary>
    public const int TowerLeaderBoardMaxFloor = 120;

    /// <summary>The highest tower floor each asking player reported won.</summary>
    public Dictionary<int, int> TowerFloors { get; } = new();

    /// <summary>A generated player's highest floor: a fixed function of the player, so the same world ranks the same way.</summary>
    public static int GeneratedTowerFloor(int playerId) => (int)((((long)playerId * 15485863) + 7) % (TowerLeaderBoardMaxFloor + 1));

    /// <summary>The players ranked by floor, highest first; players without a floor are unranked.</summary>
    public List<TowerLeaderBoardData> TowerRanking(IEnumerable<int> playerIds) =>
        playerIds.Distinct()
            .Select(id => (Id: id, Floor: TowerFloors.TryGetValue(id, out var own) ? own : World.Player(id) != null ? GeneratedTowerFloor(id) : 0))
            .Where(e => e.Floor > 0)
            .OrderByDescending(e => e.Floor).ThenBy(e => e.Id)
            .Select((e, i) => new TowerLeaderBoardData { Rank = i + 1, MaxFloor = e.Floor, Player = RankedProfile(e.Id) })
            .ToList();

    private JsonObject TowerLeaderBoard(string id, RecordedRequest r)
    {
        if (PlayerOf(r) is not { } player)
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        if (id == TowerFriendsLeaderBoardGetRequest.ApiId)
        {
            return Ok(JsonSerializer.SerializeToNode(TowerRanking(World.FriendsOf(player).Append(player))), Id(r));
        }

        var ranking = TowerRanking(World.Players.Select(p => p.Id).Append(player));
        var mine = ranking.Find(e => e.Player?.Id == player);
        return Ok(JsonSerializer.SerializeToNode(new TowerLeaderBoardsData { MyRank = mine?.Rank ?? 0, Players = ranking }), Id(r));
    }

    /// <summary>A won tower floor (its id is its floor number) raises the player's highest floor.</summary>
    private void TowerWinsReported(int player, JsonNode? command)
    {
        if (command?["Command"]?.GetValue<string>() == "tower:win_fight" && command["Parameters"]?["FloorId"]?.GetValue<int>() is int floor and > 0
            && (!TowerFloors.TryGetValue(player, out var best) || best < floor))
        {
            TowerFloors[player] = floor;
        }
    }
}
