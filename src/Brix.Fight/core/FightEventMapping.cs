namespace QuillMoor.FightCore;

/// <summary>
/// Forwards every logical fight signal (except <see cref="FightEvents.LogSkill"/>) to the visual signal of
/// the same name. Each logical signal passes its dispatches on to its visual twin after all its listeners, as
/// the oldest listener would be called, so the views hear of an event only after the fight logic has handled
/// it; a twin with no view listening (a headless fight) is not called at all. The two buff signals pass on only
/// buffs not gone back to their pool.
/// </summary>
public sealed class FightEventMapping
{
    // Performance: the subscriptions are made once, so a reused fight subscribes without allocating.
    private readonly List<Action> _subscriptions = new(48);
    private FightEvents _visual = null!;
    private FightEvents _logical = null!;

    /// <summary>Stores both sets and makes one subscription per logical signal, once per fight object.</summary>
    public void CreateMap(FightEvents logical, FightEvents visual)
    {
        _logical = logical;
        _visual = visual;
        Twin(_logical.FightStarted, _visual.FightStarted);
        Twin(_logical.FightEnded, _visual.FightEnded);
        Twin(_logical.UnitSpawned, _visual.UnitSpawned);
        Twin(_logical.UnitDied, _visual.UnitDied);
        Twin(_logical.UnitResurrected, _visual.UnitResurrected);
        Twin(_logical.UnitUsedSkill, _visual.UnitUsedSkill);
        Twin(_logical.ForcedSkillUsed, _visual.ForcedSkillUsed);
        Twin(_logical.SignalDamageBonus, _visual.SignalDamageBonus);
        Twin(_logical.UnitDamageBonus, _visual.UnitDamageBonus);
        Twin(_logical.SignalTrueDamageBonus, _visual.SignalTrueDamageBonus);
        Twin(_logical.UnitTrueDamageBonus, _visual.UnitTrueDamageBonus);
        Twin(_logical.SignalShieldBeforeDamage, _visual.SignalShieldBeforeDamage);
        Twin(_logical.UnitShieldReceivedDamage, _visual.UnitShieldReceivedDamage);
        Twin(_logical.SignalDamageStarted, _visual.SignalDamageStarted);
        Twin(_logical.UnitReceivedDamage, _visual.UnitReceivedDamage);
        Twin(_logical.UnitReceivedHeal, _visual.UnitReceivedHeal);
        Twin(_logical.UnitFinalDamageBeforeShields, _visual.UnitFinalDamageBeforeShields);
        Twin(_logical.UnitFinalDamageCalculated, _visual.UnitFinalDamageCalculated);
        Twin(_logical.UnitFinalDamageCalculated2, _visual.UnitFinalDamageCalculated2);
        Twin(_logical.UnitShieldFinalDamage, _visual.UnitShieldFinalDamage);
        Twin(_logical.BuffDealtDamage, _visual.BuffDealtDamage);
        Twin(_logical.UnitMissed, _visual.UnitMissed);
        Twin(_logical.UnitDodged, _visual.UnitDodged);
        Twin(_logical.UnitResistedCC, _visual.UnitResistedCC);
        Twin(_logical.ChainJumpedOnUnit, _visual.ChainJumpedOnUnit);
        Twin(_logical.UnitChangedTarget, _visual.UnitChangedTarget);
        Twin(_logical.UnitReleasedProjectile, _visual.UnitReleasedProjectile);
        Twin(_logical.UnitStartedMove, _visual.UnitStartedMove);
        Twin(_logical.UnitEndedMove, _visual.UnitEndedMove);
        Twin(_logical.UnitLookingDirectionChanged, _visual.UnitLookingDirectionChanged);
        Twin(_logical.UnitChangedTeam, _visual.UnitChangedTeam);
        Twin(_logical.UnitBeforeReceiveBuff, _visual.UnitBeforeReceiveBuff);
        Shown(_logical.UnitReceivedBuff, _visual.UnitReceivedBuff);
        Shown(_logical.UnitLostBuff, _visual.UnitLostBuff);
        Twin(_logical.UnitEnergyChanged, _visual.UnitEnergyChanged);
        Twin(_logical.UnitReceivedBonusEnergy, _visual.UnitReceivedBonusEnergy);
        Twin(_logical.SkillDealtDamage, _visual.SkillDealtDamage);
        Twin(_logical.SkillDealtDamageCumulative, _visual.SkillDealtDamageCumulative);
        Twin(_logical.SkillDealtHealing, _visual.SkillDealtHealing);
        Twin(_logical.SkillDealtHealingCumulative, _visual.SkillDealtHealingCumulative);
        Twin(_logical.AoEComponentStarted, _visual.AoEComponentStarted);
    }

    /// <summary>Joins the logical set to the visual one, before any other listener of a fight's run.</summary>
    public void Subscribe()
    {
        for (var i = 0; i < _subscriptions.Count; i++)
        {
            _subscriptions[i]();
        }
    }

    /// <summary>
    /// Whether anyone listens to a logical signal or to its visual twin (the twin is no listener of the logical
    /// signal): a source may skip building and sending an event that nobody hears (a headless fight has no views).
    /// </summary>
    public static bool IsHeard(int logicalListeners, int visualListeners) => logicalListeners > 0 || visualListeners > 0;

    // A buff that went back to its pool during the logical dispatch is not shown.
    private static bool IsShown(Unit unit, Buff buff) => !buff.IsInPool;

    private void Twin(Signal logical, Signal visual) => _subscriptions.Add(() => logical.ForwardTo(visual));

    private void Twin<T1>(Signal<T1> logical, Signal<T1> visual) => _subscriptions.Add(() => logical.ForwardTo(visual));

    private void Twin<T1, T2>(Signal<T1, T2> logical, Signal<T1, T2> visual) => _subscriptions.Add(() => logical.ForwardTo(visual));

    private void Twin<T1, T2, T3>(Signal<T1, T2, T3> logical, Signal<T1, T2, T3> visual) => _subscriptions.Add(() => logical.ForwardTo(visual));

    private void Twin<T1, T2, T3, T4>(Signal<T1, T2, T3, T4> logical, Signal<T1, T2, T3, T4> visual) => _subscriptions.Add(() => logical.ForwardTo(visual));

    private void Twin<T1, T2, T3, T4, T5>(Signal<T1, T2, T3, T4, T5> logical, Signal<T1, T2, T3, T4, T5> visual) => _subscriptions.Add(() => logical.ForwardTo(visual));

    private void Twin<T1, T2, T3, T4, T5, T6>(Signal<T1, T2, T3, T4, T5, T6> logical, Signal<T1, T2, T3, T4, T5, T6> visual) => _subscriptions.Add(() => logical.ForwardTo(visual));

    private void Shown(Signal<Unit, Buff> logical, Signal<Unit, Buff> visual) => _subscriptions.Add(() => logical.ForwardTo(visual, IsShown));
}
