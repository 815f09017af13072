/*
 * Runs complete three-on-three fights loaded with a fixed mix of buffs and compares them step by
 * step. Build turns the mix into definition rows, creates the fight and puts the buffs on before
 * the start; Run then updates the fight to its end and records one line per step plus a final
 * outcome. Equal seeds must give equal lists, whether the factories are new or have already served
 * other fights. The factories own the buff pool, which is why sharing them is the real test of
 * leftover state.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Buffs.Kinds;

/// <summary>A whole fight with many buff kinds on both teams: the same per-step states every run, after other fights, and no buff left out of its pool.</summary>
public sealed class MixedKindFightTests
{
    /// <summary>
    /// Team and Index pick the holder, and the position in the array becomes the row id "mix0",
    /// "mix1" and so on. The two PoisonMultiplier entries therefore become separate rows on the
    /// same unit, not two stacks of one row.
    /// </summary>
    private static readonly (string Code, string Parameters, string Stat, bool Positive, int TickRate, int Team, int Index, double Value, int DurationMs)[] Mix =
    {
        ("TickrateBuff", "", "Hp", false, 1000, 1, 0, 35, 6000),
        ("PoisonMultiplier", "1,1.5,2", "Hp", false, 700, 1, 1, 12, 8000),
        ("PoisonMultiplier", "1,1.5,2", "Hp", false, 700, 1, 1, 12, 9000),
        ("Shield", "", "Shield", true, 0, 0, 0, 300, 0),
        ("BonusDamageFromMissingHp", "", "", true, 0, 0, 1, 0.01, 0),
        ("TrueDamage", "", "", true, 0, 0, 2, 0.2, 0),
        ("DamageReceivedTransfer", "", "", true, 0, 0, 2, 0.3, 0),
        ("ShrapnelWounds", "", "", false, 0, 1, 2, 0.4, 0),
        ("BlockDeadlyBlowAndHeal", "", "", true, 0, 1, 0, 150, 0),
        ("TargetingBuffLowestHp", "", "", true, 0, 1, 2, 0, 0),
        ("GuaranteedDodgeOnce", "", "", true, 0, 0, 1, 0, 0),
        ("BasicDealBonusDamageAndConsumeOneCharge", "", "", true, 0, 1, 1, 1.5, 0),
        ("NextHitHealAndCleanseThisBuff", "", "", true, 0, 0, 2, 80, 0),
        ("MaxHp", "", "", true, 0, 1, 2, 0.25, 0),
        ("DamageReceivedCapMaxHp", "", "", true, 0, 0, 0, 0.08, 4000),
        ("BonusDamageBasedOnDebuffs", "", "", true, 0, 0, 0, 0.1, 0),
        ("Pushback", "", "", false, 0, 1, 0, 400, 1500),
        ("BonusCritChanceToHigherHp", "", "CritChance", true, 0, 1, 1, 0.3, 0),
        ("EnergyRestore", "30", "", true, 0, 0, 1, 25, 0),
        ("ForceFocusOnSelf", "", "", true, 0, 0, 0, 0, 5000),
    };

    [Fact]
    public void A_fight_mixing_kinds_repeats_step_for_step_also_after_other_fights_and_returns_every_buff()
    {
        // Two runs with new factories set the baseline: seed 11 must repeat itself before reuse of
        // the pool is examined.
        var fresh = Run(11, new FightFactories());
        Assert.Equal(fresh, Run(11, new FightFactories()));

        // One set of factories serves seeds 3, 5 and 29 first, the middle one without the mix. If
        // a pooled buff kept anything from those fights, the run with seed 11 would differ from
        // the fresh one.
        var shared = new FightFactories();
        Run(3, shared);
        FightFixture.Started(FightFixture.ThreeOnThree(5), shared).Calculate(FightFixture.Step);
        Run(29, shared);
        Assert.Equal(fresh, Run(11, shared));
        // After the last fight the pool must have all its buffs back; the second check shows the
        // ids of any still out.
        Assert.Equal(0, shared.BuffFactory.GetDiff());
        Assert.Equal(string.Empty, shared.BuffFactory.GetOutOfPoolIds());
    }

    /// <summary>
    /// Guards the test above against being empty: if the mixed buffs had no effect, repeated runs
    /// would agree anyway. Only the last line of Run is compared, since that is the outcome.
    /// </summary>
    [Fact]
    public void The_mix_changes_the_fight()
    {
        var plain = FightFixture.ThreeOnThree(11);
        FightFixture.Started(plain).Calculate(FightFixture.Step);

        Assert.NotEqual(DeterminismTests.Outcome(plain), Run(11, new FightFactories())[^1]);
    }

    private static List<string> Run(int seed, FightFactories factories)
    {
        var fight = Build(seed, factories);
        var data = fight.FightData;
        var lines = new List<string>();
        // The update limit ends the loop even if no team wins.
        while (!data.IsFinished && data.UpdateCount < Fight.MaxCalculateUpdates)
        {
            fight.Update(FightFixture.Step);
            // A line for every step makes a difference show at the step where it begins, even if
            // the outcomes agree.
            lines.Add(FightStateHash.StepLine(fight));
        }

        lines.Add(DeterminismTests.Outcome(data));
        return lines;
    }

    private static Fight Build(int seed, FightFactories factories)
    {
        var data = FightFixture.ThreeOnThree(seed);
        data.NegativePushbackCap = 2000;
        var rows = new BuffData[Mix.Length];
        for (var i = 0; i < Mix.Length; i++)
        {
            var m = Mix[i];
            rows[i] = new BuffData("mix" + i, "Buff", m.Code, null, string.Empty, string.Empty, false, m.Positive, true, m.Stat, "Stack", m.TickRate, 3, m.Parameters, false, null);
            // The rows join the fight data before the fight is built from it.
            data.BuffDatas.Add(rows[i]);
        }

        var fight = new Fight(data, factories);
        for (var i = 0; i < Mix.Length; i++)
        {
            var m = Mix[i];
            var holder = fight.Teams[m.Team][m.Index];
            // A positive buff is cast by its holder, a negative one by the first unit of the other
            // team; 1 - Team swaps 0 and 1.
            var caster = m.Positive ? holder : fight.Teams[1 - m.Team][0];
            Skill skill = caster.SkillManager.GetSkill<BasicAttackSkill>();
            var buff = factories.BuffFactory.CreateBuff(rows[i], skill, m.Value, m.DurationMs);
            // The buffs go on through the caster's basic attack skill and before Start, so they
            // are in place from the first step.
            skill.AddBuffToUnit(buff, holder);
        }

        fight.Start();
        return fight;
    }
}
