using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// The damage chain of hits received by one unit: miss, dodge, bonuses, critical, multipliers, element,
/// armor, true damage, shields, caps, hit-point removal and the kill check, with the fight's signals at
/// fixed points and at most three rolls (miss, dodge, critical) in that order. Allocates nothing.
/// </summary>
public sealed partial class UnitDamageCalculator
{
    private readonly Unit _unit;
    private readonly ArmorCurvePowers _armorCurve = new();

    public UnitDamageCalculator(Unit unit)
    {
        _unit = unit;
    }

    /// <summary>Runs the chain; the parameters go back to their pool on every path, the result belongs to the caller.</summary>
    public DamageResult Damage(Projectile? projectile, Skill skill, double damage, DamageParameters p)
    {
        var target = _unit;
        var fight = target.Fight;
        if (fight == null || !target.IsInFight)
        {
            return OutsideFight(projectile, skill, damage, p);
        }

        var records = fight.Records;
        var log = fight.FightLogEnabled;
        if (log)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "FIGHT Unit.Damage calculation start on Unit:{0}, from:{1}, Damage:{2}, Projectile:{3}, Skill:{4}, DamageParameters:{5}", target, skill?.Unit, damage, projectile, skill, p));
        }

        var r = records.TakeResult();
        r.BaseDamage = damage;
        r.Target = target;
        r.Projectile = projectile;
        r.Skill = skill;
        r.HpBefore = target.Stats.Hp;
        r.RelativeHpBefore = target.Stats.Hp / target.GetTotalStatValue(StatName.MaxHp);
        r.Caster = null;
        r.IsFromBuff = p.IsFromBuff;

        if (skill == null || skill.Unit == null)
        {
            Log.Warning(skill == null
                ? "UnitDamageCalculator.ParameterNullCheck found skill==null, can't calculate damage"
                : "UnitDamageCalculator.ParameterNullCheck found caster==null, can't calculate damage");
            records.Return(p);
            return r;
        }

        var caster = skill.Unit;
        r.Caster = caster;
        if (!target.Status.Alive)
        {
            r.IsTargetAlreadyDead = true;
            records.Return(p);
            return r;
        }

        var ev = fight.Events;

        // Performance: in a headless fight most of these signals have no listener, in the fight or in the
        // views; they are sent only when someone listens (the views' set is read only then).
        var visual = fight.VisualEvents;
        IRandom random = fight.Random;
        if (log)
        {
            fight.FightLog("    Dispatching event: DamageStarted");
        }

        if (FightEventMapping.IsHeard(ev.SignalDamageStarted.Count, visual.SignalDamageStarted.Count))
        {
            ev.SignalDamageStarted.Dispatch(target, projectile!, skill, p, r);
        }

        if (Missed(fight, caster, target, projectile, skill, p, r, random, log) || Dodged(fight, target, projectile, skill, p, r, random, log))
        {
            records.Return(p);
            return r;
        }

        var isSpecial = skill.IsSpecial;
        var isBasic = skill.IsBasic;
        if (isSpecial)
        {
            r.BaseDamage += caster.GetTotalStatValue(StatName.BonusDamageDealtBySpecialSkill);
        }

        Critical(fight, caster, target, p, r, random, log);

        if (log)
        {
            fight.FightLog("    Dispatching event: DamageBonus");
        }

        if (FightEventMapping.IsHeard(ev.UnitDamageBonus.Count, visual.UnitDamageBonus.Count))
        {
            ev.UnitDamageBonus.Dispatch(target, projectile!, skill, r, p, ev.SignalDamageBonus);
        }
        r.BaseDamage += r.BonusDamage;
        r.BonusDamage = 0;
        Multipliers(fight, caster, target, skill, r, isSpecial, isBasic, log);
        if (p.IsElemental)
        {
            Element(fight, caster, target, r, log);
        }

        if (p.IsReducedByArmor)
        {
            Armor(fight, caster, target, p, r, log);
        }

        r.NonBonusDamage = r.BaseDamage;
        if (log)
        {
            fight.FightLog("    Dispatching event: TrueDamageBonus");
        }

        if (FightEventMapping.IsHeard(ev.UnitTrueDamageBonus.Count, visual.UnitTrueDamageBonus.Count))
        {
            ev.UnitTrueDamageBonus.Dispatch(target, projectile!, skill, r, p, ev.SignalTrueDamageBonus);
        }
        r.FinalDamage = r.NonBonusDamage + r.BonusDamage;
        r.BonusDamage = 0;

        if (FightEventMapping.IsHeard(ev.UnitFinalDamageBeforeShields.Count, visual.UnitFinalDamageBeforeShields.Count))
        {
            ev.UnitFinalDamageBeforeShields.Dispatch(target, projectile!, skill, p, r);
        }
        var isDamageValidBeforeShields = r.FinalDamage > 0;
        if (log)
        {
            fight.FightLog("    Dispatching event: ShieldBeforeDamage");
        }

        if (FightEventMapping.IsHeard(ev.UnitShieldReceivedDamage.Count, visual.UnitShieldReceivedDamage.Count))
        {
            ev.UnitShieldReceivedDamage.Dispatch(target, projectile!, skill, r, p, ev.SignalShieldBeforeDamage);
        }
        if (r.ShieldDamage >= 1 && !p.IsTestOnly && FightEventMapping.IsHeard(ev.UnitShieldFinalDamage.Count, visual.UnitShieldFinalDamage.Count))
        {
            ev.UnitShieldFinalDamage.Dispatch(target, r.ShieldDamage);
        }

        r.FinalDamage += r.BonusDamage;

        // Only a hit that shields actually absorbed may end at 0; any other hit deals at least 1.
        var shieldsReducedDamageToZero = isDamageValidBeforeShields && r.FinalDamage < 1 && r.ShieldDamage > 0;
        Cap(fight, skill, caster, isBasic, r, shieldsReducedDamageToZero, log);

        if (log)
        {
            fight.FightLog("    Dispatching event: UnitFinalDamageCalculated");
        }

        if (FightEventMapping.IsHeard(ev.UnitFinalDamageCalculated.Count, visual.UnitFinalDamageCalculated.Count))
        {
            ev.UnitFinalDamageCalculated.Dispatch(target, projectile!, skill, p, r);
        }
        if (log)
        {
            fight.FightLog("    Dispatching event: UnitFinalDamageCalculated2");
        }

        if (FightEventMapping.IsHeard(ev.UnitFinalDamageCalculated2.Count, visual.UnitFinalDamageCalculated2.Count))
        {
            ev.UnitFinalDamageCalculated2.Dispatch(target, projectile!, skill, p, r);
        }

        var hp = target.Stats.Hp;
        if (hp - r.FinalDamage < 0)
        {
            r.OverkillHp = r.FinalDamage - hp;
        }

        double newHp;
        if (p.IsTestOnly)
        {
            newHp = hp - r.FinalDamage;
            if (newHp < 0)
            {
                r.IsTargetKilled = true;
                newHp = 0;
            }
        }
        else
        {
            // Hit points stay whole numbers after every real hit.
            target.Stats.Hp = (long)(hp - r.FinalDamage);
            newHp = target.Stats.Hp;
        }

        r.HpTaken = hp - newHp;
        r.FinalDamage = r.ShieldDamage + r.FinalDamage;
        if (log)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "    Final damage total:{0}, Hp:{1}/{2}", r.FinalDamage, target.Stats.Hp, target.GetTotalStatValue(StatName.MaxHp)));
        }

        if (!p.IsTestOnly && r.FinalDamage >= 1)
        {
            target.Stats.Add(StatName.TotalDamageReceived, r.FinalDamage);
            ev.UnitReceivedDamage.Dispatch(target, projectile!, skill, r);
        }

        if (target.Stats.Hp <= 0)
        {
            r.IsTargetKilled = true;
            target.Die(skill);
        }

        if (log)
        {
            fight.FightLog("    Damage Calculation finished");
        }

        records.Return(p);
        return r;
    }

    // A hit that arrives after the unit's fight has ended (a late projectile, a buff tick) or before it was in one:
    // it changes nothing and must not stop the caller, who still gets a result to give back.
    private DamageResult OutsideFight(Projectile? projectile, Skill? skill, double damage, DamageParameters p)
    {
        var target = _unit;
        var pools = target.Fight?.Factories ?? skill?.Fight?.Factories;
        var r = pools?.DamageResultFactory.Get() ?? new DamageResult();
        r.BaseDamage = damage;
        r.Target = target;
        r.Projectile = projectile;
        r.Skill = skill;
        r.HpBefore = target.Stats.Hp;
        r.RelativeHpBefore = target.Data == null ? 0 : target.Stats.Hp / target.GetTotalStatValue(StatName.MaxHp);
        r.IsFromBuff = p.IsFromBuff;
        Log.Warning(skill == null ? "UnitDamageCalculator.ParameterNullCheck found skill==null, can't calculate damage"
            : skill.Unit == null ? "UnitDamageCalculator.ParameterNullCheck found caster==null, can't calculate damage"
            : "UnitDamageCalculator.ParameterNullCheck found Fight==null, can't calculate damage");
        pools?.DamageParametersFactory.Return(p);
        return r;
    }
}
