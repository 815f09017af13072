/*
 * Pins down what happens when a unit is given a buff it already holds, for each stacking type a
 * buff row can name. The tests add buffs through Give, whose result says whether the newcomer was
 * taken, then compare the stacks left on the unit. Stacks are kept apart by caster, and Stack
 * returns them newest first, so several checks reverse the list to read it in order of arrival.
 * Update is called between gifts where the age of the held stacks decides the outcome.
 */
using static Brix.Fights.Tests.Skills.SkillsFixture;

namespace Brix.Fights.Tests.Skills;

public sealed class BuffStackingTests
{
    [Theory]
    [InlineData("Override", 1)]
    [InlineData("Stack", 3)]
    [InlineData("StackWithLimit", 2)]
    public void Stacks_of_one_caster_by_stacking_type(string stacking, int expected)
    {
        var f = new SkillsFixture(Row("A", stack: stacking, limit: 2));
        bool[] taken = { f.Give(Entry("A", 5)), f.Give(Entry("A", 5)), f.Give(Entry("A", 5)) };

        Assert.Equal(expected, f.Stack(f.Enemy, "A", f.Me).Count);
        // Only the limited type refuses the third buff, as two stacks already fill its limit of 2.
        // Override also takes it, but keeps just that one.
        Assert.Equal(stacking != "StackWithLimit", taken[2]);
    }

    [Fact]
    public void Override_replaces_only_its_own_casters_stacks_and_they_stay_gone_when_the_new_buff_is_refused()
    {
        var f = new SkillsFixture(Row("A", stack: "Stack"), Row("B", stack: "Override"));
        f.Give(Entry("A", 1), f.Me, f.EnemySkill);
        var x1 = f.Fight.Factories.BuffFactory.CreateBuff(Entry("B", 1), f.Skill, f.Me);
        var x2 = f.Fight.Factories.BuffFactory.CreateBuff(Entry("B", 1), f.Skill, f.Me);
        var y = f.Fight.Factories.BuffFactory.CreateBuff(Entry("B", 1), f.EnemySkill, f.Me);
        // AddBuffSilent does not apply the stacking rule, which is how one caster can hold two
        // stacks of an Override buff here. Give would have left only one.
        f.Me.BuffManager.AddBuffSilent(x1);
        f.Me.BuffManager.AddBuffSilent(x2);
        f.Me.BuffManager.AddBuffSilent(y);

        Assert.True(f.Give(Entry("B", 2), f.Me));
        Assert.Equal(new[] { 2.0 }, f.Stack(f.Me, "B", f.Me).Select(b => b.Value));
        Assert.Single(f.Stack(f.Me, "B", f.Enemy));

        f.Fight.Events.UnitBeforeReceiveBuff.Add((_, _, answer) => answer.Dispatch("Immune", false));
        Assert.False(f.Give(Entry("B", 3), f.Me));
        // The caster's old stacks are removed before the listener is asked, so a refusal leaves
        // this caster with none. The enemy's stack is untouched.
        Assert.Empty(f.Stack(f.Me, "B", f.Me));
        Assert.Single(f.Stack(f.Me, "B", f.Enemy));
    }

    [Fact]
    public void Override_if_stronger_compares_value_then_age_and_a_weaker_one_asks_no_listener()
    {
        var f = new SkillsFixture(Row("A", stack: "OverrideIfStronger"));
        var asked = 0;
        f.Fight.Events.UnitBeforeReceiveBuff.Add((_, _, _) => asked++);
        Assert.True(f.Give(Entry("A", 10)));
        Assert.False(f.Give(Entry("A", 10)));
        Assert.False(f.Give(Entry("A", 9)));
        // Only the first buff reached the listener. The equal one, of the same age, and the weaker
        // one were turned down by the comparison before anyone was asked.
        Assert.Equal(1, asked);

        // After this step the held stack is 40 old, so a new buff of equal value wins by being
        // younger. The age of 0 below proves it was replaced.
        f.Enemy.BuffManager.Update(40);
        Assert.True(f.Give(Entry("A", 10)));
        Assert.Equal(0, Assert.Single(f.Stack(f.Enemy, "A", f.Me)).Age);
    }

    [Fact]
    public void Limit_counts_per_caster()
    {
        var f = new SkillsFixture(Row("A", stack: "StackWithLimit", limit: 3));
        for (var i = 0; i < 3; i++)
        {
            Assert.True(f.Give(Entry("A", 1)));
        }

        Assert.False(f.Give(Entry("A", 1)));
        // The three stacks from Me fill only Me's limit, so the enemy's first stack is still
        // accepted.
        Assert.True(f.Give(Entry("A", 1), f.Enemy, f.EnemySkill));
    }

    [Theory]
    [InlineData(6, true, new[] { 8.0, 6.0 })]
    [InlineData(4, false, new[] { 5.0, 8.0 })]
    public void Override_weakest_replaces_the_weakest_stack_only_when_stronger(double value, bool taken, double[] after)
    {
        var f = new SkillsFixture(Row("A", stack: "StackWithLimitThenOverrideWeakest", limit: 2));
        f.Give(Entry("A", 5));
        f.Give(Entry("A", 8));

        Assert.Equal(taken, f.Give(Entry("A", value)));
        // In order of arrival, a 6 pushes out the 5 and leaves 8, 6. A 4 does not beat the weakest
        // stack, so 5, 8 remain.
        Assert.Equal(after, f.Stack(f.Enemy, "A", f.Me).Select(b => b.Value).Reverse());
    }

    [Fact]
    public void Override_weakest_with_equal_stacks_replaces_the_one_added_first()
    {
        var f = new SkillsFixture(Row("A", stack: "StackWithLimitThenOverrideWeakest", limit: 2));
        f.Give(Entry("A", 5));
        f.Give(Entry("A", 5));
        var before = f.Stack(f.Enemy, "A", f.Me);
        f.Enemy.BuffManager.Update(40);

        Assert.True(f.Give(Entry("A", 5)));
        var after = f.Stack(f.Enemy, "A", f.Me);
        // The list is newest first, so before[0] is the stack added second. It must survive: with
        // equal value and age, the first one added gives way.
        Assert.Contains(before[0], after);
        Assert.Equal(2, after.Count);
    }

    [Fact]
    public void Override_oldest_refuses_in_the_step_its_stacks_arrived_and_replaces_the_oldest_later()
    {
        var f = new SkillsFixture(Row("A", stack: "StackWithLimitThenOverrideOldest", limit: 2));
        f.Give(Entry("A", 1));
        f.Give(Entry("A", 2));
        // Both stacks arrived in this same step and have no age yet, so none counts as older than
        // the newcomer and it is refused. One step later the 1 is replaced.
        Assert.False(f.Give(Entry("A", 3)));

        f.Enemy.BuffManager.Update(40);
        Assert.True(f.Give(Entry("A", 3)));
        Assert.Equal(new[] { 2.0, 3.0 }, f.Stack(f.Enemy, "A", f.Me).Select(b => b.Value).Reverse());
    }

    [Fact]
    public void A_replacing_buff_sees_the_replaced_stack_while_it_is_added()
    {
        var f = new SkillsFixture(Row("A", stack: "StackWithLimitThenOverrideWeakest", limit: 1));
        f.Give(Entry("A", 1));
        var seen = 0;
        // Added after the first gift, so it hears only the replacing buff. It sees 2 stacks
        // despite a limit of 1, because the old stack goes only after the new one is announced;
        // listeners must expect that brief excess.
        f.Enemy.BuffManager.SignalBuffReceived.Add(b => seen = f.Enemy.BuffManager.GetStackCount(b.Id, null));

        Assert.True(f.Give(Entry("A", 2)));
        Assert.Equal(2, seen);
        Assert.Equal(1, f.Enemy.BuffManager.GetStackCount("A", null));
    }

    [Fact]
    public void Refreshing_stacks_share_the_newest_duration()
    {
        var f = new SkillsFixture(Row("A", stack: "Stack", refresh: true));
        f.Give(Entry("A", 1, duration: 1000));
        f.Enemy.BuffManager.Update(400);
        f.Give(Entry("A", 1, duration: 1000));

        // The first stack was 400 into its 1000 when the second arrived, yet both now report the
        // full 1000.
        Assert.All(f.Stack(f.Enemy, "A", f.Me), b => Assert.Equal(1000, b.Duration));
    }
}
