namespace QuillMoor.Online;

/// <summary>The global tower leaderboard with the player's own rank.</summary>
public sealed class TowerLeaderBoardsData
{
    public int MyRank { get; set; }
    public List<TowerLeaderBoardData> Players { get; set; } = new();
}
