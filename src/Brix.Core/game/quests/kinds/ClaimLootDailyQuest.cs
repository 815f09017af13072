/*
 * Adds one to the quest's progress for each claim of campaign loot, heard through the game's event
 * aggregator between RegisterEvents and UnregisterEvents. A target other than Campaign counts
 * nothing and gives a warning.
 */
namespace QuillMoor.Game;

/// <summary>Counts claims of the campaign loot.</summary>
public sealed class ClaimLootDailyQuest : DailyQuest
{
    public override void RegisterEvents() => EventAggregatorGame.Register<CampaignModel.OnCampaignLootClaimedEvent>(On);

    public override void UnregisterEvents() => EventAggregatorGame.Unregister<CampaignModel.OnCampaignLootClaimedEvent>(On);

    private void On(CampaignModel.OnCampaignLootClaimedEvent evt)
    {
        if (Target == QuestTarget.Campaign)
        {
            AddCompletedCount(1);
        }
        else
        {
            WarnWrongTarget(nameof(ClaimLootDailyQuest));
        }
    }
}
