namespace QuillMoor.Game;

/// <summary>The state the backend reported for one subscription, and whether its reward waits to be consumed.</summary>
public sealed class SubscriptionSessionData
{
    public const int PROCESSING = -1;
    public const int NONE = 0;
    public const int ACTIVE = 1;
    public const int CANCELLED = 2;
    public const int EXPIRED = 3;
    public const int IN_GRACE = 4;

    public int DefId { get; set; }

    public int State { get; set; }

    public bool NeverBought { get; set; }

    public bool UnConsumed { get; set; }

    public string? RewardedAt { get; set; }

    public string? PeriodExpiresAt { get; set; }

    public string? CreatedAt { get; set; }
}
