/*
 * Claims a regular floor's chest: grants the rewards the input carries, moves up one floor, clears
 * the beaten flag and then lets a secret floor be drawn.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"tower:claim_chest": the floor's chest, then the next floor and perhaps its secret floor.</summary>
public sealed class ClaimTowerChestRewardsCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimTowerChestRewardsInput)actionData;
        var tower = gameContext.TowerModel;
        if (tower.IsCurrentSecret())
        {
            throw new InvalidOperationException("ClaimTowerChestRewardsCommand: IsCurrentSecret == true");
        }

        tower.ClaimChest(input.Rewards ?? new List<Reward>(), RewardsModel.RewardSource.TowerChest);
        tower.SetCurrentFloor(tower.GetNextFloor());
        tower.SetCurrentFloorBeaten(false);
        // Must follow the move, as the draw and the due check both read the new floor.
        TowerChestClaims.DrawAndOpenSecret(gameContext);
        return new ClaimTowerChestRewardsOutput();
    }
}
