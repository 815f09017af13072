/*
 * Pays out campaign loot: the pending rewards are cleared, the claimed ones are remembered as the
 * previous rewards, and RewardsModel receives them.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"campaign:claim_loot".</summary>
public sealed class ClaimCampaignRewardsCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimCampaignRewardsInput)actionData;
        var campaign = gameContext.CampaignModel;
        var rewards = input.Rewards ?? new List<Reward>();
        campaign.ClearRewards();
        campaign.ClearPrevRewards();
        // The earlier claim's list was cleared just before, so the two claims do not mix.
        campaign.AddPrevRewards(rewards);
        gameContext.RewardsModel.Add(rewards, RewardsModel.RewardSource.Campaign, 1);
        // Null removes the start time of the loot fill.
        campaign.SetFillStartedTime(null);
        campaign.OnRewardsClaimed();
        return new CommandOutputData();
    }
}
