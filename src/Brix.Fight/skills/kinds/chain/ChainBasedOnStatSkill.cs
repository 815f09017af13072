namespace QuillMoor.FightCore;

/// <summary>Special skill: damage or healing that jumps from the target to further units, shrinking or growing by the jump coefficient.</summary>
public class ChainBasedOnStatSkill : SpecialSkill
{
    private readonly ChainComponent _chainComponent = new();
    private readonly ChainHits _hits = new();
    private ChainBasedOnStatSkillData _data = null!;
    private Targeting _jumpTargeting;
    private TriggerTeam _triggerTeam;
    private StatName _statForDamage;
    private SpecialStatSource _statSource;

    public IReadOnlyList<Unit> HitLine => _hits.HitLine;

    protected ChainBasedOnStatSkillData ChainData => _data;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as ChainBasedOnStatSkillData ?? throw new ArgumentException("ChainBasedOnStatSkill.SetData wrong data: " + data);
        _jumpTargeting = FightUtils.ToEnum<Targeting>(_data.JumpTargeting, data.Id, " JumpTargeting");
        _triggerTeam = FightUtils.ToEnum<TriggerTeam>(_data.JumpTeam, data.Id, " JumpTeam");
        _statForDamage = FightUtils.ToEnum<StatName>(_data.StatForValue, data.Id, " StatForValue");
        _statSource = FightUtils.ToEnum<SpecialStatSource>(_data.SpecialStatSource, data.Id, " SpecialStatSource");
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        _chainComponent.Init(unit.Fight, this, _data.NumberOfJumps, _data.CanHitSameAgain, _data.PreferringNonHitTarget, _jumpTargeting, _data.IgnoreFirst, _data.Chance, _triggerTeam);
    }

    protected override void InitAfterConstructor()
    {
        base.InitAfterConstructor();
        _hits.Attach(this, _chainComponent);
    }

    protected override void Execute(Unit target)
    {
        base.Execute(target);
        StartChain(target);
    }

    /// <summary>The stat × coefficients from the start unit; then the chain runs within this call.</summary>
    protected void StartChain(Unit start)
    {
        var s = KindStats.Special(_statForDamage, _statSource, Unit!, start);
        _hits.Start(start, s * _data.ValueCoef * _data.BaseJumpCoef, _data.JumpCoef, _data.Heal, pooledTotals: true);
    }

    /// <summary>The direct hit's amount for a unit: stat × value coefficient × base jump coefficient.</summary>
    protected double DirectAmount(Unit unit) => KindStats.Special(_statForDamage, _statSource, Unit!, unit) * _data.ValueCoef * _data.BaseJumpCoef;

    protected override void OnReturnedToPool()
    {
        _hits.Clear();
        base.OnReturnedToPool();
    }
}
