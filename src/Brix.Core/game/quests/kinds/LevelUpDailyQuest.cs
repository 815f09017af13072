/*
 * Adds one per hero level-up event, whatever level was reached. A target other than Hero is
 * ignored without a warning.
 */
namespace QuillMoor.Game;

/// <summary>Counts hero level-ups.</summary>
public sealed class LevelUpDailyQuest : DailyQuest
{
    public override void RegisterEvents() => EventAggregatorGame.Register<HeroModel.HeroLevelUpedEvent>(On);

    public override void UnregisterEvents() => EventAggregatorGame.Unregister<HeroModel.HeroLevelUpedEvent>(On);

    private void On(HeroModel.HeroLevelUpedEvent evt)
    {
        if (Target == QuestTarget.Hero)
        {
            AddCompletedCount(1);
        }
    }
}
