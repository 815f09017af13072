/*
 * Adds the input's rewards under the CampaignDouble source, after counting one use towards the
 * campaign loot video limit, and then tells the campaign model.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"campaign:claim_double_loot".</summary>
public sealed class DoubleClaimCampaignRewardsCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (DoubleClaimCampaignRewardsInput)actionData;
        gameContext.VideoLimitsModel.AddToLimit(VideoLimitsModel.PlacementType.CampaignLoot);
        gameContext.RewardsModel.Add(input.Rewards ?? new List<Reward>(), RewardsModel.RewardSource.CampaignDouble, 1);
        // Drops the list that ClaimCampaignRewardsCommand stored through AddPrevRewards.
        gameContext.CampaignModel.ClearPrevRewards();
        gameContext.CampaignModel.OnRewardsDoubleClaimed();
        return new CommandOutputData();
    }
}
