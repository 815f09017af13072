namespace QuillMoor.FightCore;

/// <summary>
/// Forwards every logical fight signal (except <see cref="FightEvents.LogSkill"/>) to the visual signal of
/// the same name. Its forwarders are the first listeners of each logical signal and signals call the
/// newest listener first, so the views hear of an event only after the fight logic has handled it.
/// </summary>
public sealed class FightEventMapping
{
    private FightEvents _visual = null!;
    private FightEvents _logical = null!;

    /// <summary>Stores both sets and subscribes one plain forwarder per logical signal.</summary>
    public void CreateMap(FightEvents logical, FightEvents visual)
    {
        _logical = logical;
        _visual = visual;
        _logical.FightStarted.Add(OnFightStarted);
        _logical.FightEnded.Add(OnFightEnded);
        _logical.UnitSpawned.Add(OnUnitSpawned);
        _logical.UnitDied.Add(OnUnitDied);
        _logical.UnitResurrected.Add(OnUnitResurrected);
        _logical.UnitUsedSkill.Add(OnUnitUsedSkill);
        _logical.ForcedSkillUsed.Add(OnForcedSkillUsed);
        _logical.SignalDamageBonus.Add(OnSignalDamageBonus);
        _logical.UnitDamageBonus.Add(OnUnitDamageBonus);
        _logical.SignalTrueDamageBonus.Add(OnSignalTrueDamageBonus);
        _logical.UnitTrueDamageBonus.Add(OnUnitTrueDamageBonus);
        _logical.SignalShieldBeforeDamage.Add(OnSignalShieldBeforeDamage);
        _logical.UnitShieldReceivedDamage.Add(OnUnitShieldReceivedDamage);
        _logical.SignalDamageStarted.Add(OnSignalDamageStarted);
        _logical.UnitReceivedDamage.Add(OnUnitReceivedDamage);
        _logical.UnitReceivedHeal.Add(OnUnitReceivedHeal);
        _logical.UnitFinalDamageBeforeShields.Add(OnUnitFinalDamageBeforeShields);
        _logical.UnitFinalDamageCalculated.Add(OnUnitFinalDamageCalculated);
        _logical.UnitFinalDamageCalculated2.Add(OnUnitFinalDamageCalculated2);
        _logical.UnitShieldFinalDamage.Add(OnUnitShieldFinalDamage);
        _logical.BuffDealtDamage.Add(OnBuffDealtDamage);
        _logical.UnitMissed.Add(OnUnitMissed);
        _logical.UnitDodged.Add(OnUnitDodged);
        _logical.UnitResistedCC.Add(OnUnitResistedCC);
        _logical.ChainJumpedOnUnit.Add(OnChainJumpedOnUnit);
        _logical.UnitChangedTarget.Add(OnUnitChangedTarget);
        _logical.UnitReleasedProjectile.Add(OnUnitReleasedProjectile);
        _logical.UnitStartedMove.Add(OnUnitStartedMove);
        _logical.UnitEndedMove.Add(OnUnitEndedMove);
        _logical.UnitLookingDirectionChanged.Add(OnUnitLookingDirectionChanged);
        _logical.UnitChangedTeam.Add(OnUnitChangedTeam);
        _logical.UnitBeforeReceiveBuff.Add(OnUnitBeforeReceiveBuff);
        _logical.UnitReceivedBuff.Add(OnUnitReceivedBuff);
        _logical.UnitLostBuff.Add(OnUnitLostBuff);
        _logical.UnitEnergyChanged.Add(OnUnitEnergyChanged);
        _logical.UnitReceivedBonusEnergy.Add(OnUnitReceivedBonusEnergy);
        _logical.SkillDealtDamage.Add(OnSkillDealtDamage);
        _logical.SkillDealtDamageCumulative.Add(OnSkillDealtDamageCumulative);
        _logical.SkillDealtHealing.Add(OnSkillDealtHealing);
        _logical.SkillDealtHealingCumulative.Add(OnSkillDealtHealingCumulative);
        _logical.AoEComponentStarted.Add(OnAoEComponentStarted);
    }

    /// <summary>
    /// Whether anyone but the forwarder listens to a logical signal or anyone to its visual twin: a source
    /// may skip building and sending an event that nobody hears (a headless fight has no views).
    /// </summary>
    public static bool IsHeard(int logicalListeners, int visualListeners) => logicalListeners > 1 || visualListeners > 0;

    private void OnFightStarted() => _visual.FightStarted.Dispatch();

    private void OnFightEnded() => _visual.FightEnded.Dispatch();

    private void OnUnitSpawned(Unit a0) => _visual.UnitSpawned.Dispatch(a0);

    private void OnUnitDied(Unit a0, Skill a1) => _visual.UnitDied.Dispatch(a0, a1);

    private void OnUnitResurrected(Unit a0, Skill a1) => _visual.UnitResurrected.Dispatch(a0, a1);

    private void OnUnitUsedSkill(Unit a0, Skill a1, Unit a2) => _visual.UnitUsedSkill.Dispatch(a0, a1, a2);

    private void OnForcedSkillUsed(Unit a0, Skill a1, Unit a2) => _visual.ForcedSkillUsed.Dispatch(a0, a1, a2);

    private void OnSignalDamageBonus(double a0, DamageResult a1) => _visual.SignalDamageBonus.Dispatch(a0, a1);

    private void OnUnitDamageBonus(Unit a0, Projectile a1, Skill a2, DamageResult a3, DamageParameters a4, Signal<double, DamageResult> a5) => _visual.UnitDamageBonus.Dispatch(a0, a1, a2, a3, a4, a5);

    private void OnSignalTrueDamageBonus(double a0, DamageResult a1) => _visual.SignalTrueDamageBonus.Dispatch(a0, a1);

    private void OnUnitTrueDamageBonus(Unit a0, Projectile a1, Skill a2, DamageResult a3, DamageParameters a4, Signal<double, DamageResult> a5) => _visual.UnitTrueDamageBonus.Dispatch(a0, a1, a2, a3, a4, a5);

    private void OnSignalShieldBeforeDamage(double a0, DamageResult a1) => _visual.SignalShieldBeforeDamage.Dispatch(a0, a1);

    private void OnUnitShieldReceivedDamage(Unit a0, Projectile a1, Skill a2, DamageResult a3, DamageParameters a4, Signal<double, DamageResult> a5) => _visual.UnitShieldReceivedDamage.Dispatch(a0, a1, a2, a3, a4, a5);

    private void OnSignalDamageStarted(Unit a0, Projectile a1, Skill a2, DamageParameters a3, DamageResult a4) => _visual.SignalDamageStarted.Dispatch(a0, a1, a2, a3, a4);

    private void OnUnitReceivedDamage(Unit a0, Projectile a1, Skill a2, DamageResult a3) => _visual.UnitReceivedDamage.Dispatch(a0, a1, a2, a3);

    private void OnUnitReceivedHeal(Unit a0, Projectile a1, Skill a2, HealingResult a3) => _visual.UnitReceivedHeal.Dispatch(a0, a1, a2, a3);

    private void OnUnitFinalDamageBeforeShields(Unit a0, Projectile a1, Skill a2, DamageParameters a3, DamageResult a4) => _visual.UnitFinalDamageBeforeShields.Dispatch(a0, a1, a2, a3, a4);

    private void OnUnitFinalDamageCalculated(Unit a0, Projectile a1, Skill a2, DamageParameters a3, DamageResult a4) => _visual.UnitFinalDamageCalculated.Dispatch(a0, a1, a2, a3, a4);

    private void OnUnitFinalDamageCalculated2(Unit a0, Projectile a1, Skill a2, DamageParameters a3, DamageResult a4) => _visual.UnitFinalDamageCalculated2.Dispatch(a0, a1, a2, a3, a4);

    private void OnUnitShieldFinalDamage(Unit a0, double a1) => _visual.UnitShieldFinalDamage.Dispatch(a0, a1);

    private void OnBuffDealtDamage(Buff a0, Unit a1, DamageResult a2) => _visual.BuffDealtDamage.Dispatch(a0, a1, a2);

    private void OnUnitMissed(Unit a0, Projectile a1, Skill a2) => _visual.UnitMissed.Dispatch(a0, a1, a2);

    private void OnUnitDodged(Unit a0, Projectile a1, Skill a2) => _visual.UnitDodged.Dispatch(a0, a1, a2);

    private void OnUnitResistedCC(Unit a0, Skill a1) => _visual.UnitResistedCC.Dispatch(a0, a1);

    private void OnChainJumpedOnUnit(Skill a0, Unit a1, int a2) => _visual.ChainJumpedOnUnit.Dispatch(a0, a1, a2);

    private void OnUnitChangedTarget(Unit a0, Unit a1) => _visual.UnitChangedTarget.Dispatch(a0, a1);

    private void OnUnitReleasedProjectile(Unit a0, Projectile a1) => _visual.UnitReleasedProjectile.Dispatch(a0, a1);

    private void OnUnitStartedMove(Unit a0, bool a1) => _visual.UnitStartedMove.Dispatch(a0, a1);

    private void OnUnitEndedMove(Unit a0) => _visual.UnitEndedMove.Dispatch(a0);

    private void OnUnitLookingDirectionChanged(Unit a0, bool a1) => _visual.UnitLookingDirectionChanged.Dispatch(a0, a1);

    private void OnUnitChangedTeam(Unit a0) => _visual.UnitChangedTeam.Dispatch(a0);

    private void OnUnitBeforeReceiveBuff(Unit a0, Buff a1, Signal<string, bool> a2) => _visual.UnitBeforeReceiveBuff.Dispatch(a0, a1, a2);

    // A buff that went back to its pool during the logical dispatch is not shown.
    private void OnUnitReceivedBuff(Unit a0, Buff a1)
    {
        if (!a1.IsInPool)
        {
            _visual.UnitReceivedBuff.Dispatch(a0, a1);
        }
    }

    // A buff that went back to its pool during the logical dispatch is not shown.
    private void OnUnitLostBuff(Unit a0, Buff a1)
    {
        if (!a1.IsInPool)
        {
            _visual.UnitLostBuff.Dispatch(a0, a1);
        }
    }

    private void OnUnitEnergyChanged(Unit a0) => _visual.UnitEnergyChanged.Dispatch(a0);

    private void OnUnitReceivedBonusEnergy(Unit a0, int a1) => _visual.UnitReceivedBonusEnergy.Dispatch(a0, a1);

    private void OnSkillDealtDamage(Skill a0, DamageResult a1) => _visual.SkillDealtDamage.Dispatch(a0, a1);

    private void OnSkillDealtDamageCumulative(Skill a0, DamageResult a1, int a2) => _visual.SkillDealtDamageCumulative.Dispatch(a0, a1, a2);

    private void OnSkillDealtHealing(Skill a0, HealingResult a1) => _visual.SkillDealtHealing.Dispatch(a0, a1);

    private void OnSkillDealtHealingCumulative(Skill a0, HealingResult a1, int a2) => _visual.SkillDealtHealingCumulative.Dispatch(a0, a1, a2);

    private void OnAoEComponentStarted(AoEComponent a0, Unit a1) => _visual.AoEComponentStarted.Dispatch(a0, a1);
}
