using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"arena:claim_chest": adds the chest's rewards and marks the arena's chest claimed.</summary>
public sealed class ClaimArenaChestRewardCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimArenaChestRewardInputData)actionData;
        gameContext.RewardsModel.Add(input.Rewards ?? new List<Reward>(), RewardsModel.RewardSource.ArenaChest, 1);
        gameContext.ArenaPlayerModel.ClaimChest(input.ArenaDefId);
        return new ArenaCommandOutput();
    }
}
