/*
 * Returned once the chest is granted and the floor has moved.
 */
namespace QuillMoor.Game;

public sealed class ClaimTowerChestRewardsOutput : CommandOutputData
{
}
