using Brix.Core.Framework;
using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The player's daily, weekly, monthly and initial quests under "daily_quests": rebuilt from the stored list,
/// regenerated from the sheet when a reset passes (checked once a second), claimed by "daily_quest:claim".
/// </summary>
public sealed partial class DailyQuestsModel : GameModel, IDailyQuestsModel, ITickableOneSecond
{
    private readonly DailyQuestsSessionModel _clientDataSessionModel = new();
    private readonly List<DailyQuest> _quests = new();
    private double _secondsToDailyReset;
    private double _secondsToWeeklyReset;
    private double _secondsToMonthlyReset;

    public DailyQuestsModel(GameContext context)
        : base(context)
    {
        RegisterState(new DailyQuestsEnvelope(), _clientDataSessionModel);
    }

    public bool IsUsingInitialQuests { get; private set; }

    private List<DailyQuestSessionData> Stored => _clientDataSessionModel.GetData().DailyQuests;

    public override void RegisterEvents() => EventAggregator.Register<DailyQuest.DailyQuestCompleteRequestedEvent>(OnCompleteRequested);

    public override void UnregisterEvents()
    {
        EventAggregator.Unregister<DailyQuest.DailyQuestCompleteRequestedEvent>(OnCompleteRequested);
        foreach (var quest in _quests)
        {
            quest.UnregisterEvents();
        }
    }

    public override void LoadSessionData()
    {
        foreach (var quest in _quests)
        {
            quest.UnregisterEvents();
        }

        _quests.Clear();
        foreach (var record in Stored)
        {
            var row = Context.DefinitionsModel.DailyQuestsDefModel.GetDefinition(record.DefId, false, true)!;
            _quests.Add(DailyQuestFactory.Create(record, row, Context));
        }
    }

    public override void Start()
    {
        base.Start();
        // A new player holds no quests at all: the regular sets come with the first reset check, so none is no fault.
        IsUsingInitialQuests = _quests.Count > 0 && _quests[0].Data.QuestType == QuestType.Initial;

        var now = Context.CurrentTickDateTime;
        _secondsToDailyReset = TimeUtils.SecondsToDailyReset(now);
        _secondsToWeeklyReset = TimeUtils.SecondsToWeeklyReset(now);
        _secondsToMonthlyReset = TimeUtils.SecondsToMonthlyReset(now);

        // The countdown only sees resets while the game runs; one passed while it was closed counts at the first check.
        if (_clientDataSessionModel.GetData().GeneratedAt is { } generated)
        {
            _secondsToDailyReset = PassedSince(generated, TimeUtils.SecondsToDailyReset(generated), now, _secondsToDailyReset);
            _secondsToWeeklyReset = PassedSince(generated, TimeUtils.SecondsToWeeklyReset(generated), now, _secondsToWeeklyReset);
            _secondsToMonthlyReset = PassedSince(generated, TimeUtils.SecondsToMonthlyReset(generated), now, _secondsToMonthlyReset);
        }
    }

    public void TickOneSecond()
    {
        if (_started)
        {
            CheckIfAnyResetPassed();
        }
    }

    /// <summary>A set is regenerated when its countdown grew by more than a minute (the reset passed), or all when none is held.</summary>
    public void CheckIfAnyResetPassed()
    {
        if (IsUsingInitialQuests)
        {
            return;
        }

        var empty = _quests.Count == 0;
        var now = Context.CurrentTickDateTime;
        _secondsToDailyReset = CheckReset(QuestType.Daily, empty, _secondsToDailyReset, TimeUtils.SecondsToDailyReset(now));
        _secondsToWeeklyReset = CheckReset(QuestType.Weekly, empty, _secondsToWeeklyReset, TimeUtils.SecondsToWeeklyReset(now));
        _secondsToMonthlyReset = CheckReset(QuestType.Monthly, empty, _secondsToMonthlyReset, TimeUtils.SecondsToMonthlyReset(now));
    }

    /// <summary>
    /// Replaces the set by every row of it in the player's stage range. A set without a main row is a sheet
    /// fault: it is logged and the held quests stay, so a bad sheet cannot fail the game once a second.
    /// </summary>
    public void GenerateQuests(QuestType questType)
    {
        var stage = Context.CampaignModel.GetMaxStageIdEver();
        var rows = Context.DefinitionsModel.DailyQuestsDefModel.GetDefinitions()
            .FindAll(row => string.Equals(row.type, questType.ToString(), StringComparison.Ordinal) && row.min_stage <= stage && stage <= row.max_stage);
        if (rows.Count == 0)
        {
            return;
        }

        if (!rows.Exists(row => row.is_main))
        {
            Log.Warning("DailyQuestsModel is missing main quest for:" + questType);
            return;
        }

        RemoveQuests(questType);
        foreach (var row in rows)
        {
            AddQuest(row);
        }

        GetMainQuest(questType).SessionData.TargetProgress = GetQuests(questType).Count;
        _clientDataSessionModel.GetData().GeneratedAt = Context.CurrentTickDateTime;
        Context.CommandProcessor.Process(new GenerateDailyQuestCommandInput { GenerationStartedAt = Context.CurrentTickDateTime }, false);
        EventAggregator.Trigger(new DailyQuestsRefreshedEvent { QuestType = questType });
    }

    public void AddQuest(DailyQuestDefData row) =>
        AddQuest(DailyQuestFactory.Create(new DailyQuestSessionData { DefId = row.def_id, TargetProgress = row.objective_count }, row, Context));

    public void AddQuest(DailyQuest quest)
    {
        _quests.Add(quest);
        if (!Stored.Contains(quest.Data.SessionData))
        {
            Stored.Add(quest.Data.SessionData);
        }
    }

    public void RemoveQuests(QuestType questType)
    {
        foreach (var quest in _quests.FindAll(q => q.Data.QuestType == questType))
        {
            quest.UnregisterEvents();
            _quests.Remove(quest);
            Stored.Remove(quest.Data.SessionData);
        }
    }

    /// <summary>Marks the quest claimed; claiming the initial main quest ends the initial phase and starts the regular sets.</summary>
    public void ClaimQuest(int defId)
    {
        var quest = GetQuest(defId);
        if (IsUsingInitialQuests && quest.Data.DefData.is_main)
        {
            RemoveQuests(QuestType.Initial);
            IsUsingInitialQuests = false;
            CheckIfAnyResetPassed();
            EventAggregator.Trigger(new InitialQuestsCompletedEvent());
            EventAggregator.Trigger(new DailyQuestsRefreshedEvent { QuestType = QuestType.Daily });
            EventAggregator.Trigger(new DailyQuestsRefreshedEvent { QuestType = QuestType.Weekly });
            EventAggregator.Trigger(new DailyQuestsRefreshedEvent { QuestType = QuestType.Monthly });
        }

        quest.Data.SessionData.IsClaimed = true;
        EventAggregator.Trigger(new DailyQuestClaimedEvent { DailyQuest = quest });
    }

    // A countdown below any later one makes the next check regenerate the set.
    private static double PassedSince(DateTime generated, double secondsToReset, DateTime now, double countdown) =>
        generated.AddSeconds(secondsToReset) <= now ? double.NegativeInfinity : countdown;

    private double CheckReset(QuestType questType, bool empty, double before, double now)
    {
        if (empty || before < now - 60)
        {
            GenerateQuests(questType);
        }

        return now;
    }

    private void OnCompleteRequested(DailyQuest.DailyQuestCompleteRequestedEvent evt) =>
        EventAggregator.Trigger(new DailyQuestCompletedEvent { DailyQuest = evt.DailyQuest });
}
