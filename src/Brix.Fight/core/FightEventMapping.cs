namespace QuillMoor.FightCore;

/// <summary>
/// Forwards every logical fight signal (except <see cref="FightEvents.LogSkill"/>) to the visual signal of
/// the same name. Its forwarders are the first listeners of each logical signal and signals call the
/// newest listener first, so the views hear of an event only after the fight logic has handled it.
/// </summary>
public sealed class FightEventMapping
{
    // Performance: the forwarders and their subscriptions are made once, so a reused fight subscribes without allocating.
    private readonly List<Action> _subscriptions = new(48);
    private FightEvents _visual = null!;
    private FightEvents _logical = null!;

    /// <summary>Stores both sets and makes one plain forwarder per logical signal, once per fight object.</summary>
    public void CreateMap(FightEvents logical, FightEvents visual)
    {
        _logical = logical;
        _visual = visual;
        Keep(_logical.FightStarted, OnFightStarted);
        Keep(_logical.FightEnded, OnFightEnded);
        Keep(_logical.UnitSpawned, OnUnitSpawned);
        Keep(_logical.UnitDied, OnUnitDied);
        Keep(_logical.UnitResurrected, OnUnitResurrected);
        Keep(_logical.UnitUsedSkill, OnUnitUsedSkill);
        Keep(_logical.ForcedSkillUsed, OnForcedSkillUsed);
        Keep(_logical.SignalDamageBonus, OnSignalDamageBonus);
        Keep(_logical.UnitDamageBonus, OnUnitDamageBonus);
        Keep(_logical.SignalTrueDamageBonus, OnSignalTrueDamageBonus);
        Keep(_logical.UnitTrueDamageBonus, OnUnitTrueDamageBonus);
        Keep(_logical.SignalShieldBeforeDamage, OnSignalShieldBeforeDamage);
        Keep(_logical.UnitShieldReceivedDamage, OnUnitShieldReceivedDamage);
        Keep(_logical.SignalDamageStarted, OnSignalDamageStarted);
        Keep(_logical.UnitReceivedDamage, OnUnitReceivedDamage);
        Keep(_logical.UnitReceivedHeal, OnUnitReceivedHeal);
        Keep(_logical.UnitFinalDamageBeforeShields, OnUnitFinalDamageBeforeShields);
        Keep(_logical.UnitFinalDamageCalculated, OnUnitFinalDamageCalculated);
        Keep(_logical.UnitFinalDamageCalculated2, OnUnitFinalDamageCalculated2);
        Keep(_logical.UnitShieldFinalDamage, OnUnitShieldFinalDamage);
        Keep(_logical.BuffDealtDamage, OnBuffDealtDamage);
        Keep(_logical.UnitMissed, OnUnitMissed);
        Keep(_logical.UnitDodged, OnUnitDodged);
        Keep(_logical.UnitResistedCC, OnUnitResistedCC);
        Keep(_logical.ChainJumpedOnUnit, OnChainJumpedOnUnit);
        Keep(_logical.UnitChangedTarget, OnUnitChangedTarget);
        Keep(_logical.UnitReleasedProjectile, OnUnitReleasedProjectile);
        Keep(_logical.UnitStartedMove, OnUnitStartedMove);
        Keep(_logical.UnitEndedMove, OnUnitEndedMove);
        Keep(_logical.UnitLookingDirectionChanged, OnUnitLookingDirectionChanged);
        Keep(_logical.UnitChangedTeam, OnUnitChangedTeam);
        Keep(_logical.UnitBeforeReceiveBuff, OnUnitBeforeReceiveBuff);
        Keep(_logical.UnitReceivedBuff, OnUnitReceivedBuff);
        Keep(_logical.UnitLostBuff, OnUnitLostBuff);
        Keep(_logical.UnitEnergyChanged, OnUnitEnergyChanged);
        Keep(_logical.UnitReceivedBonusEnergy, OnUnitReceivedBonusEnergy);
        Keep(_logical.SkillDealtDamage, OnSkillDealtDamage);
        Keep(_logical.SkillDealtDamageCumulative, OnSkillDealtDamageCumulative);
        Keep(_logical.SkillDealtHealing, OnSkillDealtHealing);
        Keep(_logical.SkillDealtHealingCumulative, OnSkillDealtHealingCumulative);
        Keep(_logical.AoEComponentStarted, OnAoEComponentStarted);
    }

    /// <summary>Subscribes the forwarders to the logical set, as the first listeners of a fight's run.</summary>
    public void Subscribe()
    {
        for (var i = 0; i < _subscriptions.Count; i++)
        {
            _subscriptions[i]();
        }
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

    private void Keep(Signal signal, Action listener) => _subscriptions.Add(() => signal.Add(listener));

    private void Keep<T1>(Signal<T1> signal, Action<T1> listener) => _subscriptions.Add(() => signal.Add(listener));

    private void Keep<T1, T2>(Signal<T1, T2> signal, Action<T1, T2> listener) => _subscriptions.Add(() => signal.Add(listener));

    private void Keep<T1, T2, T3>(Signal<T1, T2, T3> signal, Action<T1, T2, T3> listener) => _subscriptions.Add(() => signal.Add(listener));

    private void Keep<T1, T2, T3, T4>(Signal<T1, T2, T3, T4> signal, Action<T1, T2, T3, T4> listener) => _subscriptions.Add(() => signal.Add(listener));

    private void Keep<T1, T2, T3, T4, T5>(Signal<T1, T2, T3, T4, T5> signal, Action<T1, T2, T3, T4, T5> listener) => _subscriptions.Add(() => signal.Add(listener));

    private void Keep<T1, T2, T3, T4, T5, T6>(Signal<T1, T2, T3, T4, T5, T6> signal, Action<T1, T2, T3, T4, T5, T6> listener) => _subscriptions.Add(() => signal.Add(listener));
}
