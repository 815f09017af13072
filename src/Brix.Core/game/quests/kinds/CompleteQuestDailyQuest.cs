/*
 * Advances by one whenever a quest of the targeted set is claimed. The handler turns the target
 * into a quest type and compares it with the type of the claimed quest.
 */
namespace QuillMoor.Game;

/// <summary>Counts claimed quests of the set its target names (the main quest counts its own set).</summary>
public sealed class CompleteQuestDailyQuest : DailyQuest
{
    public override void RegisterEvents() => EventAggregatorGame.Register<DailyQuestsModel.DailyQuestClaimedEvent>(On);

    public override void UnregisterEvents() => EventAggregatorGame.Unregister<DailyQuestsModel.DailyQuestClaimedEvent>(On);

    private void On(DailyQuestsModel.DailyQuestClaimedEvent evt)
    {
        // The target is resolved before the comparison, so an unlisted one throws on any claim.
        // With WeeklyQuest, claiming a Daily quest adds nothing.
        var set = Target switch
        {
            QuestTarget.DailyQuest => QuestType.Daily,
            QuestTarget.WeeklyQuest => QuestType.Weekly,
            QuestTarget.MonthlyQuest => QuestType.Monthly,
            QuestTarget.Initial => QuestType.Initial,
            _ => throw new ArgumentOutOfRangeException(nameof(evt), "CompleteQuest cannot count target " + Target),
        };
        if (evt.DailyQuest.Data.QuestType == set)
        {
            AddCompletedCount(1);
        }
    }
}
