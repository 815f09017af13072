/*
 * Listens to damage events and moves part of a stat from the other unit to the owner. The handler
 * works out whether the owner was hit or did the hitting, notes the other unit, and goes on only
 * if that side matches the configured trigger. The steal component then takes the stat from the
 * other unit and gives the owner what was taken.
 */
namespace QuillMoor.FightCore;

/// <summary>Each matching hit steals a share of a stat from the other unit for a time.</summary>
public class TriggerStealStatSkill : ListeningSkill, IPassiveSkill
{
    private readonly StealStatComponent _stealStatComponent = new();
    /// <summary>
    /// Kept in a field so that `Subscribe` and `Unsubscribe` pass the same delegate and no new one
    /// is made each time.
    /// </summary>
    private readonly Action<Unit, Projectile, Skill, DamageResult> _onDamage;
    private TriggerStealStatSkillData _data = null!;
    private Unit? _lastInteractedUnit;
    private StatName _statToSteal;
    private Trigger _trigger;
    private TriggerSkillType _triggerSkillType;

    public TriggerStealStatSkill() => _onDamage = OnUnitReceivedDamage;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as TriggerStealStatSkillData ?? throw new ArgumentException("TriggerStealStatSkill.SetData wrong data: " + data);
        _statToSteal = FightUtils.ToEnum<StatName>(_data.StatSteal, data.Id, " StatSteal");
        _trigger = FightUtils.ToEnum<Trigger>(_data.Trigger, data.Id, " Trigger");
        _triggerSkillType = FightUtils.ToEnum<TriggerSkillType>(_data.TriggerSkillType, data.Id, " TriggerSkillType");
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        _stealStatComponent.Init(this);
    }

    protected override void Subscribe(FightEvents events) => events.UnitReceivedDamage.Add(_onDamage);

    protected override void Unsubscribe(FightEvents events) => events.UnitReceivedDamage.Remove(_onDamage);

    protected override void OnReturnedToPool()
    {
        // Lets go of the unit, so a pooled skill does not keep it referenced.
        _lastInteractedUnit = null;
        base.OnReturnedToPool();
    }

    private void OnUnitReceivedDamage(Unit unit, Projectile projectile, Skill skill, DamageResult result)
    {
        var owner = Unit;
        if (owner == null)
        {
            return;
        }

        bool fire;
        // Tested first, so damage the owner does to itself counts as received. The skill type
        // filter applies only to the owner's hits on others.
        if (unit == owner)
        {
            _lastInteractedUnit = skill.Unit;
            fire = _trigger == Trigger.DamageReceived;
        }
        else if (skill.Unit == owner && skill.IsTriggerSkillType(_triggerSkillType))
        {
            _lastInteractedUnit = unit;
            fire = _trigger == Trigger.DamageDealt;
        }
        else
        {
            return;
        }

        // The other unit has been noted by now even if the trigger does not match; the steal
        // itself also needs `CanReact`.
        if (!fire || !CanReact || _lastInteractedUnit == null)
        {
            return;
        }

        // A stat of 200 and a share of 0.25 ask for 50.
        var wanted = _lastInteractedUnit.GetTotalStatValue(_statToSteal) * _data.StealAmountPercentage;
        var taken = _stealStatComponent.Steal(_lastInteractedUnit, wanted, _statToSteal, _data.StealDuration);
        // The owner gains the amount really taken, not the amount wanted, and nothing when none
        // was taken.
        if (taken > 0)
        {
            _stealStatComponent.Gain(owner, taken, _statToSteal, _data.StealDuration);
        }
    }
}
