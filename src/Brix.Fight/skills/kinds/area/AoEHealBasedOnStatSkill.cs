/*
 * Heals the units an area reaches, one by one. SetData checks the row type and resolves its two
 * enum columns; it must run before AddToUnit, which configures the area component from that row.
 * Execute only empties the hit list and starts the component, whose hit signal calls OnUnitHit,
 * where the healing is done and reported.
 */
namespace QuillMoor.FightCore;

/// <summary>Special skill: heals every unit of the area around the target at once by a stat × coefficient; each heal is its own report.</summary>
public class AoEHealBasedOnStatSkill : SpecialSkill
{
    private readonly AoEComponent _aoEComponent = new();
    private AoEHealBasedOnStatSkillData _data = null!;
    private EnumColumn<StatName> _statForHealColumn;
    private EnumColumn<SpecialStatSource> _specialStatSourceColumn;
    private StatName _statForHeal;
    private SpecialStatSource _specialStatSource;

    /// <summary>
    /// Units healed by the latest execution, in hit order. The same list is cleared and refilled,
    /// so copy it to keep it.
    /// </summary>
    public List<Unit> HitTargets { get; } = new(8);

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as AoEHealBasedOnStatSkillData ?? throw new ArgumentException("AoEHealBasedOnStatSkill.SetData wrong data: " + data);
        _statForHeal = _statForHealColumn.Of(_data.StatForValue, data.Id, " StatForValue");
        _specialStatSource = _specialStatSourceColumn.Of(_data.SpecialStatSource, data.Id, " SpecialStatSource");
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        AreaColumns.Init(_aoEComponent, unit, this, _data);
    }

    protected override void InitAfterConstructor()
    {
        base.InitAfterConstructor();
        _aoEComponent.SignalUnitHit.Add(OnUnitHit);
    }

    protected override void Execute(Unit target)
    {
        base.Execute(target);
        HitTargets.Clear();
        _aoEComponent.Execute(target, Unit!, target);
    }

    protected virtual void OnUnitHit(Unit unit)
    {
        var owner = Unit!;
        var fight = owner.Fight;
        var parameters = fight.Factories.HealingParametersFactory.GetDefault();
        // Off gives no crit, On allows one, and Always both allows and forces it.
        parameters.CanCrit = _data.CritValue != Crit.Off;
        parameters.ForceCrit = _data.CritValue == Crit.Always;
        // With source Target the stat is read from the healed unit, so amounts can differ: stats
        // of 200 and 300 at coefficient 0.5 give 100 and 150.
        var amount = KindStats.Special(_statForHeal, _specialStatSource, owner, unit) * _data.ValueCoef;
        var result = unit.Heal(null, this, amount, parameters);
        OnHealingDealt(result);
        OnHealingDealtCumulative(result, 1);
        HitTargets.Add(unit);
        // Returned last, because both reports above still read the result.
        fight.Factories.HealingResultFactory.Return(result);
    }

    protected override void OnReturnedToPool()
    {
        HitTargets.Clear();
        base.OnReturnedToPool();
    }
}
