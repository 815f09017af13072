/*
 * Answers "market:refresh" without telling whether a generation was paid for.
 */
namespace QuillMoor.Game;

public sealed class RefreshMarketOutput : CommandOutputData
{
}
