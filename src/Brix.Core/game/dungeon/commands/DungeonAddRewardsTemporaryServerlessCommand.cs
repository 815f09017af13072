/*
 * Hands the input's rewards to the rewards model under the source named in the input. A null list
 * counts as no rewards, so the command still returns its output.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"dungeon:add_rewards": grants stage rewards and the daily ticket top-up.</summary>
public sealed class DungeonAddRewardsTemporaryServerlessCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (DungeonAddRewardsTemporaryServerlessInput)actionData;
        gameContext.RewardsModel.Add(input.Rewards ?? new List<Reward>(), input.RewardSource, 1);
        return new DungeonAddRewardsTemporaryServerlessOutput();
    }
}
