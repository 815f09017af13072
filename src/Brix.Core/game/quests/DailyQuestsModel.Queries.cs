/*
 * Answers questions about the quests held in _quests, the list that loading, generating and
 * claiming change. Lookups by def id go through GetQuest, which throws when no held quest has that
 * id, while HasQuest only reports false. Lookups by set filter on the parsed QuestType. The
 * results expose the live DailyQuestData, so a later progress change shows in data a caller
 * already has.
 */
using Brix.Core.Framework;
using System.Globalization;

namespace QuillMoor.Game;

public sealed partial class DailyQuestsModel
{
    /// <summary>
    /// Leaves the main quest out, which GenerateQuests relies on: a set of one main and five other
    /// rows gives the main quest a target of 5.
    /// </summary>
    public List<DailyQuestData> GetQuests(QuestType questType) =>
        _quests.Where(q => q.Data.QuestType == questType && !q.Data.DefData.is_main).Select(q => q.Data).ToList();

    /// <summary>
    /// Unlike GetQuests, this includes the main quest.
    /// </summary>
    public bool IsQuestReadyToClaim(QuestType questType) => _quests.Exists(q => q.Data.QuestType == questType && q.Data.IsReadyToClaim);

    public DailyQuestData GetMainQuest(QuestType questType) =>
        _quests.Find(q => q.Data.QuestType == questType && q.Data.DefData.is_main)?.Data
        ?? throw new InvalidOperationException("DailyQuestsModel is missing main quest for:" + questType);

    public bool HasQuest(int defId) => _quests.Exists(q => q.Data.DefData.def_id == defId);

    public bool GetIsMain(int defId) => GetQuest(defId).Data.DefData.is_main;

    public bool GetIsClaimed(int defId) => GetQuest(defId).Data.SessionData.IsClaimed;

    public bool GetIsReadyToClaim(int defId) => GetQuest(defId).Data.IsReadyToClaim;

    public Reward GetReward(int defId) => GetQuest(defId).Data.Reward;

    public int GetTargetCount(int defId) => GetQuest(defId).Data.SessionData.TargetProgress;

    public int GetCompletedCount(int defId) => GetQuest(defId).Data.SessionData.ObjectiveProgress;

    public string GetLoca(int defId, Func<string, object[], string>? translate)
    {
        var data = GetQuest(defId).Data;
        var args = data.DefData.loca_argument ? new object[] { data.SessionData.TargetProgress } : Array.Empty<object>();
        // Falls back to the row's raw loca text when there is no translate function or it returns
        // null.
        return translate?.Invoke(data.DefData.loca, args) ?? data.DefData.loca;
    }

    public string GetIcon(int defId) => GetQuest(defId).Data.DefData.icon;

    public string GetPrelink(int defId) => GetQuest(defId).Data.DefData.use_prelink;

    public string GetPrelinkLoop(int defId) => GetQuest(defId).Data.DefData.prelink_loop;

    public string GetPrelinkProperties(int defId) => GetQuest(defId).Data.DefData.prelink_properties;

    /// <summary>
    /// The casts drop any fraction of a second. Initial quests have no clock reset, so they report
    /// int.MaxValue.
    /// </summary>
    public int GetSecondsLeftToReset(QuestType questType)
    {
        var now = Context.CurrentTickDateTime;
        return questType switch
        {
            QuestType.Daily => (int)TimeUtils.SecondsToDailyReset(now),
            QuestType.Weekly => (int)TimeUtils.SecondsToWeeklyReset(now),
            QuestType.Monthly => (int)TimeUtils.SecondsToMonthlyReset(now),
            QuestType.Initial => int.MaxValue,
            _ => throw new ArgumentOutOfRangeException(nameof(questType)),
        };
    }

    public DailyQuest GetQuest(int defId) =>
        _quests.Find(q => q.Data.DefData.def_id == defId)
        ?? throw new KeyNotFoundException("DailyQuest.GetQuest failed to find quest with defId:" + defId.ToString(CultureInfo.InvariantCulture));
}
