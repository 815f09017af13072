namespace QuillMoor.Game;

public sealed class VideoLimitSessionData
{
    public int DefId { get; set; }

    public int DayCount { get; set; }

    /// <summary>The time of the placement's first counted video.</summary>
    public DateTime? LastDayAt { get; set; }
}
