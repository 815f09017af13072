/*
 * Ties the refund payload type to the command name "refund:make".
 */
namespace QuillMoor.Online.Refunds;

public sealed class RefundMakeEnvelope : CommandDataEnvelope<RefundMakeData>
{
    public const string Name = "refund:make";
}
