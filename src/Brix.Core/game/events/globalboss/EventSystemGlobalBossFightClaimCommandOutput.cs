/*
 * Adds no fields; the granted rewards travel in EventSystemGlobalBossFightClaimCommandEvent
 * instead.
 */
namespace QuillMoor.Game;

public sealed class EventSystemGlobalBossFightClaimCommandOutput : CommandOutputData
{
}
