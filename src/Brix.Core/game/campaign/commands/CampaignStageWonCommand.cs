/*
 * Books a won stage: the loot and the player's statistics first, then the campaign model's own
 * handling of the win.
 */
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
        // The boss check and the enemy count both read CurrentStage, so they run before OnStageWon
        // is told of the win.
        if (campaign.IsBossStage(campaign.CurrentStage))
        {
            gameContext.PlayerStatsModel.BossKills++;
        }

        gameContext.PlayerStatsModel.TotalVictories++;
        // Nobody else counts the enemies: a won stage has defeated every enemy of its waves.
        if (gameContext.DefinitionsModel.CampaignDefModel.GetDefinition(campaign.CurrentStage, true, false) is { } row)
        {
            // A stage without a definition row adds no kills, yet still counts as a victory.
            gameContext.PlayerStatsModel.EnemyKills += GameFightUtils.CountEnemies(row, gameContext.DefinitionsModel);
        }

        campaign.OnStageWon();
        return new CommandOutputData();
    }
}
