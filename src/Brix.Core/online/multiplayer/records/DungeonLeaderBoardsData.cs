namespace QuillMoor.Online;

/// <summary>A dungeon ranking: the asking player's rank (0 when unranked) and the ranked rows in display order.</summary>
public sealed class DungeonLeaderBoardsData
{
    public int MyRank { get; set; }

    public List<DungeonLeaderBoardData>? Players { get; set; }
}
