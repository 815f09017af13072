using QuillMoor.Common;

namespace QuillMoor.Online.Shop;

/// <summary>"payments:test_purchase": asks a development backend to record a payment without a store.</summary>
public sealed class TestPurchaseInput : ICommandInputData
{
    public string ReferenceId { get; set; } = string.Empty;

    public string GetCommandName() => "payments:test_purchase";
}
