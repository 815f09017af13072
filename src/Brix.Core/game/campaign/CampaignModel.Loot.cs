/*
 * Handles two separate stores of loot in the session: the pool prepared for a stage, and the
 * collected rewards waiting to be claimed. PrepareRewardsForStage refills the pool, and
 * GetRewardsForStage returns whatever was prepared last, so preparing has to come first. One-time
 * rewards are generated afresh on each call and stored nowhere here. AddRewards feeds the
 * collected loot and starts a timer, which is compared with the allowed offline seconds to decide
 * whether more may be added.
 */
namespace QuillMoor.Game;

public sealed partial class CampaignModel
{
    /// <summary>Fills the stage's pool: its currencies, the running drop events' currencies, then at the row's chance one weighted reward entry, with VIP gains.</summary>
    public void PrepareRewardsForStage(int stage)
    {
        // This is the session's own list, emptied in place, so a list obtained earlier from
        // GetRewardsForStage changes with it.
        var pool = _session.RewardsPool;
        pool.Clear();
        var row = Row(stage);
        var rewards = Context.RewardsModel;
        AddCurrency(row.currency_1, row.currency_1_amount);
        AddCurrency(row.currency_2, row.currency_2_amount);
        AddCurrency(row.currency_3, row.currency_3_amount);
        AddCurrency(row.currency_4, row.currency_4_amount);
        pool.AddRange(Context.EventsModel.GetStageDrops());
        var entries = Row(stage).Rewards;
        // The count is tested first: a row without entries makes no chance draw and never asks for
        // an index into an empty list.
        if (entries.Count > 0 && Random.GetRandomChance(row.chance_for_rewards))
        {
            var entry = entries[Random.RandomIndexByWeights(entries.ConvertAll(e => e.Weight))];
            pool.AddRange(rewards.GenerateRandomRewards(Random, entry.Reward, entry.LevelRange));
        }

        // One pass after all sources are in, so currencies, event drops and the weighted entry
        // each get the gains exactly once; the log records the increased reward.
        for (var i = 0; i < pool.Count; i++)
        {
            pool[i] = CampaignVipGains.GetIncreasedCampaignResourceAmount(Context, pool[i]);
            SaveLogEvent(LootRewardPreparedEventLog.Of(pool[i]));
        }

        void AddCurrency(string currency, int amount)
        {
            // Unused currency columns have amount zero and are skipped before their name is looked
            // up.
            if (amount >= 1)
            {
                pool.Add(new Reward(RewardType.Currencies, rewards.GetRewardDefId(RewardType.Currencies, currency), amount, 1));
            }
        }
    }

    /// <summary>The prepared pool itself; the stage is not used.</summary>
    public List<Reward> GetRewardsForStage(int stage) => _session.RewardsPool;

    /// <summary>A first win's one-time rewards, a first win since the reset's per-reset rewards, else nothing.</summary>
    public List<Reward> GetOneTimeRewardsForStage(int stage)
    {
        // With an all-time maximum of 20 and 5 since the reset, stage 20 gives one-time rewards,
        // stages 5 to 19 per-reset rewards, and stage 3 nothing. Ask before the win raises the
        // maxima, or the stage no longer counts as new.
        if (stage >= GetMaxStageIdEver())
        {
            return GetOneTimeRewards(stage);
        }

        return stage >= GetMaxStageIdThisReset() ? GetOneTimePerResetRewards(stage) : new List<Reward>();
    }

    public List<Reward> GetOneTimeRewards(int stage)
    {
        var result = new List<Reward>();
        foreach (var entry in Row(stage).OneTimeRewards)
        {
            AddGenerated(result, entry);
        }

        return result;
    }

    /// <summary>
    /// Each entry rolls its own chance, so several may drop or none; GetOneTimeRewards includes
    /// every entry.
    /// </summary>
    public List<Reward> GetOneTimePerResetRewards(int stage)
    {
        var result = new List<Reward>();
        foreach (var entry in CampaignRewardRows.OneTimePerResetRewards(Row(stage)))
        {
            if (Random.GetRandomChance(entry.Chance))
            {
                AddGenerated(result, entry);
            }
        }

        return result;
    }

    /// <summary>Adds to the collected loot; the first reward after a claim starts the fill timer.</summary>
    public void AddRewards(IReadOnlyList<Reward> rewards)
    {
        // Tested before the rewards are added, since afterwards the collected list would no longer
        // look empty.
        if (_session.GetFillStartedTime() == null || _session.GetRewards().Count == 0)
        {
            _session.SetFillStartedTime(Context.CurrentTickDateTime);
        }

        foreach (var reward in rewards)
        {
            SaveLogEvent(LootRewardAddedEventLog.Of(reward));
        }

        _session.AddRewards(rewards);
    }

    public List<Reward> GetRewards() => _session.GetRewards();

    public void ClearRewards() => _session.ClearRewards();

    public List<Reward> GetPrevRewards() => _session.GetPrevRewards();

    public void AddPrevRewards(IEnumerable<Reward> rewards) => _session.AddPrevRewards(rewards);

    public void ClearPrevRewards() => _session.ClearPrevRewards();

    public void SetFillStartedTime(DateTime? time) => _session.SetFillStartedTime(time);

    public double GetRewardSecondsElapsed()
    {
        var started = _session.GetFillStartedTime();
        // No timer counts as zero seconds, and a start time later than the current tick is held at
        // zero.
        return started == null ? 0 : Math.Max(0, (Context.CurrentTickDateTime - started.Value).TotalSeconds);
    }

    /// <summary>
    /// The limit itself still passes: with 7200 seconds allowed, 7200 elapsed is accepted and 7201
    /// is not.
    /// </summary>
    public bool CanAddReward => CampaignVipGains.OfflineLootSeconds(Context) >= GetRewardSecondsElapsed();

    /// <summary>
    /// Time running out with nothing collected does not count as full; the next AddRewards then
    /// restarts the timer.
    /// </summary>
    public bool IsLootFull => !CanAddReward && _session.GetRewards().Count > 0;

    /// <summary>
    /// Only announces the claim; emptying the collected loot is left to ClearRewards.
    /// </summary>
    public void OnRewardsClaimed() => EventAggregator.Trigger(new OnCampaignLootClaimedEvent());

    public void OnRewardsDoubleClaimed() => EventAggregator.Trigger(new OnCampaignDoubleLootClaimedEvent());

    // The row reads its reward ids through the rewards model it is handed here.
    private CampaignDefData Row(int stage)
    {
        // The stage number serves as the definition id, and a row is expected to exist for it.
        var row = _campaignDefModel.GetDefinition(stage, false, true)!;
        row.Dependency ??= Context.RewardsModel;
        return row;
    }

    /// <summary>
    /// Applies the gains to each generated reward, since one-time rewards do not pass through the
    /// pool's loop.
    /// </summary>
    private void AddGenerated(List<Reward> into, RewardWithLevelRange entry)
    {
        foreach (var reward in Context.RewardsModel.GenerateRandomRewards(Random, entry.Reward, entry.LevelRange))
        {
            into.Add(CampaignVipGains.GetIncreasedCampaignResourceAmount(Context, reward));
        }
    }
}
