/*
 * Declares the events by which DailyQuestsModel announces a completed or claimed quest, a
 * refreshed set and the end of the initial phase.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed partial class DailyQuestsModel
{
    public sealed class DailyQuestCompletedEvent : IEvent
    {
        public required DailyQuest DailyQuest { get; init; }
    }

    public sealed class DailyQuestClaimedEvent : IEvent
    {
        public required DailyQuest DailyQuest { get; init; }
    }

    public sealed class DailyQuestsRefreshedEvent : IEvent
    {
        public QuestType QuestType { get; init; }
    }

    public sealed class InitialQuestsCompletedEvent : IEvent
    {
    }
}
