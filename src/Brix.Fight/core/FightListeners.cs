namespace QuillMoor.FightCore;

/// <summary>
/// The fight's own listeners on its logical signals, made once per fight object so that every run (a new
/// fight or a reused one) subscribes the same delegates without allocating.
/// </summary>
internal sealed class FightListeners
{
    private readonly FightEvents _events;
    private readonly Action<double, DamageResult> _onBonusDamage;
    private readonly Action<double, DamageResult> _onShieldDamage;
    private readonly Action<Unit, Skill> _onUnitDied;
    private readonly Action<Unit, Skill> _onUnitResurrected;
    private readonly Action<Unit, Skill, Unit> _onUnitUsedSkill;
    private readonly Action<Unit, Skill, Unit> _logSkillUse;

    public FightListeners(Fight fight)
    {
        _events = fight.Events;
        _onBonusDamage = fight.OnBonusDamage;
        _onShieldDamage = fight.OnShieldDamage;
        _onUnitDied = fight.OnUnitDied;
        _onUnitResurrected = fight.OnUnitResurrected;
        _onUnitUsedSkill = fight.OnUnitUsedSkill;
        _logSkillUse = fight.LogSkillUse;
    }

    /// <summary>
    /// The bonus answer signals add into the result they carry. One permanent listener per fight does
    /// what a listener added around each dispatch would do, without a delegate per hit, and stays
    /// correct when hits nest.
    /// </summary>
    public void SubscribeBonusAccumulators()
    {
        _events.SignalDamageBonus.Add(_onBonusDamage);
        _events.SignalTrueDamageBonus.Add(_onBonusDamage);
        _events.SignalShieldBeforeDamage.Add(_onShieldDamage);
    }

    /// <summary>Deaths, resurrections and skill uses, once the units and skills are in place.</summary>
    public void SubscribeFightHandlers(bool logSkillStats)
    {
        _events.UnitDied.Add(_onUnitDied);
        _events.UnitResurrected.Add(_onUnitResurrected);
        _events.UnitUsedSkill.Add(_onUnitUsedSkill);
        if (logSkillStats)
        {
            _events.UnitUsedSkill.Add(_logSkillUse);
            _events.LogSkill.Add(_logSkillUse);
        }
    }
}
