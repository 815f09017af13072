namespace QuillMoor.Online.Shop;

/// <summary>A payment the backend just recorded.</summary>
public sealed class PaymentPurchasedData : ICommandData
{
    public int PaymentId { get; set; }

    public string? ReferenceId { get; set; }

    /// <summary>The payment earns the gem pack's first-purchase bonus.</summary>
    public bool WithBonus { get; set; }
}
