/*
 * Adds no fields; damage and attempts come from the backend, not from this result.
 */
namespace QuillMoor.Game;

public sealed class EventSystemGlobalBossFightCommandOutput : CommandOutputData
{
}
