/*
 * Returned once the chest is granted and the secret floor closed.
 */
namespace QuillMoor.Game;

public sealed class ClaimTowerSecretChestRewardsOutput : CommandOutputData
{
}
