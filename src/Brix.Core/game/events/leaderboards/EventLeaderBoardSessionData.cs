namespace QuillMoor.Game;

/// <summary>The player's score in one event and whether its final chest was claimed.</summary>
public sealed class EventLeaderBoardSessionData : ISessionData
{
    public int DefId { get; set; } = 1;

    public long Value { get; set; }

    public bool Claimed { get; set; }
}
