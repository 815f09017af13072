/*
 * Connects one trigger kind to the fight signal that can fire it and decides for each event
 * whether it counts. Subscribe adds the listener that fits _trigger; the listener works out which
 * unit is source and which is target, runs those of ValidateSkill, ValidateBuff and
 * ValidateTrigger that apply, and calls OnTrigger with a skill. Results that code reacting to the
 * trigger may read, such as LastDamageResult, are stored before that call and must stay ahead of
 * it. Fight start and unit spawn run no checks here and name the skill's own unit on both sides.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>The signal handlers: one per listened signal, each running the checks of its trigger kinds before the gate.</summary>
public sealed partial class TriggerComponent
{
    // Performance: each listener is made once per component, so a pooled skill subscribing again in a new
    // fight does not allocate.
    private Action? _onFightStarted;
    private Action<Unit>? _onUnitSpawned;
    private Action<Unit, Skill>? _onUnitDied;
    private Action<Unit, Skill>? _onUnitResurrected;
    private Action<Unit, Projectile, Skill, DamageParameters, DamageResult>? _onDamageStarted;
    private Action<Skill, DamageResult>? _onSkillDealtDamage;
    private Action<Skill, DamageResult, int>? _onSkillDealtDamageCumulative;
    private Action<Skill, HealingResult>? _onSkillDealtHealing;
    private Action<Skill, HealingResult, int>? _onSkillDealtHealingCumulative;
    private Action<Buff, Unit, DamageResult>? _onBuffDealtDamage;
    private Action<Unit, Projectile, Skill>? _onUnitMissed;
    private Action<Unit, Buff>? _onUnitReceivedBuff;
    private Action<Unit, Buff>? _onUnitLostBuff;
    private Action<Unit, Projectile, Skill>? _onUnitDodged;
    private Action<Skill, Unit, int>? _onChainJumpedOnUnit;
    private Action<Unit, Skill, Unit>? _onUnitUsedSkill;
    private Action<Unit, Skill>? _onUnitResistedCC;

    /// <summary>
    /// Adds a single listener per call, so a handler can rely on _trigger being one of the kinds
    /// routed to it. A kind with no case listens to nothing.
    /// </summary>
    private void Subscribe(FightEvents e)
    {
        switch (_trigger)
        {
            case Trigger.Start:
                e.FightStarted.AddOnce(_onFightStarted ??= OnFightStarted);
                break;
            case Trigger.UnitSpawned:
                e.UnitSpawned.Add(_onUnitSpawned ??= OnUnitSpawned);
                break;
            case Trigger.UnitDeath:
                e.UnitDied.Add(_onUnitDied ??= OnUnitDied);
                break;
            case Trigger.UnitResurrected:
                e.UnitResurrected.Add(_onUnitResurrected ??= OnUnitResurrected);
                break;
            case Trigger.DamageStarted:
                e.SignalDamageStarted.Add(_onDamageStarted ??= OnDamageStarted);
                break;
            // Nine kinds share this listener and are told apart in PassesDamageRule; a kind added
            // here without an arm there would pass on every hit that the other checks accept.
            case Trigger.DamageDealt or Trigger.DamageReceived or Trigger.DamageDealtAndHealthUnderPercentage
                or Trigger.DamageDealtAndHealthAbovePercentage or Trigger.CriticalHitDealt or Trigger.CriticalHitReceived
                or Trigger.NonCritDamageDealt or Trigger.NonCritDamageReceived or Trigger.HealthDroppedUnderPercentage:
                e.SkillDealtDamage.Add(_onSkillDealtDamage ??= OnSkillDealtDamage);
                break;
            case Trigger.DamageDealtCumulative:
                e.SkillDealtDamageCumulative.Add(_onSkillDealtDamageCumulative ??= OnSkillDealtDamageCumulative);
                break;
            case Trigger.HealingDealt or Trigger.HealingReceived:
                e.SkillDealtHealing.Add(_onSkillDealtHealing ??= OnSkillDealtHealing);
                break;
            case Trigger.HealingDealtCumulative:
                e.SkillDealtHealingCumulative.Add(_onSkillDealtHealingCumulative ??= OnSkillDealtHealingCumulative);
                break;
            case Trigger.DamageDealtByBuff:
                e.BuffDealtDamage.Add(_onBuffDealtDamage ??= OnBuffDealtDamage);
                break;
            case Trigger.MissDealt or Trigger.MissReceived:
                e.UnitMissed.Add(_onUnitMissed ??= OnUnitMissed);
                break;
            case Trigger.BuffReceived or Trigger.BuffAtStacks or Trigger.MyBuffAtStacks or Trigger.UniqueBuffCount:
                e.UnitReceivedBuff.Add(_onUnitReceivedBuff ??= OnUnitReceivedBuff);
                break;
            case Trigger.BuffLost:
                e.UnitLostBuff.Add(_onUnitLostBuff ??= OnUnitLostBuff);
                break;
            case Trigger.DodgeDealt or Trigger.DodgeReceived:
                e.UnitDodged.Add(_onUnitDodged ??= OnUnitDodged);
                break;
            case Trigger.ChainJump:
                e.ChainJumpedOnUnit.Add(_onChainJumpedOnUnit ??= OnChainJumpedOnUnit);
                break;
            case Trigger.SkillUsed:
                e.UnitUsedSkill.Add(_onUnitUsedSkill ??= OnUnitUsedSkill);
                break;
            case Trigger.CCResisted:
                e.UnitResistedCC.Add(_onUnitResistedCC ??= OnUnitResistedCC);
                break;
        }
    }

    /// <summary>
    /// No other unit takes part in a fight start, so the skill's own unit stands as both source and
    /// target, and its own skill as the cause.
    /// </summary>
    private void OnFightStarted()
    {
        LastTriggerSource = _unit;
        LastTriggerTarget = _unit;
        OnTrigger(_skill);
    }

    /// <summary>
    /// Fires for any spawn: the spawned unit is neither checked nor passed on, and the skill's own
    /// unit fills both sides.
    /// </summary>
    private void OnUnitSpawned(Unit unit)
    {
        LastTriggerSource = _unit;
        LastTriggerTarget = _unit;
        OnTrigger(_skill);
    }

    private void OnUnitDied(Unit unit, Skill? skill)
    {
        // ValidateSkill has to come first, as the second check reads skill.Unit and would throw on
        // a death that arrives without a skill. The unit behind the skill is the source, the dead
        // unit the target.
        if (ValidateSkill(skill) && ValidateTrigger(skill!.Unit, unit))
        {
            OnTrigger(skill);
        }
    }

    /// <summary>
    /// The unit behind the resurrecting skill and the revived unit serve only for the checks. What
    /// is then reported is this skill's own unit on both sides, with its own skill as the cause.
    /// </summary>
    private void OnUnitResurrected(Unit unit, Skill? skill)
    {
        if (ValidateSkill(skill) && ValidateTrigger(skill!.Unit, unit))
        {
            LastTriggerSource = _unit;
            LastTriggerTarget = _unit;
            OnTrigger(_skill);
        }
    }

    /// <summary>
    /// Source and target come from the result, not from the unit or projectile arguments, so a null
    /// projectile makes no difference here.
    /// </summary>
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
        // Any failed check returns before the assignment below, so a rejected hit does not replace
        // the result stored by an accepted one.
        if (!ValidateSkill(skill) || !PassesDamageRule(result) || !ValidateTrigger(result.Caster, result.Target))
        {
            return;
        }

        LastDamageResult = result;
        OnTrigger(skill);
    }

    /// <summary>
    /// The health kinds compare strictly, so a target exactly at the value is neither under nor
    /// above, and a null target fails. HealthDroppedUnderPercentage needs a crossing: with 0.3, a
    /// hit from 0.35 to 0.25 passes but the next from 0.25 to 0.2 does not, whereas
    /// DamageDealtAndHealthUnderPercentage accepts both. The critical and non-critical kinds tie
    /// the hit to _unit as caster or target. DamageDealt and DamageReceived reach the last arm and
    /// leave the decision to the other checks.
    /// </summary>
    private bool PassesDamageRule(DamageResult r) => _trigger switch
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

    /// <summary>
    /// No damage rule is needed here, since DamageDealtCumulative is the only kind subscribed to
    /// this signal. The count is not used.
    /// </summary>
    private void OnSkillDealtDamageCumulative(Skill skill, DamageResult result, int count)
    {
        if (ValidateSkill(skill) && ValidateTrigger(result.Caster, result.Target))
        {
            LastDamageResult = result;
            OnTrigger(skill);
        }
    }

    /// <summary>
    /// Nothing here tells HealingDealt from HealingReceived; both rest on ValidateTrigger, with the
    /// healer as source and the healed unit as target.
    /// </summary>
    private void OnSkillDealtHealing(Skill skill, HealingResult result)
    {
        if (ValidateSkill(skill) && ValidateTrigger(result.Caster, result.Target))
        {
            LastHealingResult = result;
            OnTrigger(skill);
        }
    }

    /// <summary>
    /// Delegating keeps cumulative healing under the same checks and leaves the cumulative result
    /// in LastHealingResult; the count is dropped.
    /// </summary>
    private void OnSkillDealtHealingCumulative(Skill skill, HealingResult result, int count) => OnSkillDealtHealing(skill, result);

    /// <summary>
    /// The damage comes from a buff, so ValidateSkill is not run; the skill behind the buff goes to
    /// OnTrigger as the cause, and the buff itself is kept in LastTriggerBuff.
    /// </summary>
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
        // The missed unit is known only through the projectile, so without one there is no target
        // to check, and the miss is logged and dropped.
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

    /// <summary>
    /// The source is the unit of the buff's skill, the target the unit that received the buff.
    /// ValidateBuff runs first because the next check reads through buff.Skill.
    /// </summary>
    private void OnUnitReceivedBuff(Unit unit, Buff buff)
    {
        if (ValidateBuff(buff) && ValidateTrigger(buff.Skill!.Unit, unit))
        {
            OnTrigger(buff.Skill);
        }
    }

    /// <summary>
    /// The roles hold for a loss too: the unit of the buff's skill stays the source and the unit
    /// that lost the buff is the target. A change to the checks above therefore affects BuffLost as
    /// well.
    /// </summary>
    private void OnUnitLostBuff(Unit unit, Buff buff) => OnUnitReceivedBuff(unit, buff);

    /// <summary>
    /// The signal's first argument is the dodger, who becomes the target, while the attacker is
    /// taken from the skill. The projectile is not read, so a dodge without one still counts,
    /// unlike a miss.
    /// </summary>
    private void OnUnitDodged(Unit unit, Projectile? projectile, Skill skill)
    {
        if (ValidateTrigger(skill.Unit, unit))
        {
            OnTrigger(skill);
        }
    }

    private void OnChainJumpedOnUnit(Skill skill, Unit unit, int jump)
    {
        // TriggerValue picks the jump: 0.1 or less accepts every one, 2 only the second, as
        // ChainComponent numbers its jumps from 1, and 1.5 matches none. ValidateTrigger comes
        // first, so it also runs for jumps whose number is then turned down.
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

        // The signal names both units, so the user and the target are checked directly instead of
        // through skill.Unit.
        if (ValidateTrigger(unit, target) && ValidateSkill(skill))
        {
            OnTrigger(skill);
        }
    }

    /// <summary>
    /// The source is the unit whose skill was resisted, and the target is the one that resisted it.
    /// </summary>
    private void OnUnitResistedCC(Unit unit, Skill skill)
    {
        if (ValidateTrigger(skill.Unit, unit))
        {
            OnTrigger(skill);
        }
    }
}
