/*
 * Pins down rules of single buff kinds by the exact health left after a hit. Each test builds its
 * own BuffKindFight, where hits have no crits, misses, dodges or armor of their own, gives buffs
 * by hand and strikes. Units have 1000 health unless the fixture sets another value, so a wrong
 * order or a stack counted twice shows up as a different number.
 */
namespace Brix.Fights.Tests.Skills.Buffs.Kinds;

/// <summary>Edge cases of the hit kinds: test hits, charges within one step, stacks answering once, order of listeners.</summary>
public sealed class EdgeCaseTests
{
    [Fact]
    public void A_test_hit_neither_gets_nor_uses_up_a_one_hit_bonus()
    {
        var f = new BuffKindFight();
        f.B.Stats.Hp = 600;
        var row = f.Row("BonusDamageFromMissingHpOneHit");
        f.Give(f.A, row, 0.5);

        Assert.Equal(600, f.Strike(f.A, f.B, 100, test: true).HpAfter);
        Assert.Equal(1, BuffKindFight.Count(f.A, row));

        // 400 of 1000 health is missing, a share of 0.4; times 0.5 this adds 20 %, so the hit
        // deals 120.
        Assert.Equal(480, f.Strike(f.A, f.B, 100).HpAfter);
        Assert.Equal(0, BuffKindFight.Count(f.A, row));
    }

    [Fact]
    public void A_charge_changes_every_hit_until_the_next_update_and_only_its_first_stack_acts()
    {
        var f = new BuffKindFight();
        var row = f.Row("BasicDealBonusDamageAndConsumeOneCharge");
        f.Give(f.A, row, 2);
        f.Give(f.A, row, 2);

        f.Strike(f.A, f.B, 100);
        f.Strike(f.A, f.B, 100);
        // Each hit is doubled once to 200. If both stacks acted, or the charge ended with the
        // first hit, the sum would not be 400.
        Assert.Equal(600, f.B.Stats.Hp);

        // The used charge is taken off in the buff update and not by the hit, which leaves the
        // second stack.
        f.StepBuffs(f.A, 1);
        Assert.Equal(1, BuffKindFight.Count(f.A, row));
    }

    [Fact]
    public void The_buff_added_later_changes_the_hit_first()
    {
        var f = new BuffKindFight();
        f.Give(f.A, "BasicBonusDamageCantBeMissedOrDodged", 50);
        f.Give(f.A, "BasicDealBonusDamageAndConsumeOneCharge", 2);

        // Doubling first and then adding 50 gives 250; the other order would give 300.
        Assert.Equal(750, f.Strike(f.A, f.B, 100).HpAfter);
    }

    [Fact]
    public void Shrapnel_answers_once_per_hit_from_a_full_stack()
    {
        var f = new BuffKindFight();
        var row = f.Row("ShrapnelWounds", stackLimit: 3);
        f.Give(f.B, row, 0.5, caster: f.A);
        f.Give(f.B, row, 0.5, caster: f.A);
        Assert.Equal(900, f.Strike(f.L, f.B, 100).HpAfter);

        f.Give(f.B, row, 0.5, caster: f.A);
        // At three stacks the hit of 100 brings 50 more, once and not per stack: 900 - 150.
        Assert.Equal(750, f.Strike(f.L, f.B, 100).HpAfter);
    }

    [Fact]
    public void A_guaranteed_dodge_on_a_frozen_unit_is_used_up_without_a_dodge()
    {
        var f = new BuffKindFight();
        f.Give(f.B, f.Row("Buff", type: "Freeze", positive: false), 0, caster: f.A);
        var row = f.Row("GuaranteedDodgeOnce");
        f.Give(f.B, row, 0);

        var hit = f.Strike(f.A, f.B, 100);

        Assert.False(hit.Dodged);
        Assert.Equal(900, hit.HpAfter);
        // Used up although the freeze kept it from working.
        Assert.Equal(0, BuffKindFight.Count(f.B, row));
    }

    [Fact]
    public void A_transferred_share_hits_the_holder_through_its_own_shields_and_never_moves_again()
    {
        var f = new BuffKindFight();
        f.Give(f.S, "DamageReceivedTransfer", 0.3);
        f.Give(f.R, "DamageReceivedTransfer", 0.5);
        f.Give(f.S, "Shield", 10);

        f.Strike(f.A, f.B, 100);

        // R takes half first (newest listener), S then 30 % of what is left; S's shield takes 10 of its share.
        Assert.Equal(1000 - 35, f.B.Stats.Hp);
        // R's half stays whole: S's 30 % is not taken from a share that was already moved, which
        // would leave R with a loss of only 35.
        Assert.Equal(500 - 50, f.R.Stats.Hp);
        Assert.Equal(2000 - 5, f.S.Stats.Hp);
    }

    [Fact]
    public void Debuff_count_ignores_repeated_stacks_and_non_dispellable_debuffs()
    {
        var f = new BuffKindFight();
        var x = f.Row("Buff", positive: false);
        f.Give(f.B, x, 0, caster: f.A);
        f.Give(f.B, x, 0, caster: f.L);
        f.Give(f.B, f.Row("Buff", positive: false), 0, caster: f.A);
        f.Give(f.B, f.Row("Buff", positive: false, dispellable: false), 0, caster: f.A);
        f.Give(f.A, "BonusDamageBasedOnDebuffs", 0.5);

        // Two debuffs count, each adding half: x once despite its two stacks, and the second
        // dispellable row. The hit deals 200.
        Assert.Equal(800, f.Strike(f.A, f.B, 100).HpAfter);
    }

    [Fact]
    public void A_holder_killed_by_a_tick_keeps_only_its_non_dispellable_buffs()
    {
        var f = new BuffKindFight();
        var kept = f.Row("TickrateBuff", stat: "Hp", positive: false, dispellable: false, tickRate: 100);
        var lost = f.Row("TickrateBuff", stat: "Hp", positive: false, tickRate: 100);
        f.Give(f.R, lost, 1, caster: f.L);
        // The 600 per tick exceeds R's 500 health, so the one step of 100 kills it.
        f.Give(f.R, kept, 600, caster: f.A);

        f.StepBuffs(f.R, 1);

        Assert.False(f.R.Status.Alive);
        Assert.Equal(1, BuffKindFight.Count(f.R, kept));
        Assert.Equal(0, BuffKindFight.Count(f.R, lost));
    }
}
