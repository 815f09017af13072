/*
 * Takes the reward list from the input as it stands, adds it through the rewards model under the
 * double-reward source, and treats a null list as empty.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"arena:claim_double_fight_reward": adds the given rewards once more.</summary>
public sealed class ClaimArenaFightDoubleRewardCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimArenaFightDoubleRewardInputData)actionData;
        gameContext.RewardsModel.Add(input.Rewards ?? new List<Reward>(), RewardsModel.RewardSource.ArenaDoubleReward, 1);
        return new ArenaCommandOutput();
    }
}
