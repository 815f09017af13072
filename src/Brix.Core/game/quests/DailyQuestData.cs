/*
 * Joins a quest's stored record with its sheet row and parses the row's text columns and reward
 * once, in the constructor. The record is held by reference, so progress that DailyQuest writes
 * through SessionData lands in the list DailyQuestsModel stores.
 */
namespace QuillMoor.Game;

/// <summary>One quest at run time: its stored progress (shared with the stored list), its row and what the row names.</summary>
public sealed class DailyQuestData
{
    public DailyQuestData(DailyQuestSessionData sessionData, DailyQuestDefData defData, IRewardsModel rewards)
    {
        SessionData = sessionData;
        DefData = defData;
        QuestType = EnumText.Parse<QuestType>(defData.type, "QuestType");
        QuestObjective = EnumText.Parse<QuestObjective>(defData.objective_type, "QuestObjective");
        QuestTarget = EnumText.Parse<QuestTarget>(defData.objective_target, "QuestTarget");
        var rewardType = EnumText.Parse<RewardType>(defData.reward_type, "RewardType");
        Reward = new Reward(rewardType, rewards.GetRewardDefId(rewardType, defData.reward_id), defData.reward_amount, 1);
    }

    public DailyQuestSessionData SessionData { get; }

    public DailyQuestDefData DefData { get; }

    public QuestType QuestType { get; }

    public QuestObjective QuestObjective { get; }

    public QuestTarget QuestTarget { get; }

    public Reward Reward { get; }

    /// <summary>
    /// Equality is enough because DailyQuest caps progress at the target: 5 of 5 is ready, 4 of 5
    /// is not, and a target of 0 is ready from the start.
    /// </summary>
    public bool IsReadyToClaim => !SessionData.IsClaimed && SessionData.ObjectiveProgress == SessionData.TargetProgress;
}
