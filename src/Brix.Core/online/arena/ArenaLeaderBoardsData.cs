namespace QuillMoor.Online;

/// <summary>Declared by the protocol; no request uses it.</summary>
public sealed class ArenaLeaderBoardsData
{
    public int MyRank { get; set; }

    public List<ArenaLeaderBoardData> Players { get; set; } = new();
}
