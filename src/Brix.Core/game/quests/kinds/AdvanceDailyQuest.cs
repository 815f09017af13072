/*
 * Adds one for each hero-advanced event when the row's target is Hero; with another target each
 * event only logs a warning and progress stays as it was.
 */
namespace QuillMoor.Game;

/// <summary>Counts hero advances.</summary>
public sealed class AdvanceDailyQuest : DailyQuest
{
    public override void RegisterEvents() => EventAggregatorGame.Register<HeroModel.OnHeroAdvancedEvent>(On);

    public override void UnregisterEvents() => EventAggregatorGame.Unregister<HeroModel.OnHeroAdvancedEvent>(On);

    private void On(HeroModel.OnHeroAdvancedEvent evt)
    {
        if (Target == QuestTarget.Hero)
        {
            AddCompletedCount(1);
        }
        else
        {
            WarnWrongTarget(nameof(AdvanceDailyQuest));
        }
    }
}
