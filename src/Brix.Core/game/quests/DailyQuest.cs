/*
 * Turns game events into progress on one stored quest record. Init has to run first, since it
 * fills the properties that the counting methods and a kind's subscriptions use. A kind's handler
 * then calls AddCompletedCount or SetCompletedCount, and both go through OnCountChanged, which
 * caps, announces and compares the count with the target. Reaching the target completes the quest
 * once: it unsubscribes and raises a request that DailyQuestsModel passes on as its own completed
 * event.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// Base of every quest kind: a kind listens to its game events, decides what counts and hands the count here,
/// which caps it at the target, reports the change and completes the quest.
/// </summary>
public abstract class DailyQuest
{
    private bool _isCompleted;

    public DailyQuestData Data { get; private set; } = null!;

    protected EventAggregator EventAggregatorGame { get; private set; } = null!;

    protected DailyQuestsModel Model { get; private set; } = null!;

    protected GameContext GameContext { get; private set; } = null!;

    protected QuestTarget Target => Data.QuestTarget;

    public void Init(DailyQuestData dailyQuestData, GameContext gameContext)
    {
        Data = dailyQuestData;
        GameContext = gameContext;
        EventAggregatorGame = gameContext.EventAggregator;
        Model = gameContext.DailyQuestsModel;
        // Comes last because the kinds subscribe through EventAggregatorGame, which is null until
        // the lines above have run.
        RegisterEvents();
    }

    public virtual void RegisterEvents()
    {
    }

    public virtual void UnregisterEvents()
    {
    }

    public void AddCompletedCount(long count)
    {
        if (_isCompleted)
        {
            return;
        }

        // The sum is made as a long, so an int progress near its maximum stops at int.MaxValue
        // instead of wrapping to a negative number.
        Data.SessionData.ObjectiveProgress = (int)Math.Min(int.MaxValue, Data.SessionData.ObjectiveProgress + count);
        OnCountChanged();
    }

    public void SetCompletedCount(int count)
    {
        if (_isCompleted)
        {
            return;
        }

        Data.SessionData.ObjectiveProgress = count;
        OnCountChanged();
    }

    protected void WarnWrongTarget(string kind) =>
        Log.Warning(kind + " with wrong QuestTarget:" + Target + ", Id:" + Data.DefData.id);

    private void OnCountChanged()
    {
        var session = Data.SessionData;
        // With a target of 5, progress 4 plus 3 gives 7 and is stored as 5; the equality tests
        // here and in IsReadyToClaim depend on this cap.
        if (session.ObjectiveProgress > session.TargetProgress)
        {
            session.ObjectiveProgress = session.TargetProgress;
        }

        EventAggregatorGame.Trigger(new DailyQuestCompletedCountUpdatedEvent { DailyQuest = this });
        if (session.ObjectiveProgress == session.TargetProgress)
        {
            CompleteThisQuest();
        }
    }

    private void CompleteThisQuest()
    {
        if (_isCompleted)
        {
            return;
        }

        // Set before the request is raised, so a count that a listener adds in response returns
        // early and cannot complete the quest twice.
        _isCompleted = true;
        UnregisterEvents();
        EventAggregatorGame.Trigger(new DailyQuestCompleteRequestedEvent { DailyQuest = this });
    }

    public sealed class DailyQuestCompletedCountUpdatedEvent : IEvent
    {
        public required DailyQuest DailyQuest { get; init; }
    }

    public sealed class DailyQuestCompleteRequestedEvent : IEvent
    {
        public required DailyQuest DailyQuest { get; init; }
    }
}
