namespace QuillMoor.FightCore;

/// <summary>
/// Special skill: a projectile flies to the target and the area where it lands is damaged by a stat ×
/// coefficient per unit; the sum is reported once, also when the area is empty.
/// </summary>
public class AoEDamageBasedOnStatSkill : SpecialSkill
{
    private readonly AoEComponent _aoEComponent = new();
    private AoEDamageBasedOnStatSkillData _data = null!;
    private EnumColumn<StatName> _statForDamageColumn;
    private EnumColumn<SpecialStatSource> _statSourceColumn;
    private StatName _statForDamage;
    private SpecialStatSource _statSource;
    private DamageResult? _totalDamageResult;

    /// <summary>The units damaged by the last area hit, in hit order.</summary>
    public List<Unit> HitTargets { get; } = new(8);

    protected AoEComponent AoEComponent => _aoEComponent;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as AoEDamageBasedOnStatSkillData ?? throw new ArgumentException("AoEDamageBasedOnStatSkill.SetData wrong data: " + data);
        _statForDamage = _statForDamageColumn.Of(_data.StatForValue, data.Id, " StatForValue");
        _statSource = _statSourceColumn.Of(_data.SpecialStatSource, data.Id, " SpecialStatSource");
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        AreaColumns.Init(_aoEComponent, unit, this, _data);
    }

    protected override void InitAfterConstructor()
    {
        base.InitAfterConstructor();
        _aoEComponent.SignalUnitHit.Add(DamageUnit);
        _aoEComponent.SignalFinished.Add(OnAreaFinished);
    }

    protected override void Execute(Unit target)
    {
        base.Execute(target);
        LaunchProjectile(target);
    }

    protected override void OnProjectileHitTarget(Projectile projectile, Unit unit)
    {
        base.OnProjectileHitTarget(projectile, unit);
        var fight = Fight!;
        HitTargets.Clear();
        _totalDamageResult = fight.Factories.DamageResultFactory.Get();
        _aoEComponent.Execute(unit, Unit!, unit);
        OnDamageDealtCumulative(_totalDamageResult, HitTargets.Count);
        KindStats.Return(fight, _totalDamageResult);
        _totalDamageResult = null;
        AfterArea(unit);
    }

    /// <summary>The coefficient of one unit's hit.</summary>
    protected virtual double Coefficient(Unit unit) => _data.ValueCoef;

    /// <summary>Runs when the area has hit its last unit, before the sum is reported.</summary>
    protected virtual void OnAreaFinished()
    {
    }

    /// <summary>Runs after the sum was reported, with the unit the projectile hit.</summary>
    protected virtual void AfterArea(Unit centre)
    {
    }

    protected virtual void DamageUnit(Unit unit)
    {
        var owner = Unit!;
        var fight = owner.Fight;
        var amount = KindStats.Special(_statForDamage, _statSource, owner, unit) * Coefficient(unit);
        var parameters = KindStats.Params(fight);
        parameters.CanMiss = false;
        parameters.CanBeDodged = false;
        parameters.CanCrit = _data.CritValue != Crit.Off;
        parameters.ForceCrit = _data.CritValue == Crit.Always;
        parameters.DefaultArmorPenetration = _data.DefaultArmorPenetration;
        var result = unit.Damage(null, this, amount, parameters);
        if (KindStats.Landed(result))
        {
            OnDamageDealt(result);
            _totalDamageResult?.MergeWith(result);
            HitTargets.Add(unit);
        }

        KindStats.Return(fight, result);
    }

    protected override void OnReturnedToPool()
    {
        HitTargets.Clear();
        base.OnReturnedToPool();
    }
}
