using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>The signal handlers: one per listened signal, each running the checks of its trigger kinds before the gate.</summary>
public sealed partial class TriggerComponent
{
    private void Subscribe(FightEvents e)
    {
        switch (_triggerData.Trigger)
        {
            case Trigger.Start:
                e.FightStarted.AddOnce(OnFightStarted);
                break;
            case Trigger.UnitSpawned:
                e.UnitSpawned.Add(OnUnitSpawned);
                break;
            case Trigger.UnitDeath:
                e.UnitDied.Add(OnUnitDied);
                break;
            case Trigger.UnitResurrected:
                e.UnitResurrected.Add(OnUnitResurrected);
                break;
            case Trigger.DamageStarted:
                e.SignalDamageStarted.Add(OnDamageStarted);
                break;
            case Trigger.DamageDealt or Trigger.DamageReceived or Trigger.DamageDealtAndHealthUnderPercentage
                or Trigger.DamageDealtAndHealthAbovePercentage or Trigger.CriticalHitDealt or Trigger.CriticalHitReceived
                or Trigger.NonCritDamageDealt or Trigger.NonCritDamageReceived or Trigger.HealthDroppedUnderPercentage:
                e.SkillDealtDamage.Add(OnSkillDealtDamage);
                break;
            case Trigger.DamageDealtCumulative:
                e.SkillDealtDamageCumulative.Add(OnSkillDealtDamageCumulative);
                break;
            case Trigger.HealingDealt or Trigger.HealingReceived:
                e.SkillDealtHealing.Add(OnSkillDealtHealing);
                break;
            case Trigger.HealingDealtCumulative:
                e.SkillDealtHealingCumulative.Add(OnSkillDealtHealingCumulative);
                break;
            case Trigger.DamageDealtByBuff:
                e.BuffDealtDamage.Add(OnBuffDealtDamage);
                break;
            case Trigger.MissDealt or Trigger.MissReceived:
                e.UnitMissed.Add(OnUnitMissed);
                break;
            case Trigger.BuffReceived or Trigger.BuffAtStacks or Trigger.MyBuffAtStacks or Trigger.UniqueBuffCount:
                e.UnitReceivedBuff.Add(OnUnitReceivedBuff);
                break;
            case Trigger.BuffLost:
                e.UnitLostBuff.Add(OnUnitLostBuff);
                break;
            case Trigger.DodgeDealt or Trigger.DodgeReceived:
                e.UnitDodged.Add(OnUnitDodged);
                break;
            case Trigger.ChainJump:
                e.ChainJumpedOnUnit.Add(OnChainJumpedOnUnit);
                break;
            case Trigger.SkillUsed:
                e.UnitUsedSkill.Add(OnUnitUsedSkill);
                break;
            case Trigger.CCResisted:
                e.UnitResistedCC.Add(OnUnitResistedCC);
                break;
        }
    }

    private void OnFightStarted()
    {
        LastTriggerSource = _unit;
        LastTriggerTarget = _unit;
        OnTrigger(_skill);
    }

    private void OnUnitSpawned(Unit unit)
    {
        LastTriggerSource = _unit;
        LastTriggerTarget = _unit;
        OnTrigger(_skill);
    }

    private void OnUnitDied(Unit unit, Skill? skill)
    {
        if (ValidateSkill(skill) && ValidateTrigger(skill!.Unit, unit))
        {
            OnTrigger(skill);
        }
    }

    private void OnUnitResurrected(Unit unit, Skill? skill)
    {
        if (ValidateSkill(skill) && ValidateTrigger(skill!.Unit, unit))
        {
            LastTriggerSource = _unit;
            LastTriggerTarget = _unit;
            OnTrigger(_skill);
        }
    }

    private void OnDamageStarted(Unit unit, Projectile? projectile, Skill? skill, DamageParameters parameters, DamageResult result)
    {
        if (ValidateSkill(skill) && ValidateTrigger(result.Caster, result.Target))
        {
            LastDamageResult = result;
            OnTrigger(skill);
        }
    }

    private void OnSkillDealtDamage(Skill skill, DamageResult result)
    {
        if (!ValidateSkill(skill) || !PassesDamageRule(result) || !ValidateTrigger(result.Caster, result.Target))
        {
            return;
        }

        LastDamageResult = result;
        OnTrigger(skill);
    }

    private bool PassesDamageRule(DamageResult r) => _triggerData.Trigger switch
    {
        Trigger.DamageDealtAndHealthUnderPercentage => r.Target != null && r.Target.GetRelativeHp() < _triggerData.TriggerValue,
        Trigger.DamageDealtAndHealthAbovePercentage => r.Target != null && r.Target.GetRelativeHp() > _triggerData.TriggerValue,
        Trigger.CriticalHitDealt => r.Caster == _unit && r.IsCritical,
        Trigger.CriticalHitReceived => r.Target == _unit && r.IsCritical,
        Trigger.NonCritDamageDealt => r.Caster == _unit && !r.IsCritical,
        Trigger.NonCritDamageReceived => r.Target == _unit && !r.IsCritical,
        Trigger.HealthDroppedUnderPercentage => r.Target != null && r.RelativeHpBefore >= _triggerData.TriggerValue && r.Target.GetRelativeHp() < _triggerData.TriggerValue,
        _ => true,
    };

    private void OnSkillDealtDamageCumulative(Skill skill, DamageResult result, int count)
    {
        if (ValidateSkill(skill) && ValidateTrigger(result.Caster, result.Target))
        {
            LastDamageResult = result;
            OnTrigger(skill);
        }
    }

    private void OnSkillDealtHealing(Skill skill, HealingResult result)
    {
        if (ValidateSkill(skill) && ValidateTrigger(result.Caster, result.Target))
        {
            LastHealingResult = result;
            OnTrigger(skill);
        }
    }

    private void OnSkillDealtHealingCumulative(Skill skill, HealingResult result, int count) => OnSkillDealtHealing(skill, result);

    private void OnBuffDealtDamage(Buff buff, Unit unit, DamageResult result)
    {
        if (ValidateTrigger(result.Caster, result.Target))
        {
            LastTriggerBuff = buff;
            LastDamageResult = result;
            OnTrigger(buff.Skill);
        }
    }

    private void OnUnitMissed(Unit attacker, Projectile? projectile, Skill skill)
    {
        if (projectile == null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "TriggerComponent.OnUnitMissed has null projectile for skill: {0}", skill));
            return;
        }

        if (ValidateTrigger(attacker, projectile.TargetUnit))
        {
            OnTrigger(skill);
        }
    }

    private void OnUnitReceivedBuff(Unit unit, Buff buff)
    {
        if (ValidateBuff(buff) && ValidateTrigger(buff.Skill!.Unit, unit))
        {
            OnTrigger(buff.Skill);
        }
    }

    private void OnUnitLostBuff(Unit unit, Buff buff) => OnUnitReceivedBuff(unit, buff);

    private void OnUnitDodged(Unit unit, Projectile? projectile, Skill skill)
    {
        if (ValidateTrigger(skill.Unit, unit))
        {
            OnTrigger(skill);
        }
    }

    private void OnChainJumpedOnUnit(Skill skill, Unit unit, int jump)
    {
        if (ValidateTrigger(skill.Unit, unit) && (_triggerData.TriggerValue <= 0.1 || _triggerData.TriggerValue == jump))
        {
            OnTrigger(skill);
        }
    }

    private void OnUnitUsedSkill(Unit unit, Skill skill, Unit target)
    {
        // A skill that reacts to its own use would use itself again and recurse without end.
        if (skill == _skill)
        {
            return;
        }

        if (ValidateTrigger(unit, target) && ValidateSkill(skill))
        {
            OnTrigger(skill);
        }
    }

    private void OnUnitResistedCC(Unit unit, Skill skill)
    {
        if (ValidateTrigger(skill.Unit, unit))
        {
            OnTrigger(skill);
        }
    }
}
