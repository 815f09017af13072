namespace QuillMoor.FightCore;

/// <summary>
/// Base of every energy skill: the unit fills its energy by attacking and by being hit; when it is full the
/// AI uses the skill. Kinds override <see cref="Execute"/> (and <see cref="OnProjectileHitTarget"/>) for their
/// effect; the base effect only starts the finish timer.
/// </summary>
public class SpecialSkill : Skill, ISpecialSkill
{
    private readonly Action<Unit, Projectile, Skill, DamageResult> _onUnitReceivedDamage;
    private readonly Action<Unit, Skill, Unit> _onUnitUsedSkill;
    private readonly Action<Projectile, Unit> _onProjectileHit;
    private SpecialSkillData _data = null!;
    private EnumColumn<Targeting> _targetingColumn;
    private EnumColumn<Target> _targetColumn;

    // Performance: the timers are plain fields, read and written every step.
    private double _actionTime;
    private double _finishTime;
    // The fight run (Fight.UniqueId) the listeners were added in.
    private int _subscribedRun;

    // Whether the step is this class's alone (no kind adds to it); fixed per object, asked on every step.
    private readonly bool _plainStep;

    public SpecialSkill()
    {
        _onUnitReceivedDamage = OnUnitReceivedDamage;
        _onUnitUsedSkill = OnUnitUsedSkill;
        _onProjectileHit = OnProjectileHitTarget;
        _plainStep = StepIsThatOf(typeof(SpecialSkill));
    }

    private bool _isReady;
    private bool _isFinished = true;

    // The unit's AI keeps decisions made on these two: a change tells the unit.
    public bool IsReady
    {
        get => _isReady;
        private set => QuillMoor.FightCore.Unit.SetAIInput(ref _isReady, value, Unit);
    }

    public bool IsFinished
    {
        get => _isFinished;
        private set => QuillMoor.FightCore.Unit.SetAIInput(ref _isFinished, value, Unit);
    }

    /// <summary>Milliseconds until the pending effect runs; 0 or less when none is pending.</summary>
    public double ActionTime => _actionTime;

    /// <summary>Milliseconds until the skill counts as finished.</summary>
    public double FinishTime => _finishTime;

    public Targeting Targeting { get; private set; }

    public Target Target { get; private set; }

    protected Unit? TargetUnit { get; private set; }

    protected ProjectileData? ProjectileData { get; private set; }

    protected SpecialSkillData Data => _data;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as SpecialSkillData ?? throw new ArgumentException("SpecialSkill.SetData wrong data: " + data);
        Targeting = _targetingColumn.Of(_data.Targeting, "SpecialSkill ", data.Id, " Targeting");
        Target = _targetColumn.Of(_data.Target, "SpecialSkill ", data.Id, " Target");
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        _actionTime = 0;
        _finishTime = 0;

        // A pooled skill attached twice in one fight subscribes once (the gains would double otherwise).
        if (_subscribedRun != unit.Fight.UniqueId)
        {
            unit.Fight.Events.UnitReceivedDamage.Add(_onUnitReceivedDamage);
            unit.Fight.Events.UnitUsedSkill.Add(_onUnitUsedSkill);
            _subscribedRun = unit.Fight.UniqueId;
        }

        ProjectileData ??= new ProjectileData();
        ProjectileData.MoveSpeed = unit.Data.BasicAttackProjectileSpeed;
        IsFinished = true;
        unit.Stats.EnergyMax = _data.EnergyCost;
        unit.Stats.Energy = unit.Data.Energy >= 0 ? unit.Data.Energy : unit.Fight.FightData.StartingEnergy;
    }

    public override void Update(double deltaTime)
    {
        base.Update(deltaTime);
        if (_actionTime > 0)
        {
            _actionTime -= deltaTime;
            if (_actionTime <= 0)
            {
                Execute(TargetUnit!);
            }
        }

        if (_finishTime > 0)
        {
            _finishTime -= deltaTime;
            if (_finishTime <= 0)
            {
                IsFinished = true;
            }
        }

        var unit = Unit!;
        IsReady = unit.Stats.Energy >= unit.Stats.EnergyMax;

        // With no timer running, the next steps would only compare the same energy again: the skill rests until
        // the energy or its maximum changes, or a use or an effect starts a timer. Not so a kind that adds to the step.
        IsStepIdle = _plainStep && _actionTime <= 0 && _finishTime <= 0;
    }

    /// <summary>
    /// The unit's energy or its maximum changed: readiness is compared again in the next step. A resting skill
    /// whose readiness the change leaves as it is keeps resting; its next step would only find the same.
    /// </summary>
    internal void OnEnergyChanged()
    {
        var stats = Unit!.Stats;
        if (IsReady != (stats.Energy >= stats.EnergyMax))
        {
            IsStepIdle = false;
        }
    }

    public override void Use(Unit target)
    {
        base.Use(target);
        TargetUnit = target;
        if (_actionTime > 0)
        {
            Execute(target);
        }

        _actionTime = _data.ActionTime;
        IsReady = false;
        IsFinished = false;
        IsStepIdle = false;
        Unit!.ClearEnergy();
    }

    /// <summary>The effect; the base only starts the finish timer.</summary>
    protected virtual void Execute(Unit target) => OnSkillUsed();

    protected void OnSkillUsed()
    {
        _finishTime = _data.FinishTime;
        IsStepIdle = false;
    }

    /// <summary>Releases a projectile at the stored target; <see cref="OnProjectileHitTarget"/> runs on its hit.</summary>
    protected void LaunchProjectile(Unit target)
    {
        var projectile = ReleaseProjectile(TargetUnit!, ProjectileData!);
        projectile.OnHit.AddOnce(_onProjectileHit);
    }

    protected virtual void OnProjectileHitTarget(Projectile projectile, Unit unit)
    {
    }

    protected void Finish() => IsFinished = true;

    protected override void OnReturnedToPool()
    {
        // _subscribedRun stays: the listeners live until that fight clears its signals.
        TargetUnit = null;
        _actionTime = 0;
        _finishTime = 0;
        base.OnReturnedToPool();
    }

    private void OnUnitReceivedDamage(Unit unit, Projectile projectile, Skill skill, DamageResult result)
    {
        if (unit == Unit)
        {
            unit.AddEnergy(unit.Fight.FightData.GettingHitEnergyGain, false);
        }
    }

    private void OnUnitUsedSkill(Unit unit, Skill skill, Unit target)
    {
        if (unit == Unit && skill.IsBasic)
        {
            unit.AddEnergy(unit.Data.EnergyPerBasicAttack, false);
        }
    }
}
