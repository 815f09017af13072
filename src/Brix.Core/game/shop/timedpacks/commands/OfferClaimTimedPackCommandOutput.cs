/*
 * Empty answer to a timed pack claim, whether or not rewards were granted.
 */
namespace QuillMoor.Game;

public sealed class OfferClaimTimedPackCommandOutput : CommandOutputData
{
}
