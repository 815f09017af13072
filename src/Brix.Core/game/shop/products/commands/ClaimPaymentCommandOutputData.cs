/*
 * Empty result of a claim; ClaimPaymentCommand returns null instead when the payment is not
 * stored.
 */
namespace QuillMoor.Game;

public sealed class ClaimPaymentCommandOutputData : CommandOutputData
{
}
