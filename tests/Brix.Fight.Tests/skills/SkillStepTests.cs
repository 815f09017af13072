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
}
