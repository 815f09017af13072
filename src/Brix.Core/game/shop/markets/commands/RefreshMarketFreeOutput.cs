/*
 * Answers "market:refresh_free" even when the cooldown still blocked the generation.
 */
namespace QuillMoor.Game;

public sealed class RefreshMarketFreeOutput : CommandOutputData
{
}
