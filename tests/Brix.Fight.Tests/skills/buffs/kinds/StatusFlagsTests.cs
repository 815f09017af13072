using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Buffs.Kinds;

/// <summary>The unit status flags gathered in one walk over the buffs agree with asking the buffs one question at a time.</summary>
public sealed class StatusFlagsTests
{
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
        Assert.True(Flags(f.B.Status).Any(x => x), code + "/" + type + "/" + tag + " set no flag");

        f.B.BuffManager.RemoveBuff(buff!);
        f.B.Status.Refresh();
        AssertAgrees(f.B);
        Assert.DoesNotContain(true, Flags(f.B.Status));
    }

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
    }

    private static IEnumerable<bool> Flags(UnitStatus s) =>
        [s.IsFrozen, s.IsSilenced, s.IsFeared, s.IsStunned, s.IsTaunted, s.IsRooted, s.IsPushed, s.IsPulled, s.IsPoisoned, s.IsBurning, s.IsShielded, s.IsUntargetable];
}
