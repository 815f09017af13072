namespace QuillMoor.Online.Shop;

/// <summary>
/// The platform's store for products bought with real money. The content of a bought product never comes from
/// here: the backend records the payment and the game claims it with "payments:claim".
/// </summary>
public interface IProductStore
{
    /// <summary>Whether this device can buy products at all.</summary>
    bool IsAvailable { get; }

    /// <summary>The store's price label of a product; null when the store has none.</summary>
    string? GetPriceText(string productId);

    /// <summary>Starts a purchase of the product with the reference id; the callback runs once, on the main thread.</summary>
    void Purchase(string referenceId, Action<ProductPurchaseResult> done);

    /// <summary>
    /// Starts a subscription (its row's def_id); the callback runs once, on the main thread. The backend reports
    /// the new state and sends the deliveries as system mails.
    /// </summary>
    void Subscribe(int subscriptionDefId, Action<ProductPurchaseResult> done);
}
