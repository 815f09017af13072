using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"arena:claim_chest": adds the chest's rewards and marks the arena's chest claimed; a claimed chest is not paid twice.</summary>
public sealed class ClaimArenaChestRewardCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimArenaChestRewardInputData)actionData;
        if (gameContext.ArenaPlayerModel.GetData().GetArenaPlayer(input.ArenaDefId) is { ChestClaimed: true })
        {
            return null;
        }

        gameContext.RewardsModel.Add(input.Rewards ?? new List<Reward>(), RewardsModel.RewardSource.ArenaChest, 1);
        gameContext.ArenaPlayerModel.ClaimChest(input.ArenaDefId);
        return new ArenaCommandOutput();
    }
}
