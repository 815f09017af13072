/*
 * Raises the progress to the level reached instead of counting level-up events.
 */
namespace QuillMoor.Game;

/// <summary>A hero-level mark: the progress jumps to the level a hero reached.</summary>
public sealed class ReachLevelDailyQuest : DailyQuest
{
    public override void RegisterEvents() => EventAggregatorGame.Register<HeroModel.HeroLevelUpedEvent>(On);

    public override void UnregisterEvents() => EventAggregatorGame.Unregister<HeroModel.HeroLevelUpedEvent>(On);

    private void On(HeroModel.HeroLevelUpedEvent evt)
    {
        if (Target != QuestTarget.Hero)
        {
            return;
        }

        var level = evt.HeroData.GetLevel();
        // Progress only moves up, whichever hero levelled: after a hero reaches 5, another
        // reaching 3 changes nothing, while one reaching 7 sets 7.
        if (Data.SessionData.ObjectiveProgress < level)
        {
            SetCompletedCount(level);
        }
    }
}
