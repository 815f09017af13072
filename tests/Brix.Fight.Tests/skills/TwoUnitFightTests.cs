/*
 * Plays one-against-one duels to the end and compares them as text. Run sets up the fight from a
 * seed, adds the buff rows that the units' triggers refer to, and appends one state line per step.
 * Armed builds the two units, whose trigger chance, buff chance and drawn durations all depend on
 * the fight's random numbers. Equal text therefore means that two runs agreed after each step, not
 * just in their result.
 */
using QuillMoor.FightCore;
using static Brix.Fights.Tests.Skills.SkillsFixture;

namespace Brix.Fights.Tests.Skills;

/// <summary>A duel whose units carry a trigger that places drawn-duration buffs: the same seed steps identically every time.</summary>
public sealed class TwoUnitFightTests
{
    [Fact]
    public void A_duel_with_triggered_buffs_is_identical_across_runs_and_reused_pools()
    {
        (var first, var buffs) = Run(new FightFactories());
        // The first run on these factories fills the pools and the second takes its objects from
        // them, so state left in a returned buff or skill would show up as a different text.
        var shared = new FightFactories();
        Run(shared);
        (var again, _) = Run(shared);

        // Makes sure that the comparison covers a fight in which triggers really placed buffs.
        Assert.True(buffs > 4, "the triggers placed " + buffs + " buffs");
        Assert.Equal(first, Run(new FightFactories()).Steps);
        Assert.Equal(first, again);
        // Nothing may still be out of the pools once both fights are over.
        Assert.Equal(0, shared.BuffFactory.GetDiff());
        Assert.Equal(0, shared.SkillFactory.GetDiff());
    }

    /// <summary>
    /// Shows that the text reacts to the random numbers; without this, the equality above could
    /// hold for any seed.
    /// </summary>
    [Fact]
    public void Another_seed_gives_another_fight()
    {
        Assert.NotEqual(Run(new FightFactories(), 5).Steps, Run(new FightFactories(), 6).Steps);
    }

    private static (string Steps, int Buffs) Run(FightFactories factories, int seed = 21)
    {
        var data = FightFixture.Data(seed, new[] { Armed(1, 0) }, new[] { Armed(1, 1) });
        data.BuffDatas.Add(Row("SilentDpsBuff", stat: "Dps", dispellable: false));
        data.BuffDatas.Add(Row("haste", stat: "AtkSpeed", stack: "StackWithLimitThenOverrideOldest", limit: 2));
        data.BuffDatas.Add(Row("sunder", stat: "Armor", stack: "OverrideIfStronger", positive: false));
        var fight = FightFixture.Started(data, factories);
        var buffs = 0;
        // Added once Started has returned, so only buffs received from then on are counted.
        fight.Events.UnitReceivedBuff.Add((_, _) => buffs++);
        var steps = new System.Text.StringBuilder();
        while (!data.IsFinished)
        {
            fight.Update(FightFixture.Step);
            steps.Append(FightStateHash.StepLine(fight)).Append('\n');
        }

        return (steps.ToString(), buffs);
    }

    private static UnitData Armed(int slot, int team)
    {
        var d = FightFixture.Unit(slot, team, hp: 3000);
        var haste = Entry("haste", 0.2, 1000, percentage: true, durationMax: 3000);
        haste.Target = Target.Self;
        var sunder = Entry("sunder", -5, 2000, durationMax: 2600);
        sunder.Chance = 0.5f;
        d.Skills.Add(ProbeTriggerSkill.Data("on-hit-" + team, new TriggerData
        {
            Trigger = Trigger.DamageDealt,
            TriggerChance = 0.6,
            TriggerSkillType = TriggerSkillType.Basic,
            TriggerLimit = -1,
            TriggerDelay = 400,
            TriggerSource = TriggerSource.Self,
            TriggerTarget = TriggerTarget.Enemy,
        }, haste, sunder));
        return d;
    }
}
