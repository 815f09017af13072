/*
 * Ties the "subscription:changed" command name to its payload type, SubscriptionChangedData.
 */
namespace QuillMoor.Online.Shop;

public sealed class SubscriptionChangedEnvelope : CommandDataEnvelope<SubscriptionChangedData>
{
    public const string Name = "subscription:changed";
}
