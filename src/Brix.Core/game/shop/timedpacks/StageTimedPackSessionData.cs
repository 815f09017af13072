namespace QuillMoor.Game;

/// <summary>One unclaimed day of a bought timed pack.</summary>
public sealed class StageTimedPackSessionData
{
    public int InstId { get; set; }

    /// <summary>The day row's def_id.</summary>
    public int DefId { get; set; }

    /// <summary>When the day becomes claimable, "yyyy-MM-ddTHH:mm:ssK".</summary>
    public string AvailableFrom { get; set; } = string.Empty;
}
