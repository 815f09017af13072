using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"campaign:win_stage".</summary>
public sealed class CampaignStageWonCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (CampaignStageWonInput)actionData;
        var campaign = gameContext.CampaignModel;
        campaign.AddRewards(input.Rewards ?? new List<Reward>());
        if (campaign.IsBossStage(campaign.CurrentStage))
        {
            gameContext.PlayerStatsModel.BossKills++;
        }

        gameContext.PlayerStatsModel.TotalVictories++;
        campaign.OnStageWon();
        return new CommandOutputData();
    }
}
