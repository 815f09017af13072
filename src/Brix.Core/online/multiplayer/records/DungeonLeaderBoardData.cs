using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>One row of a dungeon ranking: rank, highest stage reached and the player's public record.</summary>
public sealed class DungeonLeaderBoardData
{
    public int Rank { get; set; }

    public int MaxStage { get; set; }

    public PlayerDetailData? Player { get; set; }
}
