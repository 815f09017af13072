namespace QuillMoor.Game;

public sealed partial class CampaignModel
{
    /// <summary>The loot the last offline run of this session added, merged by kind; empty before one.</summary>
    public IReadOnlyList<Reward> OfflineLoot { get; private set; } = [];

    /// <summary>Takes the offline run's stages, counters and looted wins; the next absence counts from now.</summary>
    public void ApplyOfflineProgress(CampaignOfflineProgressInput input)
    {
        var departed = LastStageEndedAt ?? Context.CurrentTickDateTime;
        var maxBefore = GetMaxStageIdEver();
        SetStage(Math.Max(input.MaxStage, input.EndStage));
        SetStage(input.EndStage);
        var stats = CampaignStatsSessionData;
        stats.OfflineStartStage = input.StartStage;
        stats.OfflineEndStage = CurrentStage;
        stats.OfflineStagesWon = input.StagesWon;
        stats.OfflineStagesLost = input.StagesLost;
        stats.OfflineDuration = input.Duration;
        stats.OfflineClaimedAt = Context.CurrentTickDateTime;
        stats.StagesWonPerReset += input.StagesWon;
        stats.StagesLostPerReset += input.StagesLost;
        AddOfflineLoot(input.Looted, departed);
        NoteStageEnded();
        if (GetMaxStageIdEver() > maxBefore)
        {
            EventAggregator.Trigger(new OnNewMaxStageEvent { MaxStage = GetMaxStageIdEver() });
        }
    }

    // Each looted win adds a pool of its stage drawn for that win, as a stage fought online does: one draw
    // multiplied by the wins would hand out every win's chance drop or none of them. The wins' log entries are
    // filed summed per reward, so a long absence reports a bounded list. The fill timer runs from the departure
    // when the loot was empty.
    private void AddOfflineLoot(List<OfflineLootedStage> looted, DateTime departed)
    {
        var wasEmpty = _session.GetFillStartedTime() == null || _session.GetRewards().Count == 0;
        var logger = Context.EventsLogger;
        var before = logger.ClearAndReturnLog();
        var loot = new RewardsDictionary();
        foreach (var stage in looted)
        {
            for (var win = 0; win < stage.Times; win++)
            {
                PrepareRewardsForStage(Math.Clamp(stage.Stage, 1, MaxSheetStage));
                loot.AddRewards(_session.RewardsPool);
            }
        }

        var drawn = logger.ClearAndReturnLog();
        before.AddRange(OfflineLootLog.Summarise(drawn));
        foreach (var entry in before)
        {
            SaveLogEvent(entry);
        }

        _session.RewardsPool.Clear();
        OfflineLoot = loot.ToList();
        if (OfflineLoot.Count == 0)
        {
            return;
        }

        AddRewards(OfflineLoot);
        if (wasEmpty)
        {
            _session.SetFillStartedTime(departed);
        }
    }
}
