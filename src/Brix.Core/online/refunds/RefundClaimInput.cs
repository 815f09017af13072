using QuillMoor.Common;

namespace QuillMoor.Online.Refunds;

/// <summary>"refund:claim": grants a refund's rewards; reported to the backend like any other command.</summary>
public sealed class RefundClaimInput : ICommandInputData
{
    public int RefundId { get; set; }

    public List<RefundReward> Rewards { get; set; } = new();

    public string GetCommandName() => "refund:claim";
}
