/*
 * Covers buffs that act over time, shields, and the loading checks on definition rows. The timing
 * tests advance a unit's buffs by a set number of updates and read its hit points just before and
 * just after a bite is due. The default update is 100 ms, so a tick rate of 1000 falls due on the
 * tenth. Shield tests use strikes instead and follow both the buff's remaining value and the
 * unit's flag.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Buffs.Kinds;

/// <summary>Periodic buffs and shields: tick timing, stacks ticking together, multipliers by stack count, absorption.</summary>
public sealed class PeriodicKindTests
{
    /// <summary>
    /// The first bite falls on the first update that reaches the tick rate: 1000 / 100 = 10, 1000 /
    /// 40 = 25, and 1050 / 100 = 10.5, which means 11. The value 30.7 is cut to 30, so one bite
    /// leaves 970.
    /// </summary>
    [Theory]
    [InlineData(1000, 100, 10)]
    [InlineData(1000, 40, 25)]
    [InlineData(1050, 100, 11)]
    public void A_poison_bites_exactly_every_tick_rate_of_its_holders_time(int tickRate, double step, int updatesToFirstTick)
    {
        var f = new BuffKindFight();
        f.Give(f.B, f.Row("TickrateBuff", stat: "Hp", positive: false, tickRate: tickRate), 30.7, caster: f.A);

        f.StepBuffs(f.B, updatesToFirstTick - 1, step);
        Assert.Equal(1000, f.B.Stats.Hp);
        f.StepBuffs(f.B, 1, step);
        Assert.Equal(970, f.B.Stats.Hp);

        // Over ten tick rates the bites are exactly ten, whatever the step length.
        f.StepBuffs(f.B, (int)Math.Round((10 * tickRate / step) - updatesToFirstTick), step);
        // The overshoot of a tick must carry into the next. At 1050 and 100, ten rates are 105
        // updates and give ten bites; restarting from a full countdown each time would bite every
        // 11 updates, only nine times, and leave 730.
        Assert.Equal(700, f.B.Stats.Hp);
    }

    [Fact]
    public void Stacks_of_one_caster_bite_once_with_their_values_cut_one_by_one_and_another_casters_apart()
    {
        var f = new BuffKindFight();
        var row = f.Row("TickrateBuff", stat: "Hp", positive: false, tickRate: 1000);
        f.Give(f.B, row, 10.9, caster: f.A);
        f.Give(f.B, row, 10.9, caster: f.A);
        f.Give(f.B, row, 5.2, caster: f.A);
        f.Give(f.B, row, 7, caster: f.L);

        f.StepBuffs(f.B, 10);

        // Each value is cut before adding: 10 + 10 + 5 = 25, where cutting the sum of 27 would
        // give 27. The other caster's 7 comes as a separate bite, leaving 968.
        Assert.Equal(1000 - 25 - 7, f.B.Stats.Hp);
    }

    /// <summary>
    /// The first stack is removed halfway through its countdown. The follower does not inherit the
    /// remaining five updates: its bite lands on the eleventh update after the removal, and for 10,
    /// since one stack is left.
    /// </summary>
    [Fact]
    public void When_the_ticking_stack_leaves_a_follower_takes_over_with_a_full_countdown()
    {
        var f = new BuffKindFight();
        var row = f.Row("TickrateBuff", stat: "Hp", positive: false, tickRate: 1000);
        var main = f.Give(f.B, row, 10, caster: f.A)!;
        f.Give(f.B, row, 10, caster: f.A);
        f.StepBuffs(f.B, 5);

        f.B.BuffManager.RemoveBuff(main);
        f.StepBuffs(f.B, 10);
        Assert.Equal(1000, f.B.Stats.Hp);
        f.StepBuffs(f.B, 1);
        Assert.Equal(990, f.B.Stats.Hp);
    }

    /// <summary>
    /// With a tick rate of 100 a tick falls due on each of the 20 updates, so the unchanged hit
    /// points come from the stat and not from timing. The value does not count as armor either.
    /// </summary>
    [Fact]
    public void A_periodic_buff_without_the_hp_stat_counts_down_but_never_bites()
    {
        var f = new BuffKindFight();
        f.Give(f.B, f.Row("TickrateBuff", stat: "Armor", positive: false, tickRate: 100), 50, caster: f.A);

        f.StepBuffs(f.B, 20);

        Assert.Equal(1000, f.B.Stats.Hp);
        Assert.Equal(0, f.B.GetTotalStatValue(StatName.Armor));
    }

    [Fact]
    public void Poison_multiplier_values_follow_the_stack_count_and_the_last_multiplier_beyond_the_list()
    {
        var f = new BuffKindFight();
        var row = f.Row("PoisonMultiplier", "1,1.5,2", stat: "Hp", positive: false, tickRate: 1000);
        var stack = new List<Buff>();
        // The fourth stack has no multiplier of its own in "1,1.5,2" and uses the last, 2.
        double[] expected = { 10, 15, 20, 20 };
        for (var n = 0; n < 4; n++)
        {
            stack.Add(f.Give(f.B, row, 10, caster: f.A)!);
            // Each new stack changes the value of the older ones as well: with two stacks both
            // hold 15, with three all hold 20.
            Assert.All(stack, b => Assert.Equal(expected[n], b.Value, 9));
        }

        f.StepBuffs(f.B, 10);
        // The four stacks bite together for 4 * 20 = 80.
        Assert.Equal(1000 - 80, f.B.Stats.Hp);

        f.B.BuffManager.RemoveBuff(stack[3]);
        Assert.All(stack.Take(3), b => Assert.Equal(20, b.Value, 9));
    }

    /// <summary>
    /// Loading refuses a missing tick rate, a multiplier list that is empty or only commas, an
    /// entry that is no number, a bound that is empty or fractional, and an absent skill or buff
    /// id. The message must also name the row, so that its author can find it.
    /// </summary>
    [Theory]
    [InlineData("TickrateBuff", "", 0, "tick_rate")]
    [InlineData("PoisonMultiplier", "", 1000, "at least one multiplier")]
    [InlineData("PoisonMultiplier", ",,", 1000, "at least one multiplier")]
    [InlineData("PoisonMultiplier", "1,x", 1000, "Failed to parse double array")]
    [InlineData("EnergyRestore", "", 0, "whole number")]
    [InlineData("EnergyRestore", "2.5", 0, "whole number")]
    [InlineData("AddToSkillDamage", "", 0, "skill id")]
    [InlineData("SkillDamageToWaterCoef", "", 0, "buff id")]
    public void A_buffs_row_lacking_what_its_kind_reads_is_refused_when_it_loads(string code, string parameters, int tickRate, string message)
    {
        var row = new QuillMoor.Game.BuffDefData { id = "bad", code = code, parameters = parameters, tick_rate = tickRate, stack_type = "Stack" };

        var e = Assert.Throws<InvalidOperationException>(row.Parse);

        Assert.Contains("Buffs row bad", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Complete_rows_of_every_registered_kind_load()
    {
        foreach (var code in KindCodes.All)
        {
            var parameters = code switch
            {
                "PoisonMultiplier" => "1,2",
                "EnergyRestore" => "20",
                _ => "basic",
            };
            // Parse throws on an incomplete row, so reaching the next line already proves that it
            // loaded. The tick rate is set for all codes because the periodic kinds need it.
            new QuillMoor.Game.BuffDefData { id = code, code = code, parameters = parameters, tick_rate = 1000, stack_type = "Stack" }.Parse();
            Assert.True(QuillMoor.FightCore.BuffKinds.IsRegistered(code), code);
        }
    }

    [Fact]
    public void A_shield_absorbs_until_it_breaks_and_a_test_hit_leaves_it_as_it_was()
    {
        var f = new BuffKindFight();
        var shield = f.Give(f.B, f.Row("Shield", stat: "Shield"), 50)!;
        Assert.True(f.B.Status.IsShielded);
        Assert.Equal(50, f.B.GetTotalStatValue(StatName.Shield));

        // A test hit of 100 exceeds the shield of 50, yet neither hit points nor the shield's
        // value may change.
        Assert.Equal(1000, f.Strike(f.A, f.B, 100, test: true).HpAfter);
        Assert.Equal(50, shield.Value);

        Assert.Equal(1000, f.Strike(f.A, f.B, 30).HpAfter);
        Assert.Equal(20, shield.Value);
        // What is left is kept in the buff's own value, now 20, while the unit's total for the
        // stat stays at the 50 originally given.
        Assert.Equal(50, f.B.GetTotalStatValue(StatName.Shield));

        // The remaining 20 absorb part of the 30, the other 10 reach the unit, and the used-up
        // shield takes its flag with it.
        Assert.Equal(990, f.Strike(f.A, f.B, 30).HpAfter);
        Assert.False(f.B.Status.IsShielded);
    }

    [Fact]
    public void Two_shields_answer_the_same_hit_and_a_non_dispellable_one_absorbs_every_hit()
    {
        var f = new BuffKindFight();
        f.Give(f.B, f.Row("Shield"), 80);
        f.Give(f.B, f.Row("Shield"), 80);
        // Both shields face the full 100 and both break. Had the second met only the 20 left by
        // the first, it would have kept 60 and the flag would still be set.
        Assert.Equal(1000, f.Strike(f.A, f.B, 100).HpAfter);
        Assert.False(f.B.Status.IsShielded);

        // This shield is not used up: it takes 40 from each hit, so two hits of 100 cost 60 each,
        // from 1000 to 940 and then 880.
        f.Give(f.B, f.Row("Shield", dispellable: false), 40);
        Assert.Equal(940, f.Strike(f.A, f.B, 100).HpAfter);
        Assert.Equal(880, f.Strike(f.A, f.B, 100).HpAfter);
    }
}
