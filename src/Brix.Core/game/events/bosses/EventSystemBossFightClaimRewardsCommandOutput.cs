/*
 * Answers a boss fight claim and adds no data of its own.
 */
namespace QuillMoor.Game;

public sealed class EventSystemBossFightClaimRewardsCommandOutput : CommandOutputData
{
}
