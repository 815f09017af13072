/*
 * Checks how buffs on a unit combine into the total of a stat, and that the total follows when
 * buffs come and go. Each test builds its own fixture with the rows it needs, places buffs on
 * Enemy and compares the total with a number worked out by hand.
 */
using QuillMoor.FightCore;
using static Brix.Fights.Tests.Skills.SkillsFixture;

namespace Brix.Fights.Tests.Skills;

public sealed class StatTotalTests
{
    [Fact]
    public void Additive_then_percentages_on_the_sum()
    {
        // The percentages are summed before they multiply: (100 + 20) * (1 + 0.1 + 0.2) = 156.
        // Applied one after the other they would give 158.4.
        var f = new SkillsFixture(Row("add", stat: "Armor"), Row("pct", stat: "Armor"));
        f.Enemy.Stats.Set(StatName.Armor, 100);
        f.Give(Entry("add", 20));
        f.Give(Entry("pct", 0.1, percentage: true));
        f.Give(Entry("pct", 0.2, percentage: true));

        Assert.Equal(156, f.Enemy.GetTotalStatValue(StatName.Armor), 9);
    }

    [Fact]
    public void Attack_speed_percentages_act_on_the_rate_and_its_companion_multiplies_dps_once_more()
    {
        var f = new SkillsFixture(Row("haste", stat: "AtkSpeed"), Row("pct", stat: "Dps"));
        var dps = f.Enemy.GetTotalStatValue(StatName.Dps);
        f.Give(Entry("pct", 0.2, percentage: true));
        Assert.True(f.Give(Entry("haste", 0.25, percentage: true)));

        // Attack speed is a period, so a 25% faster rate divides it: 1000 / 1.25 = 800.
        Assert.Equal(800, f.Enemy.GetTotalStatValue(StatName.AtkSpeed), 9);
        // The companion is a factor of its own, 1.2 * 1.25 = 1.5, and not part of the percentage
        // sum, which would give 1.45.
        Assert.Equal(dps * 1.2 * 1.25, f.Enemy.GetTotalStatValue(StatName.Dps), 9);
        var haste = Assert.Single(f.Stack(f.Enemy, "haste", f.Me));
        var companion = Assert.Single(haste.ChildBuffs);
        Assert.True(companion.IsSilentDps);
        Assert.False(companion.IsDispellable);
        // The three are the Dps buff, the haste buff and its companion, so a child buff counts
        // too.
        Assert.Equal(3, f.Enemy.BuffManager.GetTotalBuffsCount());
    }

    /// <summary>
    /// The period is 1000 / (1 + percentage). At -1 the rate is 0 and the period infinite; at -1.5
    /// the rate would be negative, and the total is 1e9 instead of -2000.
    /// </summary>
    [Theory]
    [InlineData(0.25, 800)]
    [InlineData(-1.0, double.PositiveInfinity)]
    [InlineData(-1.5, 1e9)]
    public void Attack_speed_period_from_a_percentage(double percentage, double period)
    {
        var f = new SkillsFixture(Row("haste", stat: "AtkSpeed"));
        f.Enemy.Stats.Set(StatName.AtkSpeed, 1000);
        f.Give(Entry("haste", percentage, percentage: true));

        Assert.Equal(period, f.Enemy.GetTotalStatValue(StatName.AtkSpeed), 9);
    }

    [Fact]
    public void The_newest_direct_buff_replaces_the_total_and_a_custom_kind_never_counts()
    {
        var f = new SkillsFixture(Row("set", stat: "Armor"), Row("add", stat: "Armor"), Row("custom", stat: "Armor", code: "CustomBuff"));
        f.Give(Entry("add", 20));
        f.Give(Entry("set", 50, additive: false));
        f.Give(Entry("set", 30, additive: false));
        // The later direct value 30 wins over the earlier 50, and the additive 20 is not added to
        // it.
        Assert.Equal(30, f.Enemy.GetTotalStatValue(StatName.Armor));

        // The direct buffs must go first, or they would set the total and hide whether the custom
        // one counts.
        f.Enemy.BuffManager.RemoveAllBuffs(onlyDispellable: false);
        f.Give(Entry("custom", 99, additive: false));
        Assert.Equal(f.Enemy.Stats.GetValue(StatName.Armor), f.Enemy.GetTotalStatValue(StatName.Armor));
    }

    /// <summary>
    /// The value is scaled by 1 + coefficient: 10 * 1.5 = 15 for 0.5, and 0 for -1.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(-1, 0)]
    [InlineData(0.5, 15)]
    public void The_receivers_buff_value_coefficient_scales_the_value(double coef, double value)
    {
        var f = new SkillsFixture(Row("A"));
        f.Enemy.Stats.Set(StatName.BuffValueCoef, coef);
        f.Give(Entry("A", 10));

        Assert.Equal(value, Assert.Single(f.Stack(f.Enemy, "A", null)).Value, 9);
    }

    [Fact]
    public void A_removal_drops_the_cached_total()
    {
        var f = new SkillsFixture(Row("A"));
        var armor = f.Enemy.GetTotalStatValue(StatName.Armor);
        f.Give(Entry("A", 7));
        // Reading the total here also lets it be cached with the buff included, so the check after
        // the removal would catch a stale value.
        Assert.Equal(armor + 7, f.Enemy.GetTotalStatValue(StatName.Armor));

        f.Enemy.BuffManager.RemoveBuff("A", null, onlyDispellable: false);
        Assert.Equal(armor, f.Enemy.GetTotalStatValue(StatName.Armor));
    }
}
