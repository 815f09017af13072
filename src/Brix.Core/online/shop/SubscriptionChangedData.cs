namespace QuillMoor.Online.Shop;

/// <summary>The state the backend now holds for one of the player's subscriptions.</summary>
public sealed class SubscriptionChangedData : ICommandData
{
    /// <summary>The subscription row's def_id.</summary>
    public int SubscriptionDefId { get; set; }

    /// <summary>One of the state constants of <see cref="QuillMoor.Game.SubscriptionSessionData"/>.</summary>
    public int State { get; set; }

    public bool UnConsumed { get; set; }

    /// <summary>The report is a new purchase: the product's VIP experience comes with it.</summary>
    public bool Purchased { get; set; }

    /// <summary>The backend's dates of the subscription (UTC texts), kept with the record as sent; none when not sent.</summary>
    public string? CreatedAt { get; set; }

    public string? PeriodExpiresAt { get; set; }

    public string? RewardedAt { get; set; }
}
