namespace QuillMoor.FightCore;

/// <summary>
/// Base of the trigger area kinds: on a trigger the area around the trigger target is resolved, each unit in
/// it is damaged once, and the sum is reported once, also when nobody was hit.
/// </summary>
public abstract class TriggerAreaSkill : TriggerKindSkill
{
    private readonly AoEComponent _aoEComponent = new();
    private readonly DamageResult _totalDamageResult = new();
    private IAreaColumns _area = null!;

    protected List<Unit> HitTargets { get; } = new(8);

    public override void SetData(SkillData data)
    {
        _area = data as IAreaColumns ?? throw new ArgumentException("AoEDamageBasedOnStatSkill.SetData wrong data: " + data);
        base.SetData(data);
    }

    public override void AddToUnit(Unit unit)
    {
        AreaColumns.Init(_aoEComponent, unit, this, _area);
        base.AddToUnit(unit);
    }

    /// <summary>The damage for one unit of the area.</summary>
    protected abstract double DamageFor(Unit unit);

    /// <summary>Damage parameters of one hit; the defaults cannot miss or be dodged.</summary>
    protected virtual void SetParameters(DamageParameters parameters)
    {
    }

    /// <summary>Called before the area is resolved.</summary>
    protected virtual void BeforeArea(Skill? skill, Unit? target)
    {
    }

    /// <summary>Called after each unit's damage, whatever its result.</summary>
    protected virtual void AfterUnit(Unit unit)
    {
    }

    /// <summary>The unit the use is counted on, given the area's centre and the trigger target.</summary>
    protected virtual Unit? UseTarget(Unit? centre, Unit? target) => target;

    protected override void InitAfterConstructor()
    {
        base.InitAfterConstructor();
        _aoEComponent.SignalUnitHit.Add(DamageUnit);
        _aoEComponent.SignalFinished.Add(OnAreaFinished);
    }

    protected override void OnReturnedToPool()
    {
        HitTargets.Clear();
        base.OnReturnedToPool();
    }

    protected override void OnTrigger(Unit? source, Skill? skill, Unit? target)
    {
        var owner = Unit!;
        HitTargets.Clear();
        _totalDamageResult.Clear();
        BeforeArea(skill, target);
        var centre = _aoEComponent.Execute(target ?? owner, TriggerComponent.LastTriggerSource ?? owner, TriggerComponent.LastTriggerTarget);
        Use(UseTarget(centre, target)!);
    }

    private void DamageUnit(Unit unit)
    {
        var fight = Fight!;
        var parameters = KindStats.Params(fight);
        parameters.CanMiss = false;
        parameters.CanBeDodged = false;
        SetParameters(parameters);
        var result = unit.Damage(null, this, DamageFor(unit), parameters);
        if (KindStats.Landed(result))
        {
            OnDamageDealt(result);
            _totalDamageResult.MergeWith(result);
            HitTargets.Add(unit);
        }

        KindStats.Return(fight, result);
        AfterUnit(unit);
    }

    private void OnAreaFinished() => OnDamageDealtCumulative(_totalDamageResult, HitTargets.Count);
}
