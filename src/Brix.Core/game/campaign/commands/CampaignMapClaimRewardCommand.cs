/*
 * Records a map reward as claimed for its definition and stage, then grants the reward carried by
 * the input once, with the campaign map as its source.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"campaign:claim_map_reward".</summary>
public sealed class CampaignMapClaimRewardCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (CampaignMapClaimRewardInput)actionData;
        gameContext.CampaignMapModel.ClaimReward(input.DefId, input.Stage);
        gameContext.RewardsModel.Add(input.Reward, RewardsModel.RewardSource.CampaignMap, 1);
        return new CampaignMapClaimRewardOutput();
    }
}
