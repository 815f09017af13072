/*
 * Claims an open secret floor's chest and closes that floor; the floor number stays, since the
 * regular floor behind it is still to be fought.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"tower:claim_secret_chest": the secret floor's chest; the floor that waited behind it is next.</summary>
public sealed class ClaimTowerSecretChestCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimTowerSecretChestRewardsInput)actionData;
        var tower = gameContext.TowerModel;
        if (!tower.IsCurrentSecret())
        {
            throw new InvalidOperationException("ClaimTowerSecretChestCommand: IsCurrentSecret == false");
        }

        tower.ClaimChest(input.Rewards ?? new List<Reward>(), RewardsModel.RewardSource.TowerSecretChest);
        // Must precede the last step: with the trigger floor still set, the secret floor would
        // count as due and open again.
        tower.ResetSecret();
        tower.SetCurrentFloorBeaten(false);
        TowerChestClaims.DrawAndOpenSecret(gameContext);
        return new ClaimTowerSecretChestRewardsOutput();
    }
}
