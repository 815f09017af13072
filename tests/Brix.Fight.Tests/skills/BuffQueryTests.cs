/*
 * Checks which buffs a unit's BuffManager picks when asked by id, by tag or for a list, and what
 * passing null for the caster means in each case. The buffs sit on Me but come from two casters,
 * Me through Skill and the enemy through EnemySkill, so a result per caster can be told from a
 * result per id.
 */
using QuillMoor.FightCore;
using static Brix.Fights.Tests.Skills.SkillsFixture;

namespace Brix.Fights.Tests.Skills;

public sealed class BuffQueryTests
{
    [Fact]
    public void Removal_by_id_without_caster_takes_the_newest_casters_stacks_only()
    {
        var f = new SkillsFixture(Row("A"));
        f.Give(Entry("A", 1), f.Me, f.EnemySkill);
        f.Give(Entry("A", 1), f.Me, f.Skill);
        f.Give(Entry("A", 1), f.Me, f.Skill);
        // With no caster named, the caster of the newest stack is used: both stacks from Me go,
        // and the older one from the enemy stays.
        f.Me.BuffManager.RemoveBuff("A", null, onlyDispellable: false);

        Assert.Empty(f.Stack(f.Me, "A", f.Me));
        Assert.Single(f.Stack(f.Me, "A", f.Enemy));
    }

    [Fact]
    public void Removal_by_the_negative_tag_without_caster_takes_one_casters_debuffs()
    {
        var f = new SkillsFixture(Row("A", positive: false), Row("B", positive: false), Row("C"));
        f.Give(Entry("A", 1), f.Me, f.EnemySkill);
        f.Give(Entry("B", 1), f.Me, f.Skill);
        f.Give(Entry("C", 1), f.Me, f.Skill);
        // Both A and B are negative, but B is newer, so only its caster's debuffs go. C has the
        // same caster and stays because it is positive.
        f.Me.BuffManager.RemoveBuffsByTag("IsNegative", null, onlyDispellable: false);

        Assert.True(f.Me.BuffManager.HasBuff("A", null));
        Assert.False(f.Me.BuffManager.HasBuff("B", null));
        Assert.True(f.Me.BuffManager.HasBuff("C", null));
    }

    [Fact]
    public void Unique_count_is_per_caster_and_id_and_stacks_skip_undispellable_ones()
    {
        var f = new SkillsFixture(Row("A"), Row("B"), Row("N", dispellable: false), Row("N2"));
        f.Give(Entry("A", 1), f.Me, f.Skill);
        f.Give(Entry("A", 1), f.Me, f.Skill);
        f.Give(Entry("A", 1), f.Me, f.EnemySkill);
        f.Give(Entry("B", 1), f.Me, f.Skill);
        // A from Me, A from the enemy and B from Me make 3; the second A from Me adds nothing.
        Assert.Equal(3, f.Me.BuffManager.GetUniqueBuffsCount(null, true, null));

        f.Give(Entry("N", 1), f.Me, f.Skill);
        var stacks = new List<Buff>();
        f.Me.BuffManager.GetStacks(null, stacks);
        // One buff is listed per id, so A appears once despite its three stacks, and N is left out
        // because it cannot be dispelled.
        Assert.Equal(new[] { "A", "B" }, stacks.Select(b => b.Id));
    }

    [Theory]
    [InlineData("IsPositive", true)]
    [InlineData("IsNegative", false)]
    [InlineData("Poison", true)]
    [InlineData("poison", false)]
    public void Tags_match_by_sign_or_exactly(string tag, bool matches)
    {
        // The row lists only Poison. IsPositive matches through the buff's sign, while listed tags
        // must match in case as well.
        var f = new SkillsFixture(Row("A", tags: "Poison"));
        f.Give(Entry("A", 1));

        Assert.Equal(matches, Assert.Single(f.Stack(f.Enemy, "A", null)).HasTag(tag));
    }
}
