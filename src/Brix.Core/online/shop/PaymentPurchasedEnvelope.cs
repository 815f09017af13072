/*
 * Ties the "payments:purchased" command name to its payload type, PaymentPurchasedData.
 */
namespace QuillMoor.Online.Shop;

public sealed class PaymentPurchasedEnvelope : CommandDataEnvelope<PaymentPurchasedData>
{
    public const string Name = "payments:purchased";
}
