/*
 * Checks a unit's status flags against a second source, the buff manager's own answers. Tests give
 * or remove buffs, call Refresh on the status after a removal, and then let AssertAgrees compare
 * both sides along with the copies kept on the unit. Agreement alone could hide a fault shared by
 * both sides, so the tests also assert particular flags. Mind control is tested apart, since it is
 * set through the controller and not through a buff.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Buffs.Kinds;

/// <summary>
/// The unit status flags gathered in one walk over the buffs agree with asking the buffs one question at a time,
/// and the unit's own copies of them agree with the status.
/// </summary>
public sealed class StatusFlagsTests
{
    /// <summary>
    /// The cases cover the three sources of a flag: the buff's type, a tag on its row, and its kind
    /// code. The type "Buff" stands for no crowd control, so in those cases only the tag or the
    /// code can set a flag.
    /// </summary>
    [Theory]
    [InlineData("Buff", "Stun", "")]
    [InlineData("Buff", "Freeze", "")]
    [InlineData("Buff", "Silence", "")]
    [InlineData("Buff", "Fear", "")]
    [InlineData("Buff", "Taunt", "")]
    [InlineData("Buff", "Root", "")]
    [InlineData("Buff", "Push", "")]
    [InlineData("Buff", "Pull", "")]
    [InlineData("Buff", "Buff", "PoisonTag")]
    [InlineData("Buff", "Buff", "BurnTag")]
    [InlineData("Shield", "Buff", "")]
    [InlineData("Untargetable", "Buff", "")]
    public void One_buff_sets_the_flags_the_single_questions_give_and_its_removal_clears_them(string code, string type, string tag)
    {
        var f = new BuffKindFight();
        var row = f.Row(code, cc: type != "Buff", type: type, positive: false, tags: tag.Length == 0 ? [] : [tag]);
        var buff = f.Give(f.B, row, 100, caster: f.A, durationMs: 10_000);
        Assert.NotNull(buff);

        AssertAgrees(f.B);
        // Without this check the test would pass if both sides missed the buff and answered false
        // throughout.
        Assert.True(Flags(f.B.Status).Any(x => x), code + "/" + type + "/" + tag + " set no flag");

        f.B.BuffManager.RemoveBuff(buff!);
        // The flags are gathered values, so they are gathered again before being compared with the
        // buffs that remain.
        f.B.Status.Refresh();
        AssertAgrees(f.B);
        Assert.DoesNotContain(true, Flags(f.B.Status));
    }

    /// <summary>
    /// Two stuns from different rows overlap, and only the second is tagged as poison. Removing the
    /// first must leave the stun flag standing on the second, along with the poison flag and the
    /// shield.
    /// </summary>
    [Fact]
    public void Several_buffs_keep_each_flag_while_any_buff_still_gives_it()
    {
        var f = new BuffKindFight();
        var stun = f.Give(f.B, f.Row("Buff", cc: true, type: "Stun", positive: false), 0, caster: f.A, durationMs: 10_000)!;
        f.Give(f.B, f.Row("Buff", cc: true, type: "Stun", positive: false, tags: ["PoisonTag"]), 0, caster: f.A, durationMs: 10_000);
        f.Give(f.B, f.Row("Shield"), 100, caster: f.B, durationMs: 10_000);
        AssertAgrees(f.B);

        f.B.BuffManager.RemoveBuff(stun);
        f.B.Status.Refresh();
        AssertAgrees(f.B);
        Assert.True(f.B.Status.IsStunned);
        Assert.True(f.B.Status.IsPoisoned);
        Assert.True(f.B.Status.IsShielded);
    }

    // What the status reads of a row's tags and code is worked out once per row and read by each of its buffs.
    [Fact]
    public void A_row_given_to_several_units_flags_each_of_them_and_a_row_without_its_tag_flags_none()
    {
        var f = new BuffKindFight();
        var poison = f.Row("Buff", positive: false, tags: ["PoisonTag"]);
        // "BurnTagged" begins with "BurnTag" but is another tag, so a match on part of the text
        // would wrongly set the burning flag.
        var plain = f.Row("Buff", positive: false, tags: ["BurnTagged"]);
        var onB = f.Give(f.B, poison, 0, caster: f.A, durationMs: 10_000)!;
        // The same row now serves two units. Taking it off one must clear that unit only, because
        // what is shared belongs to the row and the flag to the unit.
        var onA = f.Give(f.A, poison, 0, caster: f.B, durationMs: 10_000)!;
        f.Give(f.A, plain, 0, caster: f.B, durationMs: 10_000);
        f.Give(f.B, f.Row("Untargetable"), 0, caster: f.B, durationMs: 10_000);
        AssertAgrees(f.A);
        AssertAgrees(f.B);
        Assert.True(f.A.Status.IsPoisoned);
        Assert.True(f.B.Status.IsPoisoned);
        Assert.False(f.A.Status.IsBurning);
        Assert.False(f.A.Status.IsUntargetable);
        Assert.True(f.B.Status.IsUntargetable);

        f.A.BuffManager.RemoveBuff(onA);
        f.A.Status.Refresh();
        AssertAgrees(f.A);
        Assert.False(f.A.Status.IsPoisoned);
        Assert.True(f.B.Status.IsPoisoned);

        f.B.BuffManager.RemoveBuff(onB);
        f.B.Status.Refresh();
        Assert.False(f.B.Status.IsPoisoned);
        Assert.True(f.B.Status.IsUntargetable);
    }

    /// <summary>
    /// No Refresh is called between setting the controller and reading the unit, so the flag has to
    /// follow at once, both when set and when cleared to null. Reset must clear the controller and
    /// the unit's flag together.
    /// </summary>
    [Fact]
    public void The_units_mind_control_flag_follows_the_controller_and_a_reset_clears_it()
    {
        var f = new BuffKindFight();
        Assert.False(f.B.IsMindControlled);

        f.B.Status.MindControlledBy = f.A;
        Assert.True(f.B.IsMindControlled);
        f.B.Status.MindControlledBy = null;
        Assert.False(f.B.IsMindControlled);

        f.B.Status.MindControlledBy = f.A;
        f.B.Status.Reset();
        Assert.Null(f.B.Status.MindControlledBy);
        Assert.False(f.B.IsMindControlled);
    }

    /// <summary>
    /// The expected answers stand in the same order as the values from Flags, and the two lists are
    /// compared by position. A new flag must be added to both at the same place.
    /// </summary>
    private static void AssertAgrees(Unit unit)
    {
        var b = unit.BuffManager;
        var s = unit.Status;
        bool[] expected =
        [
            b.HasBuff(BuffType.Freeze), b.HasBuff(BuffType.Silence), b.HasBuff(BuffType.Fear), b.HasBuff(BuffType.Stun),
            b.HasBuff(BuffType.Taunt), b.HasBuff(BuffType.Root), b.HasBuff(BuffType.Push), b.HasBuff(BuffType.Pull),
            b.HasBuffWithTag("PoisonTag"), b.HasBuffWithTag("BurnTag"), b.HasBuffOfKind(BuffKinds.ShieldCode),
            b.HasBuffOfKind(BuffKinds.UntargetableCode),
        ];
        Assert.Equal(expected, Flags(s));

        // The unit's own copies, which the step reads instead of the status, follow every refresh.
        Assert.Equal(s.CanMove, unit.CanMove);
        // Fear, freeze and stun make a unit idle; taunt, root, push and pull are not part of this
        // condition.
        Assert.Equal(s.IsFeared || s.IsFrozen || s.IsStunned, unit.IsIdleByControl);
        Assert.Equal(s.CanUseSpecialSkills, unit.CanUseSpecialSkills);
        Assert.Equal(s.CanUseBasicAttack, unit.CanUseBasicAttack);
        Assert.Equal(s.IsTaunted, unit.IsTaunted);
    }

    /// <summary>
    /// Keep the order in step with the expected list in AssertAgrees; a swapped pair would compare
    /// one flag with another's answer.
    /// </summary>
    private static IEnumerable<bool> Flags(UnitStatus s) =>
        [s.IsFrozen, s.IsSilenced, s.IsFeared, s.IsStunned, s.IsTaunted, s.IsRooted, s.IsPushed, s.IsPulled, s.IsPoisoned, s.IsBurning, s.IsShielded, s.IsUntargetable];
}
