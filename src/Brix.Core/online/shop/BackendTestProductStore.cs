namespace QuillMoor.Online.Shop;

/// <summary>
/// Test purchases for the local backend: the backend records the payment and pushes "payments:purchased" with
/// its reply, which claims it; a test subscription is reported and delivered by mail. Only for development presets; no money is involved.
/// </summary>
public sealed class BackendTestProductStore(IBrixBackend backend) : IProductStore
{
    public const string PriceText = "Test";

    public bool IsAvailable => true;

    public string? GetPriceText(string productId) => PriceText;

    public void Purchase(string referenceId, Action<ProductPurchaseResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        backend.SendApiPostCommand(new TestPurchaseInput { ReferenceId = referenceId }, reply =>
            done(reply.Response.Success ? ProductPurchaseResult.Purchased : ProductPurchaseResult.Failed));
    }

    public void Subscribe(int subscriptionDefId, Action<ProductPurchaseResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        backend.SendApiPostCommand(new TestSubscribeInput { SubscriptionDefId = subscriptionDefId }, reply =>
            done(reply.Response.Success ? ProductPurchaseResult.Purchased : ProductPurchaseResult.Failed));
    }
}
