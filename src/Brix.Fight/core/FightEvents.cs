namespace QuillMoor.FightCore;

/// <summary>
/// The typed signals of one fight. Each fight owns a logical set (the fight, units, skills and buffs
/// react there) and a visual set (views listen there) that only ever hears forwarded events.
/// </summary>
public sealed class FightEvents
{
    public Signal FightStarted { get; } = new();

    public Signal FightEnded { get; } = new();

    public Signal<Unit> UnitSpawned { get; } = new();

    /// <summary>(unit, killing skill).</summary>
    public Signal<Unit, Skill> UnitDied { get; } = new();

    public Signal<Unit, Skill> UnitResurrected { get; } = new();

    /// <summary>(caster, skill, target).</summary>
    public Signal<Unit, Skill, Unit> UnitUsedSkill { get; } = new();

    public Signal<Unit, Skill, Unit> ForcedSkillUsed { get; } = new();

    /// <summary>Skill statistics only; never forwarded to the views.</summary>
    public Signal<Unit, Skill, Unit> LogSkill { get; } = new();

    /// <summary>Answer signal of <see cref="UnitDamageBonus"/>: (amount, result).</summary>
    public Signal<double, DamageResult> SignalDamageBonus { get; } = new();

    public Signal<Unit, Projectile, Skill, DamageResult, DamageParameters, Signal<double, DamageResult>> UnitDamageBonus { get; } = new();

    public Signal<double, DamageResult> SignalTrueDamageBonus { get; } = new();

    public Signal<Unit, Projectile, Skill, DamageResult, DamageParameters, Signal<double, DamageResult>> UnitTrueDamageBonus { get; } = new();

    /// <summary>Answer signal of <see cref="UnitShieldReceivedDamage"/>; shields answer minus what they absorb.</summary>
    public Signal<double, DamageResult> SignalShieldBeforeDamage { get; } = new();

    public Signal<Unit, Projectile, Skill, DamageResult, DamageParameters, Signal<double, DamageResult>> UnitShieldReceivedDamage { get; } = new();

    public Signal<Unit, Projectile, Skill, DamageParameters, DamageResult> SignalDamageStarted { get; } = new();

    /// <summary>A real hit of at least 1 reported damage.</summary>
    public Signal<Unit, Projectile, Skill, DamageResult> UnitReceivedDamage { get; } = new();

    public Signal<Unit, Projectile, Skill, HealingResult> UnitReceivedHeal { get; } = new();

    public Signal<Unit, Projectile, Skill, DamageParameters, DamageResult> UnitFinalDamageBeforeShields { get; } = new();

    public Signal<Unit, Projectile, Skill, DamageParameters, DamageResult> UnitFinalDamageCalculated { get; } = new();

    public Signal<Unit, Projectile, Skill, DamageParameters, DamageResult> UnitFinalDamageCalculated2 { get; } = new();

    /// <summary>(target, damage the shields absorbed).</summary>
    public Signal<Unit, double> UnitShieldFinalDamage { get; } = new();

    public Signal<Buff, Unit, DamageResult> BuffDealtDamage { get; } = new();

    /// <summary>(caster, projectile, skill).</summary>
    public Signal<Unit, Projectile, Skill> UnitMissed { get; } = new();

    /// <summary>(target, projectile, skill).</summary>
    public Signal<Unit, Projectile, Skill> UnitDodged { get; } = new();

    public Signal<Unit, Skill> UnitResistedCC { get; } = new();

    public Signal<Skill, Unit, int> ChainJumpedOnUnit { get; } = new();

    /// <summary>(unit, new target or null).</summary>
    public Signal<Unit, Unit> UnitChangedTarget { get; } = new();

    public Signal<Unit, Projectile> UnitReleasedProjectile { get; } = new();

    /// <summary>(unit, looking left).</summary>
    public Signal<Unit, bool> UnitStartedMove { get; } = new();

    public Signal<Unit> UnitEndedMove { get; } = new();

    public Signal<Unit, bool> UnitLookingDirectionChanged { get; } = new();

    public Signal<Unit> UnitChangedTeam { get; } = new();

    /// <summary>(unit, buff, refusal signal); a listener refuses the buff by dispatching (reason, false) on the refusal signal.</summary>
    public Signal<Unit, Buff, Signal<string, bool>> UnitBeforeReceiveBuff { get; } = new();

    public Signal<Unit, Buff> UnitReceivedBuff { get; } = new();

    public Signal<Unit, Buff> UnitLostBuff { get; } = new();

    public Signal<Unit> UnitEnergyChanged { get; } = new();

    public Signal<Unit, int> UnitReceivedBonusEnergy { get; } = new();

    public Signal<Skill, DamageResult> SkillDealtDamage { get; } = new();

    public Signal<Skill, DamageResult, int> SkillDealtDamageCumulative { get; } = new();

    public Signal<Skill, HealingResult> SkillDealtHealing { get; } = new();

    public Signal<Skill, HealingResult, int> SkillDealtHealingCumulative { get; } = new();

    public Signal<AoEComponent, Unit> AoEComponentStarted { get; } = new();

    /// <summary>
    /// True from <see cref="ClearFollows"/> to the next <see cref="ClearAll"/>: a listener leaving meanwhile may stay
    /// until the clear drops every listener in one go, provided it does nothing when called after leaving.
    /// </summary>
    public bool IsClearPending { get; private set; }

    /// <summary>Announces that <see cref="ClearAll"/> follows (a fight ending its units).</summary>
    public void ClearFollows() => IsClearPending = true;

    /// <summary>Removes every listener of every signal, in declaration order.</summary>
    public void ClearAll()
    {
        IsClearPending = false;
        FightStarted.RemoveAll();
        FightEnded.RemoveAll();
        UnitSpawned.RemoveAll();
        UnitDied.RemoveAll();
        UnitResurrected.RemoveAll();
        UnitUsedSkill.RemoveAll();
        ForcedSkillUsed.RemoveAll();
        LogSkill.RemoveAll();
        SignalDamageBonus.RemoveAll();
        UnitDamageBonus.RemoveAll();
        SignalTrueDamageBonus.RemoveAll();
        UnitTrueDamageBonus.RemoveAll();
        SignalShieldBeforeDamage.RemoveAll();
        UnitShieldReceivedDamage.RemoveAll();
        SignalDamageStarted.RemoveAll();
        UnitReceivedDamage.RemoveAll();
        UnitReceivedHeal.RemoveAll();
        UnitFinalDamageBeforeShields.RemoveAll();
        UnitFinalDamageCalculated.RemoveAll();
        UnitFinalDamageCalculated2.RemoveAll();
        UnitShieldFinalDamage.RemoveAll();
        BuffDealtDamage.RemoveAll();
        UnitMissed.RemoveAll();
        UnitDodged.RemoveAll();
        UnitResistedCC.RemoveAll();
        ChainJumpedOnUnit.RemoveAll();
        UnitChangedTarget.RemoveAll();
        UnitReleasedProjectile.RemoveAll();
        UnitStartedMove.RemoveAll();
        UnitEndedMove.RemoveAll();
        UnitLookingDirectionChanged.RemoveAll();
        UnitChangedTeam.RemoveAll();
        UnitBeforeReceiveBuff.RemoveAll();
        UnitReceivedBuff.RemoveAll();
        UnitLostBuff.RemoveAll();
        UnitEnergyChanged.RemoveAll();
        UnitReceivedBonusEnergy.RemoveAll();
        SkillDealtDamage.RemoveAll();
        SkillDealtDamageCumulative.RemoveAll();
        SkillDealtHealing.RemoveAll();
        SkillDealtHealingCumulative.RemoveAll();
        AoEComponentStarted.RemoveAll();
    }
}
