namespace QuillMoor.Game;

public sealed class EntranceSessionData
{
    public int DefId { get; set; }

    /// <summary>From when the next ticket counts (timed refill), or the last daily refill; none when not refilling.</summary>
    public DateTime? CooldownStartedAt { get; set; }

    public long BuyCount { get; set; }
}
