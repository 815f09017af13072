/*
 * Drives a skill factory through repeated rounds of get, check and return, so that one skill
 * object is set up from several rows. The first test reads the parsed targeting after each set-up,
 * and the second compares the failure of a reused skill with that of a new one. A skill must be
 * returned before the next request, or the factory has nothing to reuse.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

/// <summary>A pooled skill set up again keeps no column of the row it was set up from before.</summary>
public class SkillSetUpTests
{
    [Theory]
    [InlineData("Nearest", "Enemy", "LowestHp", "Self")]
    [InlineData("LowestHp", "Self", "Nearest", "Enemy")]
    public void A_pooled_attack_set_up_from_other_texts_reads_the_new_ones(string targeting, string target, string otherTargeting, string otherTarget)
    {
        var factory = new SkillFactory();
        var first = FightFixture.BasicAttack("b");
        (first.Targeting, first.Target) = (targeting, target);
        var skill = (BasicAttackSkill)factory.GetSkillForSkillData(first);
        Assert.Equal((Enum.Parse<Targeting>(targeting), Enum.Parse<Target>(target)), (skill.Targeting, skill.Target));
        factory.ReturnSkill(skill);

        // Texts equal in value but other objects, then other values: each set-up reads its own row.
        var same = FightFixture.BasicAttack("b");
        (same.Targeting, same.Target) = (new string(targeting.AsSpan()), new string(target.AsSpan()));
        // The same object must come back; otherwise the checks after it would read a skill that
        // was not set up again.
        Assert.Same(skill, factory.GetSkillForSkillData(same));
        Assert.Equal((Enum.Parse<Targeting>(targeting), Enum.Parse<Target>(target)), (skill.Targeting, skill.Target));
        factory.ReturnSkill(skill);

        var second = FightFixture.BasicAttack("b");
        (second.Targeting, second.Target) = (otherTargeting, otherTarget);
        Assert.Same(skill, factory.GetSkillForSkillData(second));
        Assert.Equal((Enum.Parse<Targeting>(otherTargeting), Enum.Parse<Target>(otherTarget)), (skill.Targeting, skill.Target));
        factory.ReturnSkill(skill);
    }

    /// <summary>
    /// The cases are a wrong letter case, a leading space and an empty text; each must be refused
    /// with an exception.
    /// </summary>
    [Theory]
    [InlineData("nearest")]
    [InlineData(" Nearest")]
    [InlineData("")]
    public void A_pooled_skill_given_a_bad_text_fails_as_a_new_one_does(string text)
    {
        var factory = new SkillFactory();
        var good = FightFixture.Special("s");
        // Getting and returning a good skill leaves one in the factory, so the bad row meets a
        // reused object.
        factory.ReturnSkill(factory.GetSkillForSkillData(good));

        var bad = FightFixture.Special("s");
        bad.Targeting = text;
        var pooled = Assert.ThrowsAny<Exception>(() => factory.GetSkillForSkillData(bad));
        // A factory that has handed out nothing before must build its skill, which gives the
        // failure to compare with.
        var fresh = Assert.ThrowsAny<Exception>(() => new SkillFactory().GetSkillForSkillData(bad));
        Assert.Equal((fresh.GetType(), fresh.Message), (pooled.GetType(), pooled.Message));
        // The message has to name the kind, the row id and the column, so that a bad row can be
        // found.
        Assert.Contains("SpecialSkill s Targeting", pooled.Message);
    }
}
