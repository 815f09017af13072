/*
 * Follows a buff from its creation by the BuffFactory, through the hand-off to a unit's
 * BuffManager, to its removal and return to the pool. Each test builds its own SkillsFixture from
 * just the buff rows it needs, then either calls CreateBuff itself or uses Give, which reports
 * whether the unit took the buff. Two counters carry much of the proof: Random.DrawCount tells how
 * many random numbers a step used, and GetDiff returns to its earlier value once a refused or
 * removed buff is back in the pool. A changed number of draws would shift all later random results
 * of a fight, so the counts are checked exactly.
 */
using QuillMoor.FightCore;
using static Brix.Fights.Tests.Skills.SkillsFixture;

namespace Brix.Fights.Tests.Skills;

public sealed class BuffHandOffTests
{
    [Theory]
    [InlineData(-1, -1, 0, false)]
    [InlineData(1500, 1500, 0, true)]
    [InlineData(1000, 2000, 1, true)]
    public void Duration_draws_one_number_only_for_a_range(int min, int max, long draws, bool hasDuration)
    {
        var f = new SkillsFixture(Row("A"));
        // Read after the fixture is built, so draws made while setting up the fight are not
        // counted.
        var before = f.Fight.Random.DrawCount;
        var buff = f.Fight.Factories.BuffFactory.CreateBuff(Entry("A", 1, min, durationMax: max), f.Skill, f.Enemy);

        Assert.Equal(draws, f.Fight.Random.DrawCount - before);
        Assert.Equal(hasDuration, buff.HasDuration);
        // The upper end of a range is exclusive: 1000 to 2000 allows 1000 to 1999. With equal
        // ends, 1500 and 1500, the outer Max restores 1500 from 1499, leaving one allowed value.
        // For -1 both bounds become 0, so a buff without a duration must report 0.
        Assert.InRange(buff.Duration, Math.Max(min, 0), Math.Max(0, Math.Max(min, max - 1)));
        // A drawn duration must be a whole number, although the property can hold fractions.
        Assert.Equal(Math.Truncate(buff.Duration), buff.Duration);
    }

    [Fact]
    public void Bonus_durations_of_one_application_widen_the_range_without_touching_the_entry()
    {
        var f = new SkillsFixture(Row("A"));
        var entry = Entry("A", 1, 1000);
        // The two bonuses raise both ends by 500, so 1000 becomes 1500 with no range to draw from.
        // The entry has to keep its 1000, or the next buff made from it would start from the
        // lengthened value.
        var buff = f.Fight.Factories.BuffFactory.CreateBuff(entry, f.Skill, f.Enemy, new BuffApplication(null, 500, 500));

        Assert.Equal(1500, buff.Duration);
        Assert.Equal(1000, entry.DurationMin);
    }

    [Fact]
    public void A_buff_without_a_duration_ages_and_one_at_exactly_zero_expires_in_that_step()
    {
        var f = new SkillsFixture(Row("A"), Row("B"));
        f.Give(Entry("A", 1));
        f.Give(Entry("B", 1, 80));
        // Two steps of 40 use up B's 80 exactly, so B must be gone within the second step and not
        // one step later. A has no duration and just ages, 40 + 40 = 80.
        f.Enemy.BuffManager.Update(40);
        f.Enemy.BuffManager.Update(40);

        Assert.Equal(80, Assert.Single(f.Stack(f.Enemy, "A", null)).Age);
        Assert.Empty(f.Stack(f.Enemy, "B", null));
    }

    // The step skips a holder without buffs by a count of the three lists: after every way of removing a parent
    // with its children the count is back at zero, and a buff placed then still steps and expires.
    [Theory]
    [InlineData("stack")]
    [InlineData("child then stack")]
    [InlineData("by id")]
    [InlineData("all")]
    public void A_buff_placed_after_removals_still_steps(string removal)
    {
        var f = new SkillsFixture(Row("parent"), Row("child", stat: "Dps"), Row("B", stat: "Dps", positive: false));
        var pool = f.Fight.Factories.BuffFactory;
        var parent = pool.CreateBuff(Entry("parent", 1), f.Skill, f.Enemy);
        // The child is attached before the parent is handed over, so the single AddBuffToUnit call
        // below places both and the count becomes 2.
        pool.CreateBuff(Entry("child", 1, 5000, percentage: true), f.Skill, f.Enemy).SetParentBuff(parent);
        Assert.True(f.Skill.AddBuffToUnit(parent, f.Enemy));
        Assert.Equal(2, f.Enemy.BuffManager.GetTotalBuffsCount());
        var manager = f.Enemy.BuffManager;
        switch (removal)
        {
            case "stack":
                manager.RemoveOneStack(parent, false, true);
                break;
            case "child then stack":
                // Asking for the child alone does not take it off its parent, so the parent's own
                // removal has to follow to bring the count to zero.
                manager.RemoveOneStack(parent.ChildBuffs[0], false, true);
                manager.RemoveOneStack(parent, false, true);
                break;
            case "by id":
                manager.RemoveBuff("parent", null, false);
                break;
            default:
                manager.RemoveAllBuffs(false);
                break;
        }

        Assert.Equal(0, manager.GetTotalBuffsCount());
        Assert.True(f.Give(Entry("B", 1, 80, additive: false)));
        Assert.Equal(1, manager.GetTotalBuffsCount());
        // B lasts 80: it must survive the first step of 40 and expire in the second. If the count
        // had drifted during the removals, the manager could skip these steps and B would stay.
        manager.Update(40);
        Assert.Single(f.Stack(f.Enemy, "B", null));
        manager.Update(40);
        Assert.Empty(f.Stack(f.Enemy, "B", null));
        Assert.Equal(0, manager.GetTotalBuffsCount());
    }

    [Fact]
    public void Value_from_a_stat_or_a_skill_statistic()
    {
        var f = new SkillsFixture(Row("A"));
        var byStat = Entry("A", 0.5);
        byStat.BuffValueSource = BuffValueSource.Stat;
        byStat.BuffValueStat = StatName.Dps;
        // The stat is read from the unit receiving the buff, so the expected value is half of the
        // enemy's total Dps and not of the caster's.
        byStat.StatSource = StatSource.Target;
        var byDamage = Entry("A", 2);
        byDamage.BuffValueSource = BuffValueSource.DamageDealt;
        // Set on the skill that is passed in through BuffApplication, not on the skill creating
        // the buff: 2 * 30 = 60.
        f.EnemySkill.Stats.Set(StatName.DamageDealt, 30);

        var stat = f.Fight.Factories.BuffFactory.CreateBuff(byStat, f.Skill, f.Enemy);
        var damage = f.Fight.Factories.BuffFactory.CreateBuff(byDamage, f.Skill, f.Enemy, new BuffApplication(f.EnemySkill, 0, 0));

        Assert.Equal(0.5 * f.Enemy.GetTotalStatValue(StatName.Dps), stat.Value);
        Assert.Equal(60, damage.Value);
        // An entry with nothing but an id gives no usable value, and creation throws instead of
        // making a buff worth zero.
        Assert.Throws<InvalidOperationException>(() => f.Fight.Factories.BuffFactory.CreateBuff(new BuffSkillData { Id = "A" }, f.Skill, f.Enemy));
    }

    [Fact]
    public void Unknown_ids_and_kinds_fail_with_their_messages_and_leave_the_pool_alone()
    {
        // The row exists but its code matches no buff class, which separates the two failures
        // below: an id without a row throws KeyNotFoundException, a row without a class
        // InvalidOperationException.
        var f = new SkillsFixture(Row("odd", code: "NoSuchBuff"));
        var pool = f.Fight.Factories.BuffFactory;
        // Compared again after both exceptions, so a failed creation must not leave a buff counted
        // as taken out.
        var diff = pool.GetDiff();

        Assert.Contains("missing BuffData for buff id: nope", Assert.Throws<KeyNotFoundException>(() => pool.CreateBuff(Entry("nope", 1), f.Skill, f.Enemy)).Message);
        Assert.Contains("failed to create instance for buff: odd", Assert.Throws<InvalidOperationException>(() => pool.CreateBuff(Entry("odd", 1), f.Skill, f.Enemy)).Message);
        Assert.Equal(diff, pool.GetDiff());
    }

    [Fact]
    public void A_refused_shield_still_counts_as_shield_dealt_and_goes_back_to_the_pool()
    {
        var f = new SkillsFixture(Row("shield", stat: "Shield"));
        // Answering false refuses every buff offered from here on.
        f.Fight.Events.UnitBeforeReceiveBuff.Add((_, _, answer) => answer.Dispatch("Immune", false));

        Assert.False(f.Give(Entry("shield", 120.7)));
        // The amount is cut to a whole number, 120.7 to 120 and not 121, and is credited to both
        // the skill and its unit despite the refusal.
        Assert.Equal(120, f.Skill.Stats.GetValue(StatName.ShieldDealt));
        Assert.Equal(120, f.Me.Stats.GetValue(StatName.TotalShieldDealt));
        Assert.Equal(0, f.Fight.Factories.BuffFactory.GetDiff());
    }

    [Theory]
    [InlineData(false, "Stun", 0)]
    [InlineData(true, "Stun", 1)]
    [InlineData(true, "Fear", 2)]
    public void Crowd_control_draws_one_resist_roll_and_fear_a_second(bool cc, string type, long draws)
    {
        // The cc flag decides whether a resist roll is made, not the type: a Stun row without the
        // flag draws nothing.
        var f = new SkillsFixture(Row("A", type: type, cc: cc, positive: false));
        var before = f.Fight.Random.DrawCount;

        Assert.True(f.Give(Entry("A", 1)));
        Assert.Equal(draws, f.Fight.Random.DrawCount - before);
    }

    [Fact]
    public void A_resisted_crowd_control_is_announced_and_returned()
    {
        var f = new SkillsFixture(Row("A", type: "Stun", cc: true, positive: false));
        // A resist of 1 makes the roll succeed whatever number is drawn, so the test does not
        // depend on the random sequence.
        f.Enemy.Stats.Set(StatName.CCResist, 1);
        var resisted = 0;
        f.Fight.Events.UnitResistedCC.Add((u, s) => resisted++);

        Assert.False(f.Give(Entry("A", 1)));
        Assert.Equal(1, resisted);
        Assert.Equal(0, f.Fight.Factories.BuffFactory.GetDiff());
    }

    [Fact]
    public void Removing_a_parent_takes_its_children_first_and_signals_the_change_once()
    {
        var f = new SkillsFixture(Row("parent"), Row("child", stat: "Dps"));
        var pool = f.Fight.Factories.BuffFactory;
        var parent = pool.CreateBuff(Entry("parent", 1), f.Skill, f.Enemy);
        pool.CreateBuff(Entry("child", 1, 5000), f.Skill, f.Enemy).SetParentBuff(parent);
        Assert.True(f.Skill.AddBuffToUnit(parent, f.Enemy));
        var child = parent.ChildBuffs[0];
        // The child was created with a duration of 5000 but loses it on joining the parent, so it
        // cannot run out on its own and lives as long as the parent does.
        Assert.False(child.HasDuration);

        var lost = new List<string>();
        var changes = 0;
        // The listeners are added after the hand-off, so they hear removals only.
        f.Fight.Events.UnitLostBuff.Add((_, b) => lost.Add(b.Id));
        f.Enemy.BuffManager.SignalBuffsChanged.Add(() => changes++);
        // Removing the child directly has no effect. The count stays 2, and the lists checked at
        // the end show that this call announced nothing either.
        f.Enemy.BuffManager.RemoveOneStack(child, false, true);
        Assert.Equal(2, f.Enemy.BuffManager.GetTotalBuffsCount());

        f.Enemy.BuffManager.RemoveOneStack(parent, false, true);
        // Children are announced before their parent, while the change signal is raised once for
        // the whole group and not once per buff.
        Assert.Equal(new[] { "child", "parent" }, lost);
        Assert.Equal(1, changes);
        Assert.True(child.IsInPool);
        Assert.Equal(0, pool.GetDiff());
    }

    [Fact]
    public void Death_removes_only_dispellable_buffs()
    {
        var f = new SkillsFixture(Row("keep", dispellable: false, positive: false), Row("go", positive: false));
        f.Give(Entry("keep", 1));
        f.Give(Entry("go", 1));
        // The filter is tested by a direct call; no unit dies here. Both buffs are negative, so
        // only the dispellable flag can tell them apart.
        f.Enemy.BuffManager.RemoveAllBuffs(onlyDispellable: true);

        Assert.True(f.Enemy.BuffManager.HasBuff("keep", null));
        Assert.False(f.Enemy.BuffManager.HasBuff("go", null));
    }
}
