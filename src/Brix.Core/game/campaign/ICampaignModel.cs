/*
 * Gives screens the stage, squad, loot, boss gate and reset figures that CampaignModel computes,
 * without declaring the methods that set a stage or carry out a reset.
 */
namespace QuillMoor.Game;

/// <summary>What screens read of the campaign.</summary>
public interface ICampaignModel
{
    int CurrentStage { get; }

    Squad Squad { get; }

    List<Reward> GetRewardsForStage(int stage);

    List<Reward> GetOneTimeRewardsForStage(int stage);

    List<Reward> GetRewards();

    /// <summary>
    /// 0 when no reset time is saved or the cooldown has run out; never negative.
    /// </summary>
    double SecondsToFreeReset { get; }

    Price GetDoubleResetPrice();

    bool CanAddReward { get; }

    double GetRewardSecondsElapsed();

    bool IsBossStage(int stage);

    bool IsBossWave(int stage, int wave);

    Reward GetResetReward(bool isDouble);

    bool CanReset { get; }

    int GetMaxStageIdEver();

    bool IsBossStageButton { get; }

    bool IsMaxStageBoss { get; }

    bool IsLootFull { get; }

    List<Reward> GetPrevRewards();

    DateTime? GetLastResetTime();

    int GetMaxStageIdThisReset();

    IReadOnlyList<int> GetMaxStagesReachedInThisSession();

    CampaignStatsSessionData CampaignStatsSessionData { get; }
}
