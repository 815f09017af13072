using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed partial class GuildModel
{
    public const string RefreshSource = "refresh";

    public GuildQuestSessionData? GetQuest(int questId) => GuildQuests.Find(q => q.Id == questId);

    public bool IsHeroLocked(int heroInstId) =>
        GuildQuests.Exists(q => q.StartedAt.HasValue && q.HeroIds != null && q.HeroIds.Contains(heroInstId));

    public bool HasUnseenQuests() => GuildQuests.Exists(q => !q.Seen);

    public int GetNumberOfQuestsToRefresh() => GuildQuests.Count(q => !q.StartedAt.HasValue && !q.Locked);

    /// <summary>Starting a running quest restarts its clock; the screens check heroes and requirements.</summary>
    public void StartQuest(int questId, IReadOnlyList<int>? heroes)
    {
        if (GetQuest(questId) is { } quest)
        {
            quest.StartedAt = Context.CurrentTickDateTime;
            quest.HeroIds = heroes?.ToList() ?? new List<int>();
        }

        EventAggregator.Trigger(new QuestStartedEvent());
    }

    /// <summary>Back to offered: the heroes are free at once; the lock and the seen mark stay.</summary>
    public void CancelQuest(int questId)
    {
        if (GetQuest(questId) is not { } quest)
        {
            return;
        }

        quest.StartedAt = null;
        quest.HeroIds = new List<int>();
        EventAggregator.Trigger(new QuestCanceledEvent());
    }

    public void LockQuest(int questId) => SetLocked(questId, true);

    public void UnLockQuest(int questId) => SetLocked(questId, false);

    public void MarkAsSeenQuest(int questId)
    {
        if (GetQuest(questId) is not { } quest)
        {
            return;
        }

        quest.Seen = true;
        EventAggregator.Trigger(new SeenQuestsChangedEvent());
    }

    /// <summary>Finishes a started quest at <paramref name="at"/>: paid with gems, or counted as a watched video.</summary>
    public void SpeedUpQuest(int questId, DateTime at, bool withVideo)
    {
        if (GetQuest(questId) is not { StartedAt: not null } quest)
        {
            return;
        }

        var row = QuestRow(quest.DefId);
        if (withVideo)
        {
            Context.VideoLimitsModel.AddToLimit(VideoLimitsModel.PlacementType.QuestSpeedup);
        }
        else
        {
            Context.PriceModel.Pay(GetSpeedupPrice(questId, at));
        }

        quest.StartedAt = at.AddSeconds(-row.time_to_complete);
        EventAggregator.Trigger(new QuestSpeedupedEvent(questId));
    }

    public void RemoveQuest(int questId)
    {
        var index = GuildQuests.FindIndex(q => q.Id == questId);
        if (index < 0)
        {
            return;
        }

        GuildQuests.RemoveAt(index);
        EventAggregator.Trigger(new QuestRemovedEvent());
    }

    public void RemoveUnStartedAndUnlockedQuests()
    {
        foreach (var quest in GuildQuests.ToList())
        {
            if (!quest.Locked && !quest.StartedAt.HasValue)
            {
                RemoveQuest(quest.Id);
            }
        }

        EventAggregator.Trigger(new QuestsRemovedEvent());
    }

    public void RemoveAllQuests()
    {
        if (GuildQuests.Count == 0)
        {
            return;
        }

        GuildQuests.Clear();
        EventAggregator.Trigger(new QuestsRemovedEvent());
    }

    public void ClaimQuest(int questId, GuildQuestSessionData quest)
    {
        RemoveQuest(questId);
        EventAggregator.Trigger(new QuestClaimedEvent(questId, quest));
    }

    /// <summary>The backend's quest update: a refresh first drops the offered quests; ids are not checked for repeats.</summary>
    public void OnNewQuests(string? source, IReadOnlyList<QuestData>? newQuests)
    {
        if (source == RefreshSource)
        {
            RemoveUnStartedAndUnlockedQuests();
        }

        foreach (var quest in newQuests ?? [])
        {
            if (quest == null)
            {
                continue;
            }

            GuildQuests.Add(new GuildQuestSessionData { Id = quest.QuestId, DefId = quest.DefId, RewardCoef = quest.RewardCoef });
        }

        EventAggregator.Trigger(new NewQuestsAddedEvent(source));
    }

    /// <summary>Whole seconds from <paramref name="at"/> to the quest's end, rounded half to even; 0 for a quest not started.</summary>
    public int GetSecondsLeft(int questId, DateTime at)
    {
        if (GetQuest(questId) is not { StartedAt: { } started } quest)
        {
            return 0;
        }

        var end = started.AddSeconds(QuestRow(quest.DefId).time_to_complete);
        var left = (float)(end - at).TotalSeconds;
        return (int)MathF.Round(left, MidpointRounding.ToEven);
    }

    /// <summary>Gems rising from 0 in the last minute toward 750; a finished quest costs nothing.</summary>
    public Price GetSpeedupPrice(int questId, DateTime at)
    {
        var seconds = Math.Max(0, GetSecondsLeft(questId, at));
        var minutes = MathF.Ceiling(seconds / 60f);
        var value = 750.0 + (-1800.0 / ((0.012 * minutes) + 2.42));
        return Price.GetGemPrice(Math.Max(0L, 10L * (long)Math.Floor(value / 10.0)));
    }

    /// <summary>The claim's rewards; both coefficients act with four decimals, the rounding to five removes float noise.</summary>
    public List<Reward> GetQuestRewards(double rewardCoef, double vipCoef, int id1, int amount1, string? type1, int id2, int amount2, string? type2)
    {
        var r = (long)(Math.Round(rewardCoef, 5) * 10000);
        var v = (long)((Math.Round(vipCoef, 5) + 1) * 10000);
        var rewards = new List<Reward>();
        foreach (var (id, amount, type) in new[] { (id1, amount1, type1), (id2, amount2, type2) })
        {
            if (id == 0)
            {
                continue;
            }

            var a = (long)Math.Floor(Math.Round(r / 10000.0 * amount, 5));
            var final = (long)Math.Floor(Math.Round(v / 10000.0 * a, 5));
            rewards.Add(new Reward { Type = type ?? "", TypeId = id, Amount = final, Level = 0 });
        }

        return rewards;
    }

    /// <summary>The VIP bonus on guild quest rewards and guild experience, level 0's included.</summary>
    public double GetVipQuestCoef() => Context.VIPModelFull.CurrentPermaBenefitsDefData.guildquestcoef;

    /// <summary>The claim's reward ids: 0 for an empty reward type.</summary>
    public int QuestRewardId(string? type, string? itemId) =>
        string.IsNullOrEmpty(type) ? 0 : Context.RewardsModel.GetRewardDefId(EnumText.Parse<RewardType>(type, "guild quest reward type"), itemId ?? "");

    public GuildQuestDefData QuestRow(int defId) => Definitions.GuildQuestsDefModel.GetDefinition(defId, false, true)!;

    public Price GetRefreshPrice() => Price.GetGemPrice((long)GetNumberOfQuestsToRefresh() * Settings.refresh_quests_price);

    private void SetLocked(int questId, bool locked)
    {
        if (GetQuest(questId) is not { } quest)
        {
            return;
        }

        quest.Locked = locked;
        EventAggregator.Trigger(new QuestLockChangedEvent(questId));
    }
}
