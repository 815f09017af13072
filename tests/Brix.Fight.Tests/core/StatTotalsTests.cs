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
            Assert.Equal(table.IsSet(name), totals.TryGet(name, out var value));
            Assert.Equal(table.GetValue(name), value);
        }

        Assert.Equal(table.ToString(), totals.ToString());
        totals.ForgetAll();
        table.ResetAll();
        Assert.False(totals.TryGet(StatName.Range, out _));
        Assert.Equal(table.ToString(), totals.ToString());
    }

    [Fact]
    public void A_units_total_follows_its_base_value_and_its_buffs()
    {
        var a = FightFixture.Unit(1, 0);
        var fight = FightFixture.Started(FightFixture.Data(21, new[] { a }, new[] { FightFixture.Unit(1, 1) }));
        var u = fight.GetUnit(a);
        var speed = u.GetTotalStatValue(StatName.MoveSpeed);
        u.Stats.Set(StatName.MoveSpeed, speed + 40);
        Assert.Equal(speed + 40, u.GetTotalStatValue(StatName.MoveSpeed));

        var haste = fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("haste", stat: "MoveSpeed"), null, 10, 0);
        u.BuffManager.AddBuff(haste);
        Assert.Equal(speed + 50, u.GetTotalStatValue(StatName.MoveSpeed));
        u.BuffManager.RemoveBuff(haste);
        Assert.Equal(speed + 40, u.GetTotalStatValue(StatName.MoveSpeed));
    }
}
