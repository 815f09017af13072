namespace QuillMoor.Game;

/// <summary>Counts every summoned hero of the machine its target names; tutorial machines and other sources do not count.</summary>
public sealed class SummonDailyQuest : DailyQuest
{
    public override void RegisterEvents() => EventAggregatorGame.Register<HeroModel.OnHeroesAddedEvent>(On);

    public override void UnregisterEvents() => EventAggregatorGame.Unregister<HeroModel.OnHeroesAddedEvent>(On);

    // Summon machine ids as the heroes event carries them.
    private const int BasicSummon = 1;
    private const int GoldenSummon = 2;
    private const int FriendSummon = 3;

    private void On(HeroModel.OnHeroesAddedEvent evt)
    {
        if (evt.HeroSource != HeroModel.HeroSource.Summon)
        {
            return;
        }

        var fits = (evt.Gacha, Target) is (BasicSummon, QuestTarget.BasicKey) or (GoldenSummon, QuestTarget.GoldenKey) or (FriendSummon, QuestTarget.Hearts);
        if (fits)
        {
            AddCompletedCount(evt.Heroes.Count);
        }
    }
}
