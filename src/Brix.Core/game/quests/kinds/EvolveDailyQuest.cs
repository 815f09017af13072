/*
 * Adds one to the progress for each hero evolution event received while registered. Which hero
 * evolved is not looked at, and a target other than Hero only warns.
 */
namespace QuillMoor.Game;

/// <summary>Counts hero evolutions.</summary>
public sealed class EvolveDailyQuest : DailyQuest
{
    public override void RegisterEvents() => EventAggregatorGame.Register<HeroModel.OnHeroEvolvedEvent>(On);

    public override void UnregisterEvents() => EventAggregatorGame.Unregister<HeroModel.OnHeroEvolvedEvent>(On);

    private void On(HeroModel.OnHeroEvolvedEvent evt)
    {
        if (Target == QuestTarget.Hero)
        {
            AddCompletedCount(1);
        }
        else
        {
            WarnWrongTarget(nameof(EvolveDailyQuest));
        }
    }
}
