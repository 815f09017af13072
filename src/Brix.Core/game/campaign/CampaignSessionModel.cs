/*
 * Wraps the stored record in getters and small writes, keeping both stage maximums in step with
 * the stage and the loot merged. It applies no sheet limits; CampaignModel does the clamping.
 */
namespace QuillMoor.Game;

/// <summary>Owns the stored campaign record; the campaign and the map models share it.</summary>
public sealed class CampaignSessionModel : SessionModel<CampaignSessionData>
{
    public int GetStageId() => _sessionData.Stage;

    public int GetMaxStageIdEver() => _sessionData.MaxStage;

    public int GetMaxStageIdThisReset() => _sessionData.MaxStagePerReset;

    public void SetStageId(int stageId)
    {
        // The maximums only rise here: storing 7 after 12 leaves both at 12.
        _sessionData.Stage = stageId;
        _sessionData.MaxStage = Math.Max(_sessionData.MaxStage, stageId);
        _sessionData.MaxStagePerReset = Math.Max(_sessionData.MaxStagePerReset, stageId);
    }

    public void ResetCampaign(int stageId)
    {
        _sessionData.Stage = stageId;
        // SetStageId cannot lower this maximum, so a prestige reset needs this call after it;
        // MaxStage is left alone.
        _sessionData.MaxStagePerReset = 1;
    }

    public List<Reward> RewardsPool => _sessionData.RewardsPool;

    /// <summary>
    /// Puts a new merged list in the record, so a list taken earlier from GetRewards goes stale.
    /// </summary>
    public void AddRewards(IEnumerable<Reward> rewards) => _sessionData.Loot = Merge(_sessionData.Loot.Concat(rewards));

    public List<Reward> GetRewards() => _sessionData.Loot;

    public void ClearRewards() => _sessionData.Loot.Clear();

    public List<Reward> GetPrevRewards() => _sessionData.PrevRewards;

    /// <summary>
    /// Replaces the earlier list rather than adding to it.
    /// </summary>
    public void AddPrevRewards(IEnumerable<Reward> rewards) => _sessionData.PrevRewards = Merge(rewards);

    public void ClearPrevRewards() => _sessionData.PrevRewards.Clear();

    public DateTime? GetFillStartedTime() => _sessionData.FillStartedAt;

    public void SetFillStartedTime(DateTime? time) => _sessionData.FillStartedAt = time;

    public DateTime? GetLastResetTime() => _sessionData.LastResetAt;

    public void SaveLastResetTime(DateTime? time) => _sessionData.LastResetAt = time;

    private static List<Reward> Merge(IEnumerable<Reward> rewards)
    {
        var merged = new RewardsDictionary();
        merged.AddRewards(rewards);
        return merged.ToList();
    }
}
