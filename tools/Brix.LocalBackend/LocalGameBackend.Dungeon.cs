using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend.Progress;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.LocalBackend;

public sealed partial class LocalGameBackend
{
    /// <summary>The highest stage any generated player reaches in a dungeon; stages beyond it are not ranked.</summary>
    public const int DungeonLeaderBoardMaxStage = 20;

    /// <summary>
    /// The generated players ranked by the highest stage they reached in the asked dungeon (a fixed function of
    /// player and dungeon, so the same world ranks the same way), together with the players who play here, by the
    /// highest stage their reported dungeon results reached; highest first, players who reached none unranked.
    /// </summary>
    public static List<DungeonLeaderBoardData> DungeonRanking(World.LocalWorld world, int dungeonDefId, IEnumerable<(PlayerDetailData Player, int Stage)>? kept = null) =>
        world.Players
            .Select(p => (Player: p, Stage: (int)((((long)p.Id * 7919) + ((long)dungeonDefId * 104729)) % (DungeonLeaderBoardMaxStage + 1))))
            .Concat(kept ?? [])
            .Where(e => e.Stage > 0)
            .OrderByDescending(e => e.Stage).ThenBy(e => e.Player.Id)
            .Select((e, i) => new DungeonLeaderBoardData { Rank = i + 1, MaxStage = e.Stage, Player = e.Player })
            .ToList();

    /// <summary>The highest stage cleared in a dungeon (by its schedule row id) in the kept progress; 0 for none.</summary>
    private static int KeptDungeonStage(LocalPlayerProgress progress, int dungeonDefId) =>
        progress.Record<DungeonSessionData>(DungeonSessionData.Key)?.DungeonInstances.Where(i => i.DefId == dungeonDefId).Select(i => i.MaxOrder).DefaultIfEmpty(0).Max() ?? 0;

    private JsonObject DungeonLeaderBoard(RecordedRequest r)
    {
        // A forgotten token is refused so that the game logs in again instead of showing a ranking without the player.
        if (PlayerOf(r) is not { } me)
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        var query = r.PathAndQuery.Contains('?', StringComparison.Ordinal) ? r.PathAndQuery[(r.PathAndQuery.IndexOf('?', StringComparison.Ordinal) + 1)..] : string.Empty;
        var value = query.Split('&').Select(p => p.Split('=', 2)).FirstOrDefault(p => p.Length == 2 && p[0] == "dungeon_def_id")?[1];
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var dungeon) || dungeon <= 0)
        {
            return Failed(400, "dungeon_def_id must be a positive number", Id(r));
        }

        var kept = _progress.Values.Select(p => (Player: KeptDetail(p), Stage: KeptDungeonStage(p, dungeon))).ToList();
        var rows = DungeonRanking(World, dungeon, kept);
        var data = new DungeonLeaderBoardsData { MyRank = rows.Find(row => row.Player?.Id == me)?.Rank ?? 0, Players = rows };
        return Ok(JsonSerializer.SerializeToNode(data), Id(r));
    }
}
