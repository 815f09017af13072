namespace QuillMoor.Game;

/// <summary>The "subscriptions" record, stored as a list.</summary>
public sealed class SubscriptionsSessionData : List<SubscriptionSessionData>, IValidatedSessionData
{
    public void Validate()
    {
        if (this.Any(s => s is null))
        {
            throw new InvalidDataException("subscriptions: missing subscription record");
        }
    }
}
