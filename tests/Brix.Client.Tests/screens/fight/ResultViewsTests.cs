/*
 * Checks the numbers behind the fight statistics and the moment at which a changed squad takes
 * effect. The statistics tests work on hand-built units with one list entry per wave, where -1
 * marks a wave the unit was not part of. The squad test instead runs a looping fight and compares
 * the left team before and after the next stage starts.
 */
using Brix.Client.Screens.FightView;
using QuillMoor.FightCore;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class ResultViewsTests
{
    /// <summary>
    /// A share of one in a million is lifted to 0.01 so that it stays visible, while a value of 0
    /// stays at 0. A positive value against a maximum of 0 also gets 0.01.
    /// </summary>
    [Theory]
    [InlineData(1, 1_000_000, 0.01f)]
    [InlineData(0, 100, 0f)]
    [InlineData(50, 100, 0.5f)]
    [InlineData(5, 0, 0.01f)]
    public void A_bar_shows_its_share_and_any_contribution_at_least_a_little(double value, double max, float fill) =>
        Assert.Equal(fill, FightStatsMax.BarValue(value, max), 5);

    [Fact]
    public void A_zero_number_is_left_empty() => Assert.Equal("", FightStatsMax.Number(0));

    [Fact]
    public void The_scale_of_a_fight_ignores_waves_a_fighter_missed_and_rows_skip_them()
    {
        var late = Unit(2, "late", [-1, 40], [-1, 8], [-1, 0]);
        var early = Unit(1, "early", [120, 30], [5, 3], [0, 0]);
        var fight = new FightData { Team0 = [early, late] };

        // The largest entries are 120 dealt, 8 received and 0 healed; the -1 entries must not
        // count.
        Assert.Equal(new FightStatsMax(120, 8, 0), FightStatsMax.Of(fight));
        // Waves are counted from 1 here: in wave 1 the late unit has -1 and gets no row, in wave 2
        // it has 40 and does.
        Assert.Equal(["early"], FightStatsRow.For(fight.Team0, [], 1).Select(r => r.Unit.DefId));
        Assert.Equal(["early", "late"], FightStatsRow.For(fight.Team0, [], 2).Select(r => r.Unit.DefId));
    }

    [Fact]
    public void A_squad_change_while_a_stage_runs_is_applied_at_the_next_stage()
    {
        using var fight = new FightPopupsHost(FightDemoMode.Loop);
        var director = fight.Director;
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        var before = fight.Root.FightViewDataProvider.LeftFightTeam!.Squads[0].HeroDatas.Select(h => h.DefId).ToList();

        director.ChangeSquad([null, "hero_knight", null, "hero_archer", null, null, null, null, null]);
        Assert.Equal(before, fight.Root.FightViewDataProvider.LeftFightTeam!.Squads[0].HeroDatas.Select(h => h.DefId).ToList());
        fight.TickUntil(() => director.StagesStarted == 2, 20000);
        // Empty slots are dropped and the heroes keep the order of their slots.
        Assert.Equal(["hero_knight", "hero_archer"], fight.Root.FightViewDataProvider.LeftFightTeam!.Squads[0].HeroDatas.Select(h => h.DefId));
    }

    private static UnitData Unit(int id, string defId, double[] dealt, double[] received, double[] healed)
    {
        var unit = new UnitData(id) { DefId = defId };
        // Cleared first, so that the position in each list is exactly the wave's index.
        unit.DamageDealt.Clear();
        unit.DamageDealt.AddRange(dealt);
        unit.DamageReceived.Clear();
        unit.DamageReceived.AddRange(received);
        unit.HealingDealt.Clear();
        unit.HealingDealt.AddRange(healed);
        return unit;
    }
}
