/*
 * Runs a real campaign fight and checks that two components added to a unit's view report the
 * unit's own values while it fights, and that the stats list is empty once the fight state has
 * ended.
 */
using Brix.Client.Screens.FightView;
using QuillMoor.FightCore;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class UnitInspectorTests
{
    [Fact]
    public void The_inspectors_follow_the_assigned_unit_and_empty_when_it_leaves()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntil(() => fight.Recorder.Count<UnitSpawnedEvent>() > 0);
        // First throws on an empty collection, so the wait for a spawn event must come before it.
        var view = fight.Data.UnitViewsLeft.Values.First();
        var stats = view.Owner.AddComponent<UnitViewStats>();
        var special = view.Owner.AddComponent<UnitViewSkillStats>();
        special.IsSpecialSkill = true;
        fight.Host.TickFrames(1, FightSceneHost.Frame);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        fight.Host.TickFrames(2, FightSceneHost.Frame);

        var unit = view.Unit!;
        Assert.Equal(unit.GetTotalStatValue(StatName.MaxHp), stats.StatMap[StatName.MaxHp].Value);
        Assert.Equal(unit.SkillManager.HasSpecialSkill(), special.HasUnit);

        fight.TickUntil(() => fight.State != FightState.Fight, 3000);
        Assert.Empty(stats.StatsVisual);
    }
}
