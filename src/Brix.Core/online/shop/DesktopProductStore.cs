namespace QuillMoor.Online.Shop;

/// <summary>The desktop has no store: every purchase is answered "not available" at once, and nothing is granted.</summary>
public sealed class DesktopProductStore : IProductStore
{
    public bool IsAvailable => false;

    public string? GetPriceText(string productId) => null;

    public void Purchase(string referenceId, Action<ProductPurchaseResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        done(ProductPurchaseResult.NotAvailable);
    }

    public void Subscribe(int subscriptionDefId, Action<ProductPurchaseResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        done(ProductPurchaseResult.NotAvailable);
    }
}
