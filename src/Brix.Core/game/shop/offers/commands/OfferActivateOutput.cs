/*
 * Empty result, returned even when no id matched a listed offer.
 */
namespace QuillMoor.Game;

public sealed class OfferActivateOutput : CommandOutputData
{
}
