/*
 * Pairs a definition row with its mutable record and reads the state through to that record, so a
 * change made by SubscriptionsModel shows at once.
 */
namespace QuillMoor.Game;

/// <summary>A subscription row with its record.</summary>
public sealed class SubscriptionData(SubscriptionDefData definition, SubscriptionSessionData sessionData) : ISubscriptionDataReadOnly
{
    public SubscriptionDefData Definition { get; } = definition;

    public SubscriptionSessionData SessionData { get; } = sessionData;

    public int DefId => Definition.def_id;

    public int State => SessionData.State;

    public bool NeverBought => SessionData.NeverBought;

    /// <summary>
    /// Setting this writes to the record itself, which is how ConsumeSubscription clears the flag.
    /// </summary>
    public bool UnConsumed
    {
        get => SessionData.UnConsumed;
        set => SessionData.UnConsumed = value;
    }
}
