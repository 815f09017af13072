/*
 * Computes the separate stages of a hit, which Damage calls in the order miss, dodge, critical,
 * multipliers, element, armor and cap. The stages pass their work on through one DamageResult:
 * those up to armor rescale BaseDamage in place, while the cap works on FinalDamage, which Damage
 * fills in between. A miss or dodge returns true and ends the chain before any damage is computed.
 * Random draws happen in stage order and only when a stage is allowed to roll, so moving or adding
 * a draw changes the outcome of later rolls.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>The rolls, multipliers, element, armor and cap steps of the damage chain.</summary>
public sealed partial class UnitDamageCalculator
{
    private static bool Missed(Fight fight, Unit caster, Unit target, Projectile? projectile, Skill skill, DamageParameters p, DamageResult r, IRandom random, bool log)
    {
        if (log)
        {
            fight.FightLog("    CanMiss:" + p.CanMiss);
        }

        // A hit that cannot miss leaves here without drawing a number, and ForceMiss has no effect
        // on it.
        if (!p.CanMiss)
        {
            return false;
        }

        var hit = caster.GetTotalStatValue(StatName.HitChance);
        var coef = FightUtils.CapCoef(1 + target.GetTotalStatValue(StatName.ReceivedHitChanceCoef));
        var roll = random.Double(0, 1);
        // With a hit chance of 0.9 and a coefficient of 1 the miss chance is 0.1, so a roll of
        // 0.05 misses. A product of 1 or more leaves only ForceMiss able to cause a miss.
        var missChance = 1 - (hit * coef);
        if (log)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "    FinalMissChance:{0}, RandomMiss:{1}, ForceMiss:{2}", missChance, roll, p.ForceMiss));
        }

        if (roll < missChance || p.ForceMiss)
        {
            // A test-only hit still records the miss in the result but sends no signal, so
            // listeners don't react to a mere forecast.
            if (!p.IsTestOnly)
            {
                if (log)
                {
                    fight.FightLog("    Missed");
                }

                // The projectile can be null here despite the null-forgiving mark, so listeners
                // have to cope with that.
                fight.Events.UnitMissed.Dispatch(caster, projectile!, skill);
            }

            r.IsMiss = true;
            return true;
        }

        return false;
    }

    /// <summary>
    /// Follows the pattern of the miss step, but the target's status can also rule the dodge out.
    /// In that case no number is drawn and even ForceDodge is ignored.
    /// </summary>
    private static bool Dodged(Fight fight, Unit target, Projectile? projectile, Skill skill, DamageParameters p, DamageResult r, IRandom random, bool log)
    {
        if (log)
        {
            fight.FightLog("    CanBeDodged:" + p.CanBeDodged);
        }

        if (!p.CanBeDodged || !target.Status.CanDodge)
        {
            return false;
        }

        var roll = random.Double(0, 1);
        var dodge = target.GetTotalStatValue(StatName.DodgeChance);
        if (log)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "    DodgeChance:{0}, RandomDodge:{1}, ForceDodge:{2}", dodge, roll, p.ForceDodge));
        }

        if (roll < dodge || p.ForceDodge)
        {
            if (!p.IsTestOnly)
            {
                if (log)
                {
                    fight.FightLog("    Dodged");
                }

                fight.Events.UnitDodged.Dispatch(target, projectile!, skill);
            }

            r.IsDodge = true;
            return true;
        }

        return false;
    }

    /// <summary>
    /// Runs after the flat special-skill bonus and before the DamageBonus signal, so the critical
    /// multiplies the former but not what listeners add.
    /// </summary>
    private static void Critical(Fight fight, Unit caster, Unit target, DamageParameters p, DamageResult r, IRandom random, bool log)
    {
        if (!p.CanCrit)
        {
            return;
        }

        var roll = random.Double(0, 1);
        var chance = caster.GetTotalStatValue(StatName.CritChance);
        // Bonuses for frozen and stunned add up: a base chance of 0.2 with 0.1 and 0.15 gives 0.45
        // against a target that is both.
        if (target.Status.IsFrozen)
        {
            chance += caster.GetTotalStatValue(StatName.BonusCriticalChanceAgainstFrozen);
        }

        if (target.Status.IsStunned)
        {
            chance += caster.GetTotalStatValue(StatName.BonusCriticalChanceAgainstStunned);
        }

        if (log)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "    BaseCritChance:{0}, RandomCrit:{1}, FinalCritChance:{2}, ForceCrit:{3}", caster.GetTotalStatValue(StatName.CritChance), roll, chance, p.ForceCrit));
        }

        if (roll < chance || p.ForceCrit)
        {
            // CritDamage is the whole factor, not an addition to 1: a value of 2 turns 100 damage
            // into 200.
            var mult = caster.GetTotalStatValue(StatName.CritDamage);
            r.BaseDamage *= mult;
            r.IsCritical = true;
            r.CriticalMult = mult;
            if (log)
            {
                fight.FightLog(string.Format(CultureInfo.InvariantCulture, "    CritMult:{0}, Damage:{1}", mult, r.BaseDamage));
            }
        }
    }

    /// <summary>
    /// Each matching condition multiplies the running damage separately, so they compound:
    /// coefficients of 0.2 against frozen and 0.1 against poisoned give 1.2 * 1.1 = 1.32, provided
    /// CapCoef leaves them unchanged.
    /// </summary>
    private static void Multipliers(Fight fight, Unit caster, Unit target, Skill skill, DamageResult r, bool isSpecial, bool isBasic, bool log)
    {
        var s = target.Status;
        if (s.IsFrozen)
        {
            r.BaseDamage *= Coef(caster, StatName.DamageAgainstFrozenCoef);
        }

        if (s.IsPoisoned)
        {
            r.BaseDamage *= Coef(caster, StatName.DamageAgainstPoisonedCoef);
        }

        if (s.IsStunned)
        {
            r.BaseDamage *= Coef(caster, StatName.DamageAgainstStunnedCoef);
            if (isSpecial)
            {
                r.BaseDamage *= Coef(caster, StatName.SpecialDamageAgainstStunnedCoef);
            }
        }

        if (s.IsBurning)
        {
            r.BaseDamage *= Coef(caster, StatName.DamageAgainstBurningCoef);
        }

        if (s.IsShielded)
        {
            r.BaseDamage *= Coef(caster, StatName.DamageAgainstShieldedCoef);
        }

        if (target.ProfessionType == ProfessionType.Ranger)
        {
            r.BaseDamage *= Coef(caster, StatName.DamageAgainstRangerCoef);
        }

        if (!isBasic)
        {
            var sc = caster.GetTotalStatValue(StatName.SkillDamageCoef);
            if (isSpecial)
            {
                // For special skills this scales the caster's skill bonus itself, not the damage:
                // 0.5 with a stat of 0.2 becomes 0.6, and the damage is then multiplied by 1.6 if
                // no capping applies.
                sc *= FightUtils.CapCoef(caster.GetTotalStatValue(StatName.SkillDamageCoefCoefForSpecialDamage)) + 1;
            }

            r.BaseDamage *= FightUtils.CapCoef(1 + sc);
        }
        else
        {
            r.BaseDamage *= Coef(caster, StatName.BasicAttackDamageCoef);
        }

        r.BaseDamage *= Coef(target, StatName.ReceivedDamageCoef);
        // Reads the stat from the skill's own stats, apart from the caster's stat used above, and
        // applies to basic attacks as well.
        r.BaseDamage *= FightUtils.CapCoef(1 + skill.Stats.GetValue(StatName.SkillDamageCoef));
        if (log)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "    Base Damage before coefs:{0}", r.BaseDamage));
        }
    }

    /// <summary>
    /// Applies two factors: the target's received-damage coefficient for the caster's element, then
    /// the matchup bonus between both elements. A caster without an element is accepted and skips
    /// the first factor.
    /// </summary>
    private static void Element(Fight fight, Unit caster, Unit target, DamageResult r, bool log)
    {
        var resistance = caster.ElementType switch
        {
            ElementType.None => StatName.None,
            ElementType.Water => StatName.ReceivedWaterDamageCoef,
            ElementType.Fire => StatName.ReceivedFireDamageCoef,
            ElementType.Metal => StatName.ReceivedMetalDamageCoef,
            ElementType.Sun => StatName.ReceivedSunDamageCoef,
            ElementType.Moon => StatName.ReceivedMoonDamageCoef,
            _ => throw new InvalidOperationException("Unhandled element: " + caster.ElementType),
        };
        var resistanceCoef = resistance == StatName.None ? 1 : Coef(target, resistance);
        r.BaseDamage *= resistanceCoef;
        if (log)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "    ReceivedElementalCoef:{0}, Damage:{1}", resistanceCoef, r.BaseDamage));
        }

        var b = fight.GetElementBonus(caster.ElementType, target.ElementType);
        // The sum is rounded to single precision before it is widened, so computing it purely in
        // double would slightly shift damage values.
        double e = (float)(b + 1f);
        // The caster's stat is added to the matchup factor rather than multiplied: a bonus of 0.25
        // and a stat of 0.1 give 1.35. A target outside the five listed elements throws.
        e += target.ElementType switch
        {
            ElementType.Water => caster.GetTotalStatValue(StatName.DamageAgainstWaterCoef),
            ElementType.Fire => caster.GetTotalStatValue(StatName.DamageAgainstFireCoef),
            ElementType.Metal => caster.GetTotalStatValue(StatName.DamageAgainstMetalCoef),
            ElementType.Sun => caster.GetTotalStatValue(StatName.DamageAgainstSunCoef),
            ElementType.Moon => caster.GetTotalStatValue(StatName.DamageAgainstMoonCoef),
            _ => throw new InvalidOperationException("Error Unit.Damage encountered unknown element:" + target.ElementType),
        };
        r.ElementBonus = e;
        r.BaseDamage *= e;
        if (log)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "    ElementCoef:{0}, Damage:{1}", e, r.BaseDamage));
        }
    }

    /// <summary>
    /// Not static like the other steps, because it uses the calculator's own armor curve.
    /// </summary>
    private void Armor(Fight fight, Unit caster, Unit target, DamageParameters p, DamageResult r, bool log)
    {
        var armor = target.GetTotalStatValue(StatName.Armor);
        var penetration = caster.GetTotalStatValue(StatName.ArmorPenetrationCoef) + p.DefaultArmorPenetration;
        if (target.Status.IsFeared)
        {
            penetration += caster.GetTotalStatValue(StatName.ArmorPenetrationAgainstFearedCoef);
        }

        penetration = FightUtils.CapCoef(penetration);
        // Penetration removes a share of the armor before the curve is consulted: 200 armor with
        // 0.25 penetration counts as 150.
        var effective = armor * (1 - penetration);
        double reduction = _armorCurve.Reduction(effective, target.Data);
        // The reduction is a percentage, so 40 becomes a factor of 0.6.
        r.BaseDamage *= (reduction / -100) + 1;
        if (log)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "    BaseArmor:{0}, ArmorPenetrationCoef:{1}, DefaultArmorPenetration:{2}, Armor:{3}, ArmorDamageReductionCoef:{4}, Damage:{5}", armor, penetration, p.DefaultArmorPenetration, effective, reduction, r.BaseDamage));
        }
    }

    /// <summary>
    /// Limits are multiples of the caster's Dps, and zero or less means no limit. With a limit of 3
    /// and a Dps of 100, damage stops at 300. A basic attack can be subject to both limits, and the
    /// lower one then wins.
    /// </summary>
    private static void Cap(Fight fight, Skill skill, Unit caster, bool isBasic, DamageResult r, bool shieldsReducedDamageToZero, bool log)
    {
        var data = skill.GetData();
        if (data != null && data.DamageLimit > 0)
        {
            var cap = data.DamageLimit * caster.GetTotalStatValue(StatName.Dps);
            if (r.FinalDamage > cap)
            {
                r.FinalDamage = cap;
            }
        }

        if (isBasic && caster.Data.BasicAttackDamageLimit > 0)
        {
            var cap = caster.Data.BasicAttackDamageLimit * caster.GetTotalStatValue(StatName.Dps);
            if (r.FinalDamage > cap)
            {
                r.FinalDamage = cap;
            }
        }

        // The floor comes after the limits, so a very small limit still leaves 1 damage. Only when
        // shields brought the hit below 1 does it end at 0, as when 50 damage is fully absorbed.
        if (r.FinalDamage <= 1)
        {
            r.FinalDamage = shieldsReducedDamageToZero ? 0 : 1;
        }

        if (log)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "    Final damage 2:{0}", r.FinalDamage));
        }
    }

    /// <summary>
    /// Turns a stat stored as an offset into a factor: 0 is neutral, and 0.2 gives 1.2 before
    /// capping.
    /// </summary>
    private static double Coef(Unit unit, StatName stat) => FightUtils.CapCoef(1 + unit.GetTotalStatValue(stat));
}
