using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>One row of a tower leaderboard.</summary>
public sealed class TowerLeaderBoardData
{
    public int Rank { get; set; }
    public int MaxFloor { get; set; }
    public PlayerDetailData? Player { get; set; }
}
