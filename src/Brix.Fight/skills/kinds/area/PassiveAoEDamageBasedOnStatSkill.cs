/*
 * Deals stat-based damage to an area each time Use is called and its owner may act. Use opens a
 * running total and starts the area component; the component's hit signal leads to DamageUnit,
 * which damages one unit and merges the result, and its finish signal leads to OnAreaFinished,
 * which reports the total and closes it. SetData must run before AddToUnit, since the component is
 * configured from the row.
 */
namespace QuillMoor.FightCore;

/// <summary>Passive skill: whenever another skill uses it, damages the area around the target by a stat × coefficient.</summary>
public class PassiveAoEDamageBasedOnStatSkill : Skill, IPassiveSkill
{
    private readonly AoEComponent _aoEComponent = new();
    private readonly List<Unit> _hitTargets = new(8);
    private PassiveAoEDamageBasedOnStatSkillData _data = null!;
    private StatName _statForDamage;
    private StatSource _statSource;
    /// <summary>
    /// Sum of the current use's landed hits; null when no use is open.
    /// </summary>
    private DamageResult? _totalDamageResult;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as PassiveAoEDamageBasedOnStatSkillData ?? throw new ArgumentException("PassiveAoEDamageBasedOnStatSkill.SetData wrong data: " + data);
        _statForDamage = FightUtils.ToEnum<StatName>(_data.StatForValue, data.Id, " StatForValue");
        _statSource = FightUtils.ToEnum<StatSource>(_data.StatSource, data.Id, " StatSource");
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        AreaColumns.Init(_aoEComponent, unit, this, _data);
    }

    public override void Use(Unit target)
    {
        var owner = Unit;
        // A skill without a unit, a disabled one or a blocked owner leaves before anything is
        // counted as a use or taken from the factory.
        if (owner == null || !IsEnabled || !owner.Status.CanUsePassiveSkills)
        {
            return;
        }

        base.Use(target);
        _hitTargets.Clear();
        // Must be in place before the area runs, because DamageUnit merges into it.
        _totalDamageResult = owner.Fight.Factories.DamageResultFactory.Get();
        _aoEComponent.Execute(target, owner, target);
    }

    protected override void InitAfterConstructor()
    {
        base.InitAfterConstructor();
        _aoEComponent.SignalUnitHit.Add(DamageUnit);
        _aoEComponent.SignalFinished.Add(OnAreaFinished);
    }

    protected override void OnReturnedToPool()
    {
        _hitTargets.Clear();
        base.OnReturnedToPool();
    }

    protected virtual void DamageUnit(Unit unit)
    {
        var owner = Unit!;
        var fight = owner.Fight;
        var value = _statSource == StatSource.Caster ? owner.GetTotalStatValue(_statForDamage) : unit.GetTotalStatValue(_statForDamage);
        var parameters = KindStats.Params(fight);
        parameters.CanMiss = false;
        parameters.CanBeDodged = false;
        var result = unit.Damage(null, this, value * _data.ValueCoef, parameters);
        // Only landed hits enter the total and the count: if three units are reached and one was
        // already dead, the cumulative report covers two. The use at the end of this method is
        // counted for all three.
        if (KindStats.Landed(result))
        {
            OnDamageDealt(result);
            _totalDamageResult?.MergeWith(result);
            _hitTargets.Add(unit);
        }

        KindStats.Return(fight, result);

        // One more use per unit hit, without resolving the area again.
        base.Use(unit);
    }

    private void OnAreaFinished()
    {
        var fight = Fight!;
        if (_totalDamageResult == null)
        {
            return;
        }

        // Reported even when nothing landed, then with a count of 0.
        OnDamageDealtCumulative(_totalDamageResult, _hitTargets.Count);
        KindStats.Return(fight, _totalDamageResult);
        _totalDamageResult = null;
    }
}
