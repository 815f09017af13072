namespace QuillMoor.Online.Shop;

/// <summary>How a real-money purchase ended; only <see cref="Purchased"/> means the backend recorded a payment.</summary>
public enum ProductPurchaseResult
{
    Purchased = 0,
    NotAvailable = 1,
    Failed = 2,
}
