/*
 * Heals a set of units when the trigger fires, each by a base amount times `Value`. `SetData`
 * parses the text columns into enums and `AddToUnit` hands some of them to the components, so the
 * data must be set before the skill joins a unit. `OnTrigger` filters by skill type, asks for the
 * targets, heals them one by one and reports each heal, then the merged total. The unit list and
 * the healing results are borrowed from the fight and handed back before the method ends.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>On its trigger, heals the chosen units by a base amount (a stat, the trigger's damage or healing, a total) × value.</summary>
public class TriggerHealSkill : TriggerKindSkill
{
    private readonly TargetingComponent _targetingComponent = new();
    private readonly ValueComponent _valueComponent = new();
    private TriggerHealSkillData _data = null!;
    private EnumColumn<ValueSource> _valueSourceColumn;
    private EnumColumn<StatName> _valueStatColumn;
    private EnumColumn<StatSource> _statSourceColumn;
    private EnumColumn<Target> _targetColumn;
    private EnumColumn<TargetModifier> _targetModifierColumn;
    private EnumColumn<TriggerSkillType> _triggerSkillTypeColumn;
    private EnumColumn<Targeting> _targetingColumn;
    private ValueSource _valueSource;
    private StatName _valueStat;
    private StatSource _statSource;
    private Target _target;
    private TargetModifier _targetModifier;
    private TriggerSkillType _triggerSkillType;
    private Targeting _targeting;

    public override void SetData(SkillData data)
    {
        // The type check comes first, so data of another type throws before the base class has
        // taken it.
        _data = data as TriggerHealSkillData ?? throw new ArgumentException("Wrong data for TriggerHealSkill: " + data);
        base.SetData(data);
        // The error text is built only when a column fails: a pooled skill handed out again allocates nothing.
        var id = data.Id;
        _valueSource = _valueSourceColumn.Of(_data.ValueSource, id, " ValueSource");
        _valueStat = _valueStatColumn.Of(_data.ValueStat, id, " ValueStat");
        _statSource = _statSourceColumn.Of(_data.StatSource, id, " StatSource");
        _target = _targetColumn.Of(_data.Target, id, " Target");
        _targetModifier = _targetModifierColumn.Of(_data.TargetModifier, id, " TargetModifier");
        _triggerSkillType = _triggerSkillTypeColumn.Of(_data.TriggerSkillType, id, " TriggerSkillType");
        _targeting = _targetingColumn.Of(_data.Targeting, id, " Targeting");
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        _targetingComponent.Init(this);
        // Passes the enums as they are now; a later `SetData` reaches this component only through
        // another `AddToUnit`.
        _valueComponent.Init(this, _valueSource, _valueStat, _statSource);
    }

    protected override void OnTrigger(Unit? source, Skill? skill, Unit? target)
    {
        // A trigger that carries no skill passes this filter; only a skill of another type is
        // turned away.
        if (skill != null && !skill.IsTriggerSkillType(_triggerSkillType))
        {
            return;
        }

        var fight = Fight!;
        var units = _targetingComponent.GetTargets(source, target, _target, _targetModifier, _targeting);
        // Leaves before `units[^1]` below, which would throw on an empty list; the borrowed list
        // still has to go back.
        if (units.Count == 0)
        {
            fight.SharedLists.ReturnUnitList(units);
            return;
        }

        var total = fight.Factories.HealingResultFactory.Get();
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            // The amount is worked out per unit, as a stat may be read with the healed unit in
            // view, and it is not shared out: 200 damage and a `Value` of 0.25 ask for 50 on every
            // target.
            var result = unit.Heal(null, this, BaseAmount(source, unit) * _data.Value, null);
            OnHealingDealt(result);
            total.MergeWith(result);
            // Goes back only after it has been reported and merged, since the pool may hand it out
            // again.
            fight.Factories.HealingResultFactory.Return(result);
        }

        OnHealingDealtCumulative(total, units.Count);
        // Called once per trigger with the last unit, however many were healed.
        Use(units[^1]);
        fight.Factories.HealingResultFactory.Return(total);
        fight.SharedLists.ReturnUnitList(units);
    }

    /// <summary>
    /// The base before `Value`. Damage and healing sources read the trigger component's last result
    /// and count as 0 when there is none; a source not listed here throws.
    /// </summary>
    private double BaseAmount(Unit? source, Unit healed) => _valueSource switch
    {
        ValueSource.BuffValue => 0,
        ValueSource.Stat => _valueComponent.GetValue(source!, healed),
        ValueSource.DamageDealt or ValueSource.DamageDealtCumulative or ValueSource.DamageDealtByBuff => TriggerComponent.LastDamageResult?.FinalDamage ?? 0,
        ValueSource.HealingDealt or ValueSource.HealingDealtCumulative => TriggerComponent.LastHealingResult?.FinalHeal ?? 0,
        ValueSource.TotalDamageDealt => Unit!.GetTotalStatValue(StatName.TotalDamageDealt),
        ValueSource.TotalHealingDealt => Unit!.GetTotalStatValue(StatName.TotalHealingDealt),
        _ => throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "TriggerHealSkill unsupported ValueSource:{0}", _valueSource)),
    };
}
