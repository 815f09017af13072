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
        skill.InitializeWithDuration(100);
        unit.SkillManager.AddSkill(skill);
        Assert.False(skill.HasOwnStep);

        fight.Update(FightFixture.Step);
        fight.Update(FightFixture.Step);
        Assert.True(unit.SkillManager.HasSkill("ret"));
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
        for (var i = 0; i < 100 && !attack.IsReady; i++)
        {
            // Cooling down: stepped, or skipped for a counted number of passes.
            Assert.True(attack.HasOwnStep || attack.IsRestCounted);
            manager.Update(FightFixture.Step);
        }

        Assert.True(attack.IsReady);
        Assert.False(attack.HasOwnStep);
        Assert.False(attack.IsRestCounted);

        attack.ResetCooldown();
        Assert.True(attack.HasOwnStep);
        manager.Update(FightFixture.Step);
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
        unit.SkillManager.Update(FightFixture.Step);
        Assert.False(special.IsReady);
        Assert.False(special.HasOwnStep);

        unit.AddEnergy(gain, true);
        Assert.True(special.HasOwnStep);
        unit.SkillManager.Update(FightFixture.Step);
        Assert.Equal(ready, special.IsReady);
        Assert.False(special.HasOwnStep);
    }
}
