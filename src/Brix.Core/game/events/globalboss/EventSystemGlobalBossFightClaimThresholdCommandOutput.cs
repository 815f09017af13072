/*
 * Adds no fields; the granted rewards travel in
 * EventSystemGlobalBossFightClaimThresholdCommandEvent instead.
 */
namespace QuillMoor.Game;

public sealed class EventSystemGlobalBossFightClaimThresholdCommandOutput : CommandOutputData
{
}
