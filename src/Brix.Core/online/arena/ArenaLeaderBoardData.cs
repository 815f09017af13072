using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>Declared by the protocol; no request uses it.</summary>
public sealed class ArenaLeaderBoardData
{
    public int Rank { get; set; }

    public PlayerDetailData? Player { get; set; }
}
