/*
 * Answers "market:create" with no data; the items are read from the market.
 */
namespace QuillMoor.Game;

public sealed class CreateMarketOutput : CommandOutputData
{
}
