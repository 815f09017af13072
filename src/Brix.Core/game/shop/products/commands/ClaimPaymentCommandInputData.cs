using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class ClaimPaymentCommandInputData : ICommandInputData
{
    /// <summary>The payment's product reference id.</summary>
    public string ProductId { get; set; } = string.Empty;

    public int PaymentId { get; set; }

    /// <summary>The payment earns the gem pack's first-purchase bonus.</summary>
    public bool WithBonus { get; set; }

    public string GetCommandName() => "payments:claim";
}
