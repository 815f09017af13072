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

    // Steps a counted rest may skip at most before the skill steps again.
    private const int MostPassesResting = 1024;

    // The timers after the passes the last counted rest was planned for; a use or an effect ends the rest
    // before changing them, so they stay right until it ends.
    private double _plannedActionTime;
    private double _plannedFinishTime;
    private int _plannedPasses = -1;
    private double _plannedStep;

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
    public double ActionTime => IsRestCounted ? Rested(_actionTime) : _actionTime;

    /// <summary>Milliseconds until the skill counts as finished.</summary>
    public double FinishTime => IsRestCounted ? Rested(_finishTime) : _finishTime;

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
        // Stepped while resting (by a direct call): the skipped passes come first.
        EndCountedRest();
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
        if (_plainStep && !IsStepIdle)
        {
            RestWhileTimersRun(deltaTime);
        }
    }

    // Steps that would only count the running timers down are skipped and replayed on waking: the rest ends
    // before the first step in which a timer runs out, and an energy change that turns the readiness wakes it.
    private void RestWhileTimersRun(double deltaTime)
    {
        if (!(deltaTime > 0) || HasDuration || !Unit!.SkillManager.CanCountRest)
        {
            return;
        }

        var actionTime = _actionTime;
        var finishTime = _finishTime;
        var passes = MostPassesResting;
        if (actionTime > 0)
        {
            passes = AttackClock.StepsStaying(actionTime, deltaTime, passes);
        }

        if (finishTime > 0)
        {
            passes = AttackClock.StepsStaying(finishTime, deltaTime, passes);
        }

        if (passes == 0)
        {
            return;
        }

        _plannedActionTime = actionTime > 0 ? AttackClock.CountedDown(actionTime, deltaTime, passes) : actionTime;
        _plannedFinishTime = finishTime > 0 ? AttackClock.CountedDown(finishTime, deltaTime, passes) : finishTime;
        _plannedPasses = passes;
        _plannedStep = deltaTime;
        RestForPasses(passes, deltaTime);
    }

    protected override void CatchUp(int passes, double deltaTime)
    {
        // A rest that ran its course ends with the timers worked out when it was planned.
        if (passes == _plannedPasses && deltaTime == _plannedStep)
        {
            _actionTime = _plannedActionTime;
            _finishTime = _plannedFinishTime;
            return;
        }

        _actionTime = _actionTime > 0 ? AttackClock.CountedDown(_actionTime, deltaTime, passes) : _actionTime;
        _finishTime = _finishTime > 0 ? AttackClock.CountedDown(_finishTime, deltaTime, passes) : _finishTime;
    }

    // A timer as it is now, during a counted rest: the skipped passes counted down.
    private double Rested(double time)
    {
        var passes = Unit!.SkillManager.PassesRested(this, out var deltaTime);
        return time > 0 ? AttackClock.CountedDown(time, deltaTime, passes) : time;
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
            EndCountedRest();
            IsStepIdle = false;
        }
    }

    public override void Use(Unit target)
    {
        EndCountedRest();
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
        EndCountedRest();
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
        _plannedPasses = -1;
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
