/*
 * Exercises buff kinds through their side effects on a live fight. Each test builds its own
 * BuffKindFight, makes a definition row or names a kind code, and gives the buff to a unit. It
 * then sets the kind off by a strike, a dispatched fight event or a number of buff updates, or
 * reads the effect straight after the giving. Assertions read unit stats, skill stats, status
 * flags, positions and buff counts, so they pin the outcome and not the inner steps. Where a kind
 * must undo itself, the test removes the buff and compares with the value from before.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Buffs.Kinds;

/// <summary>Kinds whose effect is not a change to one hit: energy, buffs taken or removed, skill numbers, hit points, position, ticks.</summary>
public sealed class EffectKindTests
{
    /// <summary>
    /// The parameter "20" limits the change in both directions, and the fraction is dropped. From
    /// 50 energy, 37.9 is held to 20 and gives 70, -50 is held to -20 and gives 30, and 12.6 lies
    /// inside the bound and gives 62.
    /// </summary>
    [Theory]
    [InlineData(37.9, 20)]
    [InlineData(-50, -20)]
    [InlineData(12.6, 12)]
    public void Energy_restore_gives_the_whole_value_within_the_bound_of_its_parameters(double value, double gained)
    {
        var f = new BuffKindFight();
        f.B.Stats.Energy = 50;

        f.Give(f.B, "EnergyRestore", value, "20");

        Assert.Equal(50 + gained, f.B.Stats.Energy);
    }

    /// <summary>
    /// The four last numbers are the stacks left of stuck, poison, rage and haste. Each cleanse row
    /// has the same sign as the buffs it takes. The negative cleanse clears both poison stacks but
    /// leaves stuck, which is negative yet not dispellable; the positive one clears rage and haste
    /// and leaves all negatives.
    /// </summary>
    [Theory]
    [InlineData("CleanseAllNegative", false, 1, 0, 1, 1)]
    [InlineData("CleansePositiveBuffs", true, 1, 2, 0, 0)]
    public void Cleanses_take_every_dispellable_buff_of_their_sign_from_every_caster(string code, bool positive, int stuckLeft, int poisonLeft, int rageLeft, int hasteLeft)
    {
        var f = new BuffKindFight();
        var stuck = f.Row("Buff", positive: false, dispellable: false);
        var poison = f.Row("Buff", positive: false);
        var rage = f.Row("Buff");
        var haste = f.Row("Buff");
        f.Give(f.B, stuck, 0, caster: f.A);
        f.Give(f.B, poison, 0, caster: f.A);
        // A second caster gives the same row, so poison counts 2 before the cleanse. A cleanse
        // limited to one caster would leave 1 here.
        f.Give(f.B, poison, 0, caster: f.L);
        f.Give(f.B, rage, 0);
        f.Give(f.B, haste, 0, caster: f.S);

        f.Give(f.B, f.Row(code, positive: positive), 0);

        Assert.Equal(stuckLeft, BuffKindFight.Count(f.B, stuck));
        Assert.Equal(poisonLeft, BuffKindFight.Count(f.B, poison));
        Assert.Equal(rageLeft, BuffKindFight.Count(f.B, rage));
        Assert.Equal(hasteLeft, BuffKindFight.Count(f.B, haste));
    }

    /// <summary>
    /// The cleanse row carries the very sign it removes, so it would match its own search. The test
    /// pins that the giving still returns a buff, attached to the unit and counted once.
    /// </summary>
    [Theory]
    [InlineData("CleanseAllNegative", false)]
    [InlineData("CleansePositiveBuffs", true)]
    [InlineData("CleanseOneNegative", false)]
    [InlineData("CleanseOnePositive", true)]
    public void A_cleanse_matching_its_own_sign_stays_on_the_unit_after_its_addition(string code, bool positive)
    {
        var f = new BuffKindFight();
        var row = f.Row(code, positive: positive);

        var cleanse = f.Give(f.B, row, 0);

        Assert.NotNull(cleanse);
        Assert.Same(f.B, cleanse!.Unit);
        Assert.Equal(1, BuffKindFight.Count(f.B, row));
    }

    /// <summary>
    /// The draw may fall on either row, so the test accepts both outcomes: taking x leaves 0 + 1 =
    /// 1 stack, taking y leaves 2 + 0 = 2.
    /// </summary>
    [Fact]
    public void Cleanse_one_removes_every_stack_of_one_drawn_debuff_of_one_caster()
    {
        var f = new BuffKindFight();
        var x = f.Row("Buff", positive: false);
        var y = f.Row("Buff", positive: false);
        f.Give(f.B, x, 0, caster: f.A);
        f.Give(f.B, x, 0, caster: f.A);
        f.Give(f.B, y, 0, caster: f.A);

        f.Give(f.B, f.Row("CleanseOneNegative"), 0);

        var left = BuffKindFight.Count(f.B, x) + BuffKindFight.Count(f.B, y);
        Assert.True(left == 1 || left == 2, "one id goes whole: " + left);
        // Exactly one stack of x would mean that the cleanse took a single stack instead of the
        // whole row.
        Assert.True(BuffKindFight.Count(f.B, x) is 0 or 2);
    }

    /// <summary>
    /// A refused giving returns null.
    /// </summary>
    [Fact]
    public void Prevent_positive_buffs_refuses_positive_ones_and_takes_debuffs()
    {
        var f = new BuffKindFight();
        f.Give(f.B, "PreventPositiveBuffs", 0);

        Assert.Null(f.Give(f.B, f.Row("Buff"), 1));
        Assert.NotNull(f.Give(f.B, f.Row("Buff", positive: false), 1));
        // Two buffs are out of the pool: the preventing one and the accepted debuff. A count of 3
        // would mean that the refused buff had not gone back.
        Assert.Equal(2, f.Fight.Factories.BuffFactory.GetDiff());
    }

    [Fact]
    public void Immune_refuses_crowd_control_but_not_other_buffs()
    {
        var f = new BuffKindFight();
        f.Give(f.B, "Immune", 0);

        // Both later buffs are negative and come from the same caster, so the sign cannot explain
        // the refusal; this row differs by its crowd control flag and type.
        Assert.Null(f.Give(f.B, f.Row("Buff", cc: true, type: "Stun", positive: false), 0, caster: f.A));
        Assert.False(f.B.Status.IsStunned);
        Assert.NotNull(f.Give(f.B, f.Row("Buff", positive: false), 0, caster: f.A));
    }

    /// <summary>
    /// The first two kinds add and the third multiplies: 0 + 0.5 = 0.5, 0.1 + 0.25 = 0.35, and 1.5
    /// * 2 = 3. A nonzero starting value in the last two cases tells the change apart from a plain
    /// overwrite, and removal must bring that value back.
    /// </summary>
    [Theory]
    [InlineData("AddToSkillDamage", 0.5, 0, 0.5)]
    [InlineData("AddToSkillTriggerChance", 0.25, 0.1, 0.35)]
    [InlineData("SkillTriggerChanceCoef", 2, 1.5, 3)]
    public void Skill_number_kinds_change_the_named_skill_while_they_last(string code, double value, double before, double during)
    {
        var f = new BuffKindFight();
        var stat = code switch
        {
            "AddToSkillDamage" => StatName.SkillDamageCoef,
            "AddToSkillTriggerChance" => StatName.TriggerChance,
            _ => StatName.TriggerChanceCoef,
        };
        var skillStats = BuffKindFight.Special(f.A).Stats;
        skillStats.Set(stat, before);

        var buff = f.Give(f.A, code, value, "special")!;
        Assert.Equal(during, skillStats.GetValue(stat), 9);

        f.A.BuffManager.RemoveBuff(buff);
        Assert.Equal(before, skillStats.GetValue(stat), 9);
    }

    /// <summary>
    /// The lookup of the skill fails while the buff is being given, so a wrong id shows at once and
    /// not at a later hit.
    /// </summary>
    [Fact]
    public void A_skill_number_kind_naming_a_skill_the_holder_lacks_fails_naming_unit_and_skill()
    {
        var f = new BuffKindFight();
        var e = Assert.Throws<KeyNotFoundException>(() => f.Give(f.A, "AddToSkillDamage", 0.5, "nosuchskill"));
        Assert.Contains("is missing skill: nosuchskill", e.Message);
    }

    [Fact]
    public void Added_skill_damage_multiplies_hits_of_that_skill()
    {
        var f = new BuffKindFight();
        f.Give(f.A, "AddToSkillDamage", 0.5, "basic");

        // The basic hit deals 100 * 1.5 = 150 and leaves 850. The special hit then deals a plain
        // 100 and leaves 750, because the buff names only "basic".
        Assert.Equal(850, f.Strike(f.A, f.B, 100).HpAfter);
        Assert.Equal(750, f.Strike(f.A, f.B, 100, special: true).HpAfter);
    }

    /// <summary>
    /// Current hit points keep their share of the maximum: 600 of 1000 is 60 percent, and 60
    /// percent of 1500 is 900. Removal walks the same way back to 600.
    /// </summary>
    [Fact]
    public void Max_hp_scales_maximum_and_current_hit_points_and_undoes_it_on_removal()
    {
        var f = new BuffKindFight();
        f.B.Stats.Hp = 600;

        var buff = f.Give(f.B, "MaxHp", 0.5)!;
        Assert.Equal(1500, f.B.Stats.GetValue(StatName.MaxHp));
        Assert.Equal(900, f.B.Stats.Hp);

        f.B.BuffManager.RemoveBuff(buff);
        Assert.Equal(1000, f.B.Stats.GetValue(StatName.MaxHp));
        Assert.Equal(600, f.B.Stats.Hp);
    }

    /// <summary>
    /// With a maximum of 0 there is no share to keep, and dividing by it would give infinity or
    /// NaN. Current hit points must therefore stay at 300 both on giving and on removal.
    /// </summary>
    [Fact]
    public void Max_hp_on_a_unit_without_maximum_hit_points_leaves_it_unchanged()
    {
        var f = new BuffKindFight();
        f.B.Stats.Set(StatName.MaxHp, 0);
        f.B.Stats.Hp = 300;

        var buff = f.Give(f.B, "MaxHp", 0.5)!;
        Assert.Equal(0, f.B.Stats.GetValue(StatName.MaxHp));
        Assert.Equal(300, f.B.Stats.Hp);

        f.B.BuffManager.RemoveBuff(buff);
        Assert.Equal(300, f.B.Stats.Hp);
        Assert.False(double.IsNaN(f.B.Stats.Hp));
    }

    [Fact]
    public void Self_damage_costs_a_share_of_maximum_hit_points_for_each_basic_attack_started()
    {
        var f = new BuffKindFight();
        // Armor is set high to show that it does not soften the cost: 0.02 of 1000 is still the
        // full 20.
        f.A.Stats.Set(StatName.Armor, 500);
        f.Give(f.A, "SelfDamageOnBasicAttackBasedOnMaxHp", 0.02);

        // The event is dispatched by hand and no strike follows, so the loss comes from the buff's
        // reaction to the event alone.
        f.Fight.Events.UnitUsedSkill.Dispatch(f.A, BuffKindFight.Basic(f.A), f.B);
        Assert.Equal(980, f.A.Stats.Hp);

        // Neither the holder's special skill nor another unit's basic attack may cost the holder
        // anything.
        f.Fight.Events.UnitUsedSkill.Dispatch(f.A, BuffKindFight.Special(f.A), f.B);
        f.Fight.Events.UnitUsedSkill.Dispatch(f.B, BuffKindFight.Basic(f.B), f.A);
        Assert.Equal(980, f.A.Stats.Hp);
    }

    [Fact]
    public void Next_hit_heal_heals_once_for_all_stacks_when_the_holder_hits_its_target_then_every_stack_leaves()
    {
        var f = new BuffKindFight();
        f.A.Stats.Hp = 500;
        ((DoubleSkillAI)f.A.AI).SetTarget(f.B);
        var row = f.Row("NextHitHealAndCleanseThisBuff");
        for (var i = 0; i < 3; i++)
        {
            f.Give(f.A, row, 50);
        }

        // This unit is not the holder's target, so the hit neither heals nor uses up the buff.
        f.Strike(f.A, f.R, 100);
        Assert.Equal(500, f.A.Stats.Hp);

        // The first hit heals 3 * 50 = 150, from 500 to 650, and the second adds nothing. All
        // three stacks are still counted at this point; they leave in the next buff update, not
        // during the hit.
        f.Strike(f.A, f.B, 100);
        f.Strike(f.A, f.B, 100);
        Assert.Equal(650, f.A.Stats.Hp);
        Assert.Equal(3, BuffKindFight.Count(f.A, row));

        f.StepBuffs(f.A, 1);
        Assert.Equal(0, BuffKindFight.Count(f.A, row));
    }

    /// <summary>
    /// A positive value pushes away from the caster and a negative one pulls toward it. The value
    /// is a speed per second: with updates of 100 ms, 300 moves 30 per update, or 120 over the four
    /// updates.
    /// </summary>
    [Theory]
    [InlineData(300, -30)]
    [InlineData(-300, 30)]
    public void Pushback_moves_the_holder_away_from_or_toward_the_caster_each_update(double value, int perUpdate)
    {
        var f = new BuffKindFight();
        var x0 = f.A.Mover.X;
        f.Give(f.A, f.Row("Pushback", positive: false), value, caster: f.B);
        Assert.Equal(value < 0, f.A.Status.IsPulled);
        Assert.Equal(value >= 0, f.A.Status.IsPushed);

        f.StepBuffs(f.A, 4);

        Assert.Equal(x0 + (4 * perUpdate), f.A.Mover.X);
    }

    /// <summary>
    /// Each update pulls by 300. The first brings the distance from 2100 to 1800, which is under
    /// the cap, so the other four do nothing; without the cap, five updates would end at 600.
    /// </summary>
    [Fact]
    public void A_pull_stops_once_closer_than_the_pull_cap()
    {
        var f = new BuffKindFight();
        f.A.Mover.X = f.B.Mover.X - 2100;
        f.Give(f.A, f.Row("Pushback", positive: false), -3000, caster: f.B);

        f.StepBuffs(f.A, 5);

        Assert.Equal(f.B.Mover.X - 1800, f.A.Mover.X);
    }

    [Fact]
    public void Bonus_skill_damage_follows_the_holders_missing_hit_points_from_its_first_hit_or_heal()
    {
        var f = new BuffKindFight();
        f.Give(f.A, "BonusSkillDamageForMissingRelativeHp", 0.4);
        Assert.Equal(0, f.A.GetTotalStatValue(StatName.SkillDamageCoef));

        // The hit takes 500 of 1000 hit points, so half is missing and the bonus is 0.4 * 0.5 =
        // 0.2.
        f.Strike(f.B, f.A, 500);
        Assert.Equal(0.2, f.A.GetTotalStatValue(StatName.SkillDamageCoef), 9);
    }

    /// <summary>
    /// The kind works through a second buff whose id is the row's id followed by "AtkSpeed", so
    /// "fury" needs the row "furyAtkSpeed". The definitions must exist before the target changes.
    /// </summary>
    [Fact]
    public void Attack_speed_bonus_comes_with_a_higher_armored_target_and_goes_with_a_lower_one()
    {
        var f = new BuffKindFight();
        var row = f.Row("BonusAtkSpeedToHigherArmor", id: "fury");
        var companion = f.Row("Buff", stat: "AtkSpeed", id: "furyAtkSpeed");
        f.Row("Buff", stat: "Dps", id: Skill.SilentDpsBuffId);
        f.B.Stats.Set(StatName.Armor, 100);
        f.Give(f.A, row, 0.25);
        var period = f.A.GetTotalStatValue(StatName.AtkSpeed);

        f.Fight.Events.UnitChangedTarget.Dispatch(f.A, f.B);
        Assert.Equal(1, BuffKindFight.Count(f.A, companion));
        // The stat is a period between attacks, so a bonus of 0.25 divides it by 1.25 instead of
        // raising it.
        Assert.Equal(period / 1.25, f.A.GetTotalStatValue(StatName.AtkSpeed), 9);

        f.Fight.Events.UnitChangedTarget.Dispatch(f.A, f.R);
        Assert.Equal(0, BuffKindFight.Count(f.A, companion));
        // Returning to the armored target brings the companion back, so the main buff keeps
        // listening after its companion has gone.
        f.Fight.Events.UnitChangedTarget.Dispatch(f.A, f.B);
        Assert.Equal(1, BuffKindFight.Count(f.A, companion));
    }
}
