/*
 * Drives the building blocks of skills one at a time: area, chain, buff, steal and threshold
 * components. Each is created bare, given its settings through Init, and then run by its own
 * method; the threshold instead reacts to buffs being given. Results come back through signals, so
 * listeners are added before the run and collect hits, jumps or reports for the checks.
 */
using QuillMoor.FightCore;
using static Brix.Fights.Tests.Skills.SkillsFixture;

namespace Brix.Fights.Tests.Skills;

public sealed class ComponentTests
{
    [Theory]
    [InlineData(3, 0, 2, new[] { 0, 1, 2 })]
    [InlineData(3, 1, 2, new[] { 1, 0 })]
    [InlineData(5, 0, 3, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(5, 3, 3, new[] { 3, 1, 0 })]
    [InlineData(5, 2, 1, new[] { 2 })]
    [InlineData(5, 2, 0, new int[0])]
    public void Affected_lines_grow_outwards_and_keep_to_existing_lines(int lines, int line, int count, int[] expected)
    {
        var data = FightFixture.Data(1, new[] { Neutral(1, 0) }, new[] { Neutral(1, 1) });
        data.Lines = lines;
        var fight = FightFixture.Started(data);
        var area = new AoEComponent();
        var me = fight.Teams[0][0];
        area.Init(me, me.SkillManager.List[0], count, 100, AoECenter.OnTarget, Target.Target, Targeting.Nearest, TriggerTeam.EnemyTeam);

        Assert.Equal(expected, area.GetAffectedLines(line, count));
    }

    [Theory]
    [InlineData(AoECenter.BehindTarget, new[] { 0, 100 })]
    [InlineData(AoECenter.BeforeTarget, new[] { -100, 0 })]
    [InlineData(AoECenter.OnTarget, new[] { -100, 0, 100 })]
    public void An_area_covers_its_side_of_the_center_ends_included(AoECenter center, int[] hitOffsets)
    {
        var units = new[] { Neutral(1, 1), Neutral(2, 1), Neutral(3, 1), Neutral(4, 1), Neutral(5, 1) };
        var fight = FightFixture.Started(FightFixture.Data(1, new[] { Neutral(1, 0) }, units));
        var me = fight.Teams[0][0];
        // Placing the attacker far to the left makes behind the target mean a larger X, and before
        // it a smaller one.
        me.Mover.X = -5000;
        int[] offsets = { -101, -100, 0, 100, 101 };
        for (var i = 0; i < 5; i++)
        {
            fight.Teams[1][i].Mover.X = 1000 + offsets[i];
            // The area spans a single line here, so all units must share it for distance alone to
            // decide who is hit.
            fight.Teams[1][i].Mover.Line = 0;
        }

        var area = new AoEComponent();
        area.Init(me, me.SkillManager.List[0], 1, 100, center, Target.Target, Targeting.Nearest, TriggerTeam.EnemyTeam);
        var hit = new List<int>();
        area.SignalUnitHit.Add(u => hit.Add(u.Mover.X - 1000));
        var middle = fight.Teams[1].Find(u => u.Mover.X == 1000);

        // Execute returns the unit the area was centred on, which here is the target passed in.
        Assert.Same(middle, area.Execute(middle!, me, null));
        // Sorted because the order of hits is not part of the rule. The units at -101 and 101 lie
        // one beyond the size of 100 and are missed.
        Assert.Equal(hitOffsets, hit.OrderBy(x => x));
    }

    [Fact]
    public void A_chain_without_repeats_uses_up_jumps_that_find_nobody()
    {
        var fight = FightFixture.Started(FightFixture.Data(1, new[] { Neutral(1, 0) }, new[] { Neutral(1, 1), Neutral(2, 1) }));
        var me = fight.Teams[0][0];
        var chain = new ChainComponent();
        chain.Init(fight, me.SkillManager.List[0], 3, false, false, Targeting.Nearest, false, 1f, TriggerTeam.EnemyTeam);
        var hits = new List<Unit>();
        var jumps = new List<int>();
        var finished = 0;
        chain.SignalUnitHit.Add(hits.Add);
        chain.SignalFinished.Add(() => finished++);
        fight.Events.ChainJumpedOnUnit.Add((_, _, n) => jumps.Add(n));

        Assert.True(chain.Chain(fight.Teams[1][0]));
        Assert.Equal(new[] { fight.Teams[1][0], fight.Teams[1][1] }, hits);
        // Three jumps are allowed but only one other unit exists. The first hit is not a jump, so
        // just jump 1 is reported, and the chain still finishes, once.
        Assert.Equal(new[] { 1 }, jumps);
        Assert.Equal(1, finished);
        Assert.Equal(1, chain.GetHitCount(fight.Teams[1][1]));
    }

    [Fact]
    public void A_chain_with_repeats_reaches_every_unit_before_any_twice_and_never_jumps_in_place()
    {
        var fight = FightFixture.Started(FightFixture.Data(1, new[] { Neutral(1, 0) }, new[] { Neutral(1, 1), Neutral(2, 1), Neutral(3, 1) }));
        var chain = new ChainComponent();
        chain.Init(fight, fight.Teams[0][0].SkillManager.List[0], 5, true, true, Targeting.Nearest, false, 1f, TriggerTeam.EnemyTeam);
        var hits = new List<Unit>();
        chain.SignalUnitHit.Add(hits.Add);

        chain.Chain(fight.Teams[1][0]);
        // The first hit plus 5 jumps make 6 hits on three units, so repeats are unavoidable; the
        // first three must still be three different units.
        Assert.Equal(6, hits.Count);
        Assert.Equal(3, hits.Take(3).Distinct().Count());
        for (var i = 1; i < hits.Count; i++)
        {
            Assert.NotSame(hits[i - 1], hits[i]);
        }
    }

    [Fact]
    public void A_chain_whose_roll_fails_reports_nothing_and_may_run_again()
    {
        var fight = FightFixture.Started(FightFixture.Data(1, new[] { Neutral(1, 0) }, new[] { Neutral(1, 1) }));
        var chain = new ChainComponent();
        // A chance of 0 makes the roll fail whatever is drawn.
        chain.Init(fight, fight.Teams[0][0].SkillManager.List[0], 1, false, false, Targeting.Nearest, false, 0f, TriggerTeam.EnemyTeam);
        var hits = 0;
        chain.SignalUnitHit.Add(_ => hits++);
        var before = fight.Random.DrawCount;

        Assert.False(chain.Chain(fight.Teams[1][0]));
        Assert.False(chain.Chain(fight.Teams[1][0]));
        Assert.Equal(0, hits);
        // Each call draws one number, so the first failure did not leave the chain marked as
        // running and the second call rolled again.
        Assert.Equal(2, fight.Random.DrawCount - before);
    }

    [Fact]
    public void One_distribution_applies_exactly_one_entry_by_weight()
    {
        var f = new SkillsFixture(Row("A"), Row("B"));
        var buffs = new BuffComponent();
        var a = Entry("A", 1);
        var b = Entry("B", 1);
        a.Chance = 1;
        // With weights 1 and 3, about 10 of the 40 runs should pick A and 30 pick B. The test asks
        // only that B leads, and the sum of 40 shows that no run applied both or neither.
        b.Chance = 3;
        buffs.Init(f.Skill, new[] { a, b }, BuffDistribution.One);
        for (var i = 0; i < 40; i++)
        {
            buffs.ProcessBuffSkillData(f.Me, f.Enemy, null);
        }

        var countA = f.Enemy.BuffManager.GetStackCount("A", null);
        var countB = f.Enemy.BuffManager.GetStackCount("B", null);
        Assert.Equal(40, countA + countB);
        Assert.True(countB > countA);
    }

    [Fact]
    public void A_basic_attack_lengthens_the_buffs_it_triggers_without_changing_the_entry()
    {
        var f = new SkillsFixture(Row("A"));
        f.Me.Stats.Set(StatName.OnHitEffectsDurationCoef, 0.5);
        var buffs = new BuffComponent();
        var entry = Entry("A", 1, 1000);
        buffs.Init(f.Skill, new[] { entry }, BuffDistribution.All);
        // The last argument is the skill that set off the buffs. Being a basic attack, it brings
        // in its unit's coefficient: 1000 + 0.5 * 1000 = 1500.
        buffs.ProcessBuffSkillData(f.Me, f.Enemy, f.Me.SkillManager.List[0]);

        Assert.Equal(1500, Assert.Single(f.Stack(f.Enemy, "A", null)).Duration);
        Assert.Equal(1000, entry.DurationMin);
    }

    [Theory]
    [InlineData(50, 30, 30)]
    [InlineData(20, 30, 20)]
    [InlineData(10, 0, 0)]
    public void Steal_takes_at_most_what_the_target_has(double asked, double has, double taken)
    {
        var f = new SkillsFixture();
        f.Enemy.Stats.Set(StatName.Armor, has);
        var steal = new StealStatComponent();
        steal.Init(f.Skill);

        // The result is the smaller of what is asked and what is there: asking 50 of 30 yields 30
        // and leaves 0, so the stat does not drop below zero.
        Assert.Equal(taken, steal.Steal(f.Enemy, asked, StatName.Armor, 1000));
        Assert.Equal(has - taken, f.Enemy.GetTotalStatValue(StatName.Armor), 9);
    }

    [Fact]
    public void Each_steal_buff_keeps_its_own_entry_when_the_next_steal_refills_the_component()
    {
        var f = new SkillsFixture();
        f.Enemy.Stats.Set(StatName.Armor, 100);
        var steal = new StealStatComponent();
        steal.Init(f.Skill);
        steal.Steal(f.Enemy, 10, StatName.Armor, 1000);
        steal.Steal(f.Enemy, 25, StatName.Armor, 2000);
        steal.Gain(f.Me, 35, StatName.Armor, 3000);

        // Sorted by duration to give the two buffs a fixed order, whatever order the manager
        // keeps.
        var stolen = f.Stack(f.Enemy, StealStatComponent.StealBuffId, null).OrderBy(b => b.BuffSkillData!.DurationMin).ToList();
        // A steal is stored as a negative value. Had the buffs shared the component's entry, the
        // first would now show -25 and 2000 as well.
        Assert.Equal(new[] { -10.0, -25.0 }, stolen.Select(b => b.BuffSkillData!.Value));
        Assert.Equal(new[] { 1000, 2000 }, stolen.Select(b => b.BuffSkillData!.DurationMin));
        Assert.NotSame(stolen[0].BuffSkillData, stolen[1].BuffSkillData);
        var gained = Assert.Single(f.Stack(f.Me, StealStatComponent.GainBuffId, null));
        Assert.Equal((35.0, 3000, StatName.Armor), (gained.BuffSkillData!.Value, gained.BuffSkillData.DurationMax, gained.BuffSkillData.BuffValueStat));
        // 100 - 10 - 25 = 65: both steals count together.
        Assert.Equal(65, f.Enemy.GetTotalStatValue(StatName.Armor), 9);
    }

    [Fact]
    public void A_threshold_on_buffs_enters_above_the_count_and_names_the_unit()
    {
        var f = new SkillsFixture(Row("A", stack: "Stack"));
        var threshold = new ThresholdComponent();
        threshold.Init(f.Skill, Threshold.BuffCountAbove, 2, "A", Target.Enemy);
        var reports = new List<bool>();
        threshold.SignalThresholdEntered.Add(() => reports.Add(true));
        threshold.SignalThresholdExited.Add(() => reports.Add(false));
        for (var i = 0; i < 3; i++)
        {
            f.Give(Entry("A", 1));
        }

        // The counts run 1, 2, 3 against a limit of 2. Each gift brings a report, and the first
        // two say exited although the threshold was never entered; exactly 2 is not yet above.
        Assert.Equal(new[] { false, false, true }, reports);
        Assert.Same(f.Enemy, threshold.LastTriggerUnit);
    }
}
