/*
 * Works out one heal and applies it to the target. Switches come from the caller or the default
 * set; the amount is then scaled by the healer's coefficient, the target's coefficient and a
 * critical multiplier, in that order. The result is filled along the way, then the new hit points
 * are stored and listeners are told. The parameters go back to their pool on both exits, while the
 * result stays out for the caller.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>The heal chain of <see cref="Unit.Heal"/>: coefficients, one critical roll, the cap at maximum hit points.</summary>
internal static class HealCalculation
{
    public static HealingResult Heal(Unit target, Projectile? projectile, Skill skill, double heal, HealingParameters? parameters)
    {
        var fight = target.Fight;
        var factories = fight.Factories;
        var log = fight.FightLogEnabled;
        if (log)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "FIGHT Unit.Heal Unit:{0}, BySkill:{1}, Heal:{2}", target, skill, heal));
        }

        // Passed parameters are consumed here, so a caller must take a new set for its next heal.
        var p = parameters ?? factories.HealingParametersFactory.GetDefault();
        var r = factories.HealingResultFactory.Get();
        if (!target.Status.Alive && !p.IsResurrect)
        {
            // Only this flag is set; hit points stay unchanged, nothing is rolled and no event is
            // sent.
            r.IsTargetAlreadyDead = true;
            factories.HealingParametersFactory.Return(p);
            return r;
        }

        // From here on the skill must have a unit, because its stats drive the heal.
        var healer = skill.Unit!;
        r.Caster = healer;
        r.Target = target;
        r.Skill = skill;
        r.BaseHeal = heal;
        if (p.IsHealCoefActive)
        {
            var coef = FightUtils.CapCoef(1 + healer.GetTotalStatValue(StatName.HealCoef));
            heal *= coef;
            if (log)
            {
                fight.FightLog(string.Format(CultureInfo.InvariantCulture, "    healCoef:{0}, Heal:{1}", coef, heal));
            }
        }

        if (p.IsReceiveHealCoefActive)
        {
            var coef = FightUtils.CapCoef(1 + target.GetTotalStatValue(StatName.HealReceivedCoef));
            heal *= coef;
            if (log)
            {
                fight.FightLog(string.Format(CultureInfo.InvariantCulture, "    healReceivedCoef:{0}, Heal:{1}", coef, heal));
            }
        }

        if (p.CanCrit)
        {
            var chance = healer.GetTotalStatValue(StatName.CritChance);
            // Drawn even under ForceCrit, so a forced critical advances the fight's random
            // sequence just as a rolled one does.
            var roll = fight.Random.Double(0, 1);
            var isCrit = roll < chance || p.ForceCrit;
            if (log)
            {
                fight.FightLog(string.Format(CultureInfo.InvariantCulture, "    CritChance:{0}, Random:{1}, IsCrit:{2}, ForceCrit:{3}", chance, roll, isCrit, p.ForceCrit));
            }

            if (isCrit)
            {
                var mult = healer.GetTotalStatValue(StatName.CritDamage);
                heal *= mult;
                r.IsCritical = true;
                r.CriticalMult = mult;
            }
        }

        r.FinalHeal = heal;
        var before = target.Stats.Hp;
        var hp = before + heal;
        var maxHp = target.GetTotalStatValue(StatName.MaxHp);
        // With 80 of 100 hit points and a heal of 50, 130 is cut to 100: FinalHeal stays 50,
        // HpRestored becomes 20.
        if (maxHp <= hp)
        {
            hp = maxHp;
        }

        target.Stats.Hp = hp;
        r.HpRestored = target.Stats.Hp - before;
        fight.Events.UnitReceivedHeal.Dispatch(target, projectile!, skill, r);
        factories.HealingParametersFactory.Return(p);
        return r;
    }
}
