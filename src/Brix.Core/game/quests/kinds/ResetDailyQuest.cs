/*
 * Adds one to the progress for each campaign reset event received while registered; a target other
 * than Campaign only warns.
 */
namespace QuillMoor.Game;

/// <summary>Counts campaign resets.</summary>
public sealed class ResetDailyQuest : DailyQuest
{
    public override void RegisterEvents() => EventAggregatorGame.Register<CampaignModel.OnResetEvent>(On);

    public override void UnregisterEvents() => EventAggregatorGame.Unregister<CampaignModel.OnResetEvent>(On);

    private void On(CampaignModel.OnResetEvent evt)
    {
        if (Target == QuestTarget.Campaign)
        {
            AddCompletedCount(1);
        }
        else
        {
            // This literal differs from the class name, so search for this text.
            WarnWrongTarget("ResetCampaignDailyQuest");
        }
    }
}
