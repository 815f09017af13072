/*
 * Empty result of OfferShowCommand, the same whether or not a count rose.
 */
namespace QuillMoor.Game;

public sealed class OfferShowCommandOutput : CommandOutputData
{
}
