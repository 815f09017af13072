namespace QuillMoor.Game;

/// <summary>A stage mark: the progress jumps to the highest stage reached, up to the target.</summary>
public sealed class ReachStageDailyQuest : DailyQuest
{
    public override void RegisterEvents() => EventAggregatorGame.Register<CampaignModel.OnNewMaxStageEvent>(On);

    public override void UnregisterEvents() => EventAggregatorGame.Unregister<CampaignModel.OnNewMaxStageEvent>(On);

    private void On(CampaignModel.OnNewMaxStageEvent evt)
    {
        if (Target != QuestTarget.Campaign)
        {
            return;
        }

        var reached = Math.Min(Data.SessionData.TargetProgress, evt.MaxStage);
        if (Data.SessionData.ObjectiveProgress < reached)
        {
            SetCompletedCount(reached);
        }
    }
}
