/*
 * Carries the secret chest's rewards; the command takes null as empty and ignores FloorId.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class ClaimTowerSecretChestRewardsInput : ICommandInputData
{
    public List<Reward> Rewards { get; set; } = new();

    public int FloorId { get; set; }

    public string GetCommandName() => "tower:claim_secret_chest";
}
