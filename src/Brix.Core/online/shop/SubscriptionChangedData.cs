namespace QuillMoor.Online.Shop;

/// <summary>The state the backend now holds for one of the player's subscriptions.</summary>
public sealed class SubscriptionChangedData : ICommandData
{
    /// <summary>The subscription row's def_id.</summary>
    public int SubscriptionDefId { get; set; }

    /// <summary>One of the state constants of <see cref="QuillMoor.Game.SubscriptionSessionData"/>.</summary>
    public int State { get; set; }

    public bool UnConsumed { get; set; }
}
