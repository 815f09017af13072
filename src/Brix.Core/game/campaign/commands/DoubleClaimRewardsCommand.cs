/*
 * Adds the input's rewards under the ClaimRewardsDouble source; unlike the campaign loot variant,
 * it touches neither the video limits nor the campaign model.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"loop:double_claim_rewards".</summary>
public sealed class DoubleClaimRewardsCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (DoubleClaimRewardsInput)actionData;
        gameContext.RewardsModel.Add(input.Rewards ?? new List<Reward>(), RewardsModel.RewardSource.ClaimRewardsDouble, 1);
        return new DoubleClaimRewardsOutput();
    }
}
