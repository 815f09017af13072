using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>The heal chain of <see cref="Unit.Heal"/>: coefficients, one critical roll, the cap at maximum hit points.</summary>
internal static class HealCalculation
{
    public static HealingResult Heal(Unit target, Projectile? projectile, Skill skill, double heal, HealingParameters? parameters)
    {
        Fight fight = target.Fight;
        FightFactories factories = fight.Factories;
        bool log = fight.FightLogEnabled;
        if (log)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "FIGHT Unit.Heal Unit:{0}, BySkill:{1}, Heal:{2}", target, skill, heal));
        }

        HealingParameters p = parameters ?? factories.HealingParametersFactory.GetDefault();
        HealingResult r = factories.HealingResultFactory.Get();
        if (!target.Status.Alive && !p.IsResurrect)
        {
            r.IsTargetAlreadyDead = true;
            factories.HealingParametersFactory.Return(p);
            return r;
        }

        Unit healer = skill.Unit!;
        r.Caster = healer;
        r.Target = target;
        r.Skill = skill;
        r.BaseHeal = heal;
        if (p.IsHealCoefActive)
        {
            double coef = FightUtils.CapCoef(1 + healer.GetTotalStatValue(StatName.HealCoef));
            heal *= coef;
            if (log)
            {
                fight.FightLog(string.Format(CultureInfo.InvariantCulture, "    healCoef:{0}, Heal:{1}", coef, heal));
            }
        }

        if (p.IsReceiveHealCoefActive)
        {
            double coef = FightUtils.CapCoef(1 + target.GetTotalStatValue(StatName.HealReceivedCoef));
            heal *= coef;
            if (log)
            {
                fight.FightLog(string.Format(CultureInfo.InvariantCulture, "    healReceivedCoef:{0}, Heal:{1}", coef, heal));
            }
        }

        if (p.CanCrit)
        {
            double chance = healer.GetTotalStatValue(StatName.CritChance);
            double roll = fight.Random.Double(0, 1);
            bool isCrit = roll < chance || p.ForceCrit;
            if (log)
            {
                fight.FightLog(string.Format(CultureInfo.InvariantCulture, "    CritChance:{0}, Random:{1}, IsCrit:{2}, ForceCrit:{3}", chance, roll, isCrit, p.ForceCrit));
            }

            if (isCrit)
            {
                double mult = healer.GetTotalStatValue(StatName.CritDamage);
                heal *= mult;
                r.IsCritical = true;
                r.CriticalMult = mult;
            }
        }

        r.FinalHeal = heal;
        double before = target.Stats.Hp;
        double hp = before + heal;
        double maxHp = target.GetTotalStatValue(StatName.MaxHp);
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
