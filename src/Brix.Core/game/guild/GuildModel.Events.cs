/*
 * Events the guild model raises through its event aggregator after changing the held quests or
 * passing the daily reset.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed partial class GuildModel
{
    public sealed class NewQuestsAddedEvent(string? source) : IEvent
    {
        public string? Source { get; } = source;
    }

    /// <summary>
    /// Raised once after a bulk removal; a refresh also raises QuestRemovedEvent per quest
    /// beforehand, RemoveAllQuests does not.
    /// </summary>
    public sealed class QuestsRemovedEvent : IEvent
    {
    }

    public sealed class QuestRemovedEvent : IEvent
    {
    }

    /// <summary>
    /// Raised even when StartQuest finds no such quest.
    /// </summary>
    public sealed class QuestStartedEvent : IEvent
    {
    }

    public sealed class QuestCanceledEvent : IEvent
    {
    }

    public sealed class QuestLockChangedEvent(int questId) : IEvent
    {
        public int QuestId { get; } = questId;
    }

    public sealed class QuestSpeedupedEvent(int questId) : IEvent
    {
        public int QuestId { get; } = questId;
    }

    /// <summary>
    /// ClaimQuest removes the quest first, so the event carries its data.
    /// </summary>
    public sealed class QuestClaimedEvent(int questId, GuildQuestSessionData questData) : IEvent
    {
        public int QuestId { get; } = questId;

        public GuildQuestSessionData QuestData { get; } = questData;
    }

    public sealed class SeenQuestsChangedEvent : IEvent
    {
    }

    /// <summary>
    /// Tick only announces the reset; it removes no quests.
    /// </summary>
    public sealed class QuestAutoResetEvent : IEvent
    {
    }
}
