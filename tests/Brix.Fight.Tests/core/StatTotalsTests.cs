/*
 * Compares StatTotals with a Stats table put through the same changes, then follows a unit's
 * totals through two fights. The first test pairs Set, Forget and ForgetAll with Set, Reset and
 * ResetAll and expects equal readings. The second changes a base value, adds and removes a buff
 * and starts a new fight, checking at each stage that GetTotalStatValue agrees with the unit's
 * MoveSpeedTotal or RangeTotal.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public class StatTotalsTests
{
    [Fact]
    public void Totals_keep_what_was_set_until_forgotten_and_read_like_a_table_with_the_same_changes()
    {
        var totals = default(StatTotals);
        var table = new Stats();
        totals.ForgetAll();
        foreach (var (name, value) in new[] { (StatName.Range, 3000.5), (StatName.MoveSpeed, 210.0), (StatName.TriggerChanceCoef, 0.25), (StatName.Armor, -7.0) })
        {
            totals.Set(name, value);
            table.Set(name, value);
        }

        totals.Forget(StatName.TriggerChanceCoef);
        table.Reset(StatName.TriggerChanceCoef);
        totals.Forget(StatName.Armor);
        table.Reset(StatName.Armor);

        foreach (var name in Enum.GetValues<StatName>())
        {
            // A forgotten name must fail TryGet and still give the value the reset table reads,
            // which need not be 0: TriggerChanceCoef is 1 in a fresh table.
            Assert.Equal(table.IsSet(name), totals.TryGet(name, out var value));
            Assert.Equal(table.GetValue(name), value);
        }

        Assert.Equal(table.ToString(), totals.ToString());
        totals.ForgetAll();
        table.ResetAll();
        Assert.False(totals.TryGet(StatName.Range, out _));
        Assert.Equal(table.ToString(), totals.ToString());
    }

    [Theory]
    [InlineData(StatName.MoveSpeed)]
    [InlineData(StatName.Range)]
    [InlineData(StatName.Armor)]
    public void A_units_total_and_the_copies_the_step_reads_follow_its_base_value_its_buffs_and_the_next_fight(StatName stat)
    {
        // Both fights share these factories, which is what lets the second one get the same Unit
        // object back after the first has ended.
        var factories = new FightFactories();
        var a = FightFixture.Unit(1, 0);
        var fight = FightFixture.Started(FightFixture.Data(21, new[] { a }, new[] { FightFixture.Unit(1, 1) }), factories);
        var u = fight.GetUnit(a);
        var start = u.GetTotalStatValue(stat);
        // Armor has no separate copy here, so for it both numbers come from GetTotalStatValue.
        Assert.Equal((start, start), StepCopies(u));

        u.Stats.Set(stat, start + 40);
        Assert.Equal(start + 40, u.GetTotalStatValue(stat));
        Assert.Equal((start + 40, start + 40), StepCopies(u));

        var buff = fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("more", stat: stat.ToString()), null, 10, 0);
        u.BuffManager.AddBuff(buff);
        Assert.Equal((start + 50, start + 50), StepCopies(u));
        u.BuffManager.RemoveBuff(buff);
        Assert.Equal((start + 40, start + 40), StepCopies(u));

        fight.ForceEnd();
        var b = FightFixture.Unit(1, 0);
        var next = FightFixture.Started(FightFixture.Data(21, new[] { b }, new[] { FightFixture.Unit(1, 1) }), factories);
        var reused = next.GetUnit(b);
        Assert.Same(u, reused);
        // The base of start + 40 set in the first fight must not survive into the reused unit.
        Assert.Equal((start, start), StepCopies(reused));

        (double Total, double Copy) StepCopies(Unit unit) => (unit.GetTotalStatValue(stat), stat switch
        {
            StatName.MoveSpeed => unit.MoveSpeedTotal,
            StatName.Range => unit.RangeTotal,
            _ => unit.GetTotalStatValue(stat),
        });
    }
}
