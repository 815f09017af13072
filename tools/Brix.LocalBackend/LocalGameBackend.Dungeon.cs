using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using QuillMoor.Online;

namespace Brix.LocalBackend;

public sealed partial class LocalGameBackend
{
    /// <summary>The highest stage any generated player reaches in a dungeon; stages beyond it are not ranked.</summary>
    public const int DungeonLeaderBoardMaxStage = 20;

    /// <summary>
    /// The generated players ranked by the highest stage they reached in the asked dungeon (a fixed function of
    /// player and dungeon, so the same world ranks the same way), highest first; the asking player is unranked.
    /// </summary>
    public static List<DungeonLeaderBoardData> DungeonRanking(World.LocalWorld world, int dungeonDefId) =>
        world.Players
            .Select(p => (Player: p, Stage: (int)((((long)p.Id * 7919) + ((long)dungeonDefId * 104729)) % (DungeonLeaderBoardMaxStage + 1))))
            .Where(e => e.Stage > 0)
            .OrderByDescending(e => e.Stage).ThenBy(e => e.Player.Id)
            .Select((e, i) => new DungeonLeaderBoardData { Rank = i + 1, MaxStage = e.Stage, Player = e.Player })
            .ToList();

    private JsonObject DungeonLeaderBoard(RecordedRequest r)
    {
        var query = r.PathAndQuery.Contains('?', StringComparison.Ordinal) ? r.PathAndQuery[(r.PathAndQuery.IndexOf('?', StringComparison.Ordinal) + 1)..] : string.Empty;
        var value = query.Split('&').Select(p => p.Split('=', 2)).FirstOrDefault(p => p.Length == 2 && p[0] == "dungeon_def_id")?[1];
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var dungeon) || dungeon <= 0)
        {
            return Failed(400, "dungeon_def_id must be a positive number", Id(r));
        }

        var data = new DungeonLeaderBoardsData { MyRank = 0, Players = DungeonRanking(World, dungeon) };
        return Ok(JsonSerializer.SerializeToNode(data), Id(r));
    }
}
