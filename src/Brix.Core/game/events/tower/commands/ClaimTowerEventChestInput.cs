/*
 * Names the climb that ClaimTowerEventChestCommand moves on and carries the rewards it passes to
 * ClaimChest.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class ClaimTowerEventChestInput : ICommandInputData
{
    public List<Reward> Rewards { get; set; } = new();

    public int EventSystemDefId { get; set; }

    public int EventTowerDefId { get; set; }

    public string GetCommandName() => "event_system:tower_claim_chest";
}
