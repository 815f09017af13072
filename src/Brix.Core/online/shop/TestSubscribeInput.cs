using QuillMoor.Common;

namespace QuillMoor.Online.Shop;

/// <summary>"payments:test_subscribe": asks a development backend to start a subscription without a store.</summary>
public sealed class TestSubscribeInput : ICommandInputData
{
    /// <summary>The subscription row's def_id.</summary>
    public int SubscriptionDefId { get; set; }

    public string GetCommandName() => "payments:test_subscribe";
}
