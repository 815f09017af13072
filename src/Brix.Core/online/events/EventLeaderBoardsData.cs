namespace QuillMoor.Online.Events;

/// <summary>An event's ranked players in the backend's order, with the player's own rank (0 unranked) and score.</summary>
public sealed class EventLeaderBoardsData
{
    public int MyRank { get; set; }

    public long MyValue { get; set; }

    public List<EventLeaderBoardData> Players { get; set; } = new();
}
