/*
 * Checks when a skill asks to be stepped, through HasOwnStep and IsRestCounted, and that resting
 * changes no result. Most tests start a one-on-one fight, pick or add a skill on the left unit,
 * run passes and read the flags between them. The energy tests also run a resting skill beside a
 * twin that is stepped in each pass and compare the two. Special builds either twin and is shared
 * with other tests.
 */
using Brix.Fights.Tests.Skills.Kinds;
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills;

/// <summary>The skill manager calls only skills with something to do in a step; durations still run out.</summary>
public class SkillStepTests
{
    [Theory]
    [InlineData(typeof(BasicAttackSkill), true)]
    [InlineData(typeof(SpecialSkill), true)]
    [InlineData(typeof(ReturnDamageSkill), false)]
    [InlineData(typeof(BonusDamageBasedOnStatRangeSkill), false)]
    [InlineData(typeof(TriggerHealSkill), true)]
    [InlineData(typeof(MultishotSkill), true)]
    public void A_kind_has_a_step_of_its_own_when_it_overrides_the_update(Type kind, bool steps)
    {
        // The instance has no row and no unit, so the answer here is that of the bare kind. Once
        // set up it can differ: a trigger heal reports true here but false when added to a unit
        // without a delay.
        var skill = (Skill)Activator.CreateInstance(kind)!;
        Assert.Equal(steps, skill.HasOwnStep);
    }

    [Fact]
    public void A_temporary_skill_without_a_step_of_its_own_still_expires()
    {
        var left = KindFixture.Neutral(1, 0);
        var right = KindFixture.Neutral(1, 1);
        var fight = FightFixture.Started(FightFixture.Data(3, new[] { left }, new[] { right }));
        var unit = fight.GetUnit(left);
        var skill = fight.Factories.SkillFactory.GetSkillForSkillData(KindFixture.Row("ret", "ReturnDamage", "DamageCoef=0.5;TriggerSkillType=Basic"));
        // With a duration of 100 the skill outlives two steps and ends in the third, so the
        // removal happens within the last update.
        skill.InitializeWithDuration(100);
        unit.SkillManager.AddSkill(skill);
        Assert.False(skill.HasOwnStep);

        fight.Update(FightFixture.Step);
        fight.Update(FightFixture.Step);
        Assert.True(unit.SkillManager.HasSkill("ret"));
        // The duration went down by two steps although the skill has no step of its own, so the
        // manager's pass must count it.
        Assert.Equal(100 - (2 * FightFixture.Step), skill.DurationLeft, 9);

        fight.Update(FightFixture.Step);
        Assert.False(unit.SkillManager.HasSkill("ret"));
    }

    [Fact]
    public void A_trigger_without_delay_rests_and_a_delay_given_later_is_still_counted_down()
    {
        var left = KindFixture.Neutral(1, 0);
        var right = KindFixture.Neutral(1, 1);
        var fight = FightFixture.Started(FightFixture.Data(3, new[] { left }, new[] { right }));
        var unit = fight.GetUnit(left);
        var heal = (TriggerHealSkill)fight.Factories.SkillFactory.GetSkillForSkillData(KindFixture.Row("theal", "TriggerHeal", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";ValueSource=DamageDealt;Value=0.5;ValueStat=None;StatSource=Self;Target=Self;TargetModifier=All;Targeting=Nearest"));
        unit.SkillManager.AddSkill(heal);
        Assert.False(heal.HasOwnStep);

        // Another skill may give the trigger a delay at any time; the step counts it down to 0 and rests again.
        heal.TriggerComponent.TriggerDelay = 2.5 * FightFixture.Step;
        Assert.True(heal.HasOwnStep);
        fight.Update(FightFixture.Step);
        fight.Update(FightFixture.Step);
        Assert.Equal(0.5 * FightFixture.Step, heal.TriggerComponent.TriggerDelay, 9);
        Assert.True(heal.HasOwnStep);
        fight.Update(FightFixture.Step);
        Assert.Equal(-0.5 * FightFixture.Step, heal.TriggerComponent.TriggerDelay, 9);
        Assert.False(heal.HasOwnStep);
    }

    /// <summary>
    /// Closer and EveryFrame have no event to wait for and must be looked at in each step, while
    /// DamageReceived is raised by a hit, so its skill can rest.
    /// </summary>
    [Theory]
    [InlineData("Closer", true)]
    [InlineData("EveryFrame", true)]
    [InlineData("DamageReceived", false)]
    public void Only_the_triggers_checked_every_step_keep_their_skill_stepping(string trigger, bool steps)
    {
        var left = KindFixture.Neutral(1, 0);
        var fight = FightFixture.Started(FightFixture.Data(3, new[] { left }, new[] { KindFixture.Neutral(1, 1) }));
        var skill = fight.Factories.SkillFactory.GetSkillForSkillData(KindFixture.Row("tb", "TriggerBuff", KindTableFixture.Trigger(trigger, "Any", "Enemy") + ";" + KindTableFixture.Buff()));
        fight.GetUnit(left).SkillManager.AddSkill(skill);
        Assert.Equal(steps, skill.HasOwnStep);
    }

    [Fact]
    public void A_ready_attack_rests_until_a_reset_and_then_counts_its_cooldown_again()
    {
        var left = KindFixture.Neutral(1, 0);
        var fight = FightFixture.Started(FightFixture.Data(3, new[] { left }, new[] { KindFixture.Neutral(1, 1) }));
        var manager = fight.GetUnit(left).SkillManager;
        var attack = manager.FindFirst<BasicAttackSkill>()!;
        // The limit of 100 passes makes an attack that never gets ready fail at the check below
        // instead of looping forever.
        for (var i = 0; i < 100 && !attack.IsReady; i++)
        {
            // Cooling down: stepped, or skipped for a counted number of passes.
            Assert.True(attack.HasOwnStep || attack.IsRestCounted);
            manager.Update(FightFixture.Step);
        }

        Assert.True(attack.IsReady);
        // A ready attack has nothing left to count, so neither form of stepping may remain: no
        // step of its own and no counted rest.
        Assert.False(attack.HasOwnStep);
        Assert.False(attack.IsRestCounted);

        attack.ResetCooldown();
        Assert.True(attack.HasOwnStep || attack.IsRestCounted);
        manager.Update(FightFixture.Step);
        // The cooldown clock counts up from 0, so one pass after the reset it stands at exactly
        // one step. It must read right whether that pass was stepped or skipped.
        Assert.Equal(FightFixture.Step, attack.Clock.Cooldown, 9);
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(10, false)]
    public void A_resting_energy_skill_compares_energy_given_between_its_steps(int gain, bool ready)
    {
        var left = KindFixture.Neutral(1, 0);
        var fight = FightFixture.Started(FightFixture.Data(3, new[] { left }, new[] { KindFixture.Neutral(1, 1) }));
        var unit = fight.GetUnit(left);
        var special = unit.SkillManager.FindFirst<SpecialSkill>()!;
        // One pass without enough energy lets the skill find itself not ready and go to rest,
        // which is the state the gain must then act on.
        unit.SkillManager.Update(FightFixture.Step);
        Assert.False(special.IsReady);
        Assert.False(special.HasOwnStep);

        // It steps again only when the gain changes its readiness; otherwise the step would find the same.
        unit.AddEnergy(gain, true);
        // A gain of 50 makes the skill ready and wakes it, while 10 leaves it short and asleep.
        Assert.Equal(ready, special.HasOwnStep);
        unit.SkillManager.Update(FightFixture.Step);
        Assert.Equal(ready, special.IsReady);
        // After the waking step the readiness is up to date, so the skill rests again in both
        // cases.
        Assert.False(special.HasOwnStep);
    }

    // One energy change before each pass: "+30" a gain, "-20" a loss, "c" cleared, "m80" a new maximum, "u" a use;
    // "30+30" two changes before one pass.
    [Theory]
    [InlineData("+30 +30 -20 +60 +10")]
    [InlineData("+50 -10 +10 c +100")]
    [InlineData("+50 m120 +50 m60 +5")]
    [InlineData("+50 u +40 +30+30 -100+100")]
    [InlineData("+50+10-10 +10-70 m200+10 m50")]
    [InlineData("+10 +10 -5 +60-60 +60 -30 m20 m500 +5-5")]
    public void A_resting_energy_skill_is_ready_in_the_same_passes_as_one_stepped_every_pass(string changes)
    {
        // Both twins come from equal fights and get the same changes, so a difference can only
        // come from resting.
        var resting = Special(stepped: false, out var restingUnit);
        var stepped = Special(stepped: true, out var steppedUnit);
        foreach (var pass in changes.Split(' '))
        {
            // A group is cut into single changes: "+50+10-10" gives +50, +10 and -10, applied in
            // that order with no pass between them. This covers readiness that turns and turns
            // back before the skill can step.
            foreach (var change in System.Text.RegularExpressions.Regex.Matches(pass, "[-+]\\d+|m\\d+|c|u"))
            {
                ChangeEnergy(restingUnit, resting, change.ToString()!);
                ChangeEnergy(steppedUnit, stepped, change.ToString()!);
            }

            // Twelve passes follow each group, so a late wake shows up as well as a missing one,
            // and timers started by a use have time to run.
            for (var i = 0; i < 12; i++)
            {
                restingUnit.SkillManager.Update(FightFixture.Step);
                steppedUnit.SkillManager.Update(FightFixture.Step);
                Assert.Equal(stepped.IsReady, resting.IsReady);
                Assert.Equal(stepped.IsFinished, resting.IsFinished);
                Assert.Equal(steppedUnit.Stats.Energy, restingUnit.Stats.Energy);
            }
        }
    }

    /// <summary>The energy skill of a unit in a started one-on-one fight, of the stepped kind or not, at no energy.</summary>
    internal static SpecialSkill Special(bool stepped, out Unit unit)
    {
        var left = KindFixture.Neutral(1, 0);
        if (stepped)
        {
            // The row at index 1 is the energy skill. It has to be replaced before the fight
            // starts, because the skills are built from the rows.
            left.Skills[1] = SteppedKinds.Like(left.Skills[1]);
        }

        var fight = FightFixture.Started(FightFixture.Data(3, new[] { left }, new[] { KindFixture.Neutral(1, 1) }));
        unit = fight.GetUnit(left);
        // Both kinds start from zero energy, so the change lists mean the same for each.
        unit.ClearEnergy();
        var special = unit.SkillManager.FindFirst<SpecialSkill>()!;
        // Guards the comparison: if the swapped row did not yield the stepped kind, the twins
        // would be alike and the tests would prove nothing.
        Assert.Equal(stepped, special is SteppedKinds.SteppedSpecialSkill);
        return special;
    }

    private static void ChangeEnergy(Unit unit, SpecialSkill special, string change)
    {
        switch (change[0])
        {
            case 'c':
                unit.ClearEnergy();
                break;
            case 'm':
                // The leading letter is dropped, so "m80" sets a maximum of 80. The current energy
                // is not touched here.
                unit.Stats.EnergyMax = int.Parse(change[1..], System.Globalization.CultureInfo.InvariantCulture);
                break;
            case 'u':
                special.Use(unit.Fight.Teams[1][0]);
                break;
            default:
                // The sign stays in the text and is parsed with it, so "-20" takes energy away
                // through the same call as a gain.
                unit.AddEnergy(int.Parse(change, System.Globalization.CultureInfo.InvariantCulture), true);
                break;
        }
    }
}
