namespace QuillMoor.FightCore;

/// <summary>
/// The timed, repeating basic hit by a projectile. Ready once the cooldown reaches the unit's current
/// AtkSpeed; a use announces its damage for kill prediction (a test calculation that draws like a real hit),
/// releases the projectile after ActionTime, and the damage is dealt when the projectile lands.
/// </summary>
public class BasicAttackSkill : Skill, IBasicAttackSkill
{
    private readonly Action<Projectile, Unit> _onProjectileHit;
    private readonly AttackClock _clock;
    private BasicAttackSkillData _data = null!;
    private EnumColumn<Targeting> _targetingColumn;
    private EnumColumn<Target> _targetColumn;
    private Unit? _targetUnit;
    private ProjectileData? _projectileData;

    // Whether the step is this class's alone (no kind adds to it); fixed per object, asked on every step.
    private readonly bool _plainStep;

    // The step length of the attack's last step: a use or a reset between passes counts its rest with it.
    private double _lastStep;

    public BasicAttackSkill()
    {
        _onProjectileHit = OnProjectileHitTarget;
        _clock = new AttackClock(this, () => Execute(_targetUnit!));
        _plainStep = StepIsThatOf(typeof(BasicAttackSkill));
    }

    public AttackClock Clock => _clock;

    public bool IsReady => _clock.IsReady;

    public bool IsFinished => _clock.IsFinished;

    public Targeting Targeting { get; private set; }

    public Target Target { get; private set; }

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as BasicAttackSkillData ?? throw new ArgumentException("BasicAttackSkill.SetData wrong data: " + data);
        Targeting = _targetingColumn.Of(_data.Targeting, "BasicAttackSkill ", data.Id, " Targeting");
        Target = _targetColumn.Of(_data.Target, "BasicAttackSkill ", data.Id, " Target");
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        _projectileData ??= new ProjectileData();
        _projectileData.MoveSpeed = unit.Data.BasicAttackProjectileSpeed;
        _clock.Start(unit);
        RestWhileWaiting();
    }

    public override void Update(double deltaTime)
    {
        // Stepped while resting (by a direct call): the skipped passes come first.
        EndCountedRest();
        _lastStep = deltaTime;
        base.Update(deltaTime);
        _clock.Update(deltaTime);

        // An attack still cooling down cannot be waiting: the rest would stay off as it is.
        if (_clock.IsReady || IsStepIdle)
        {
            RestWhileWaiting();
        }

        RestWhileCounting(deltaTime);
    }

    public override void Use(Unit target)
    {
        EndCountedRest();
        base.Use(target);
        _targetUnit = target;
        _clock.Use(_data.ActionTime);
        RestAheadOrStep();

        var unit = Unit!;
        var records = unit.Fight.Records;
        var announce = records.TakeParameters();
        announce.IsTestOnly = true;
        announce.CanCrit = false;
        var result = target.Damage(null, this, unit.GetBasicAttackDamage(), announce);
        target.IncomingDamageManager.AddDamage(unit, result.FinalDamage);
        records.Return(result);
    }

    public void ResetCooldown()
    {
        EndCountedRest();
        _clock.ResetCooldown();
        RestAheadOrStep();
    }

    /// <summary>Releases the projectile at the stored target and starts the finish timer.</summary>
    protected virtual void Execute(Unit target)
    {
        var projectile = ReleaseProjectile(_targetUnit!, _projectileData!);
        projectile.OnHit.AddOnce(_onProjectileHit);
        _clock.StartFinish(_data.FinishTime);
    }

    /// <summary>Deals the damage of one hit with the attacker's stats at this moment.</summary>
    protected virtual void OnProjectileHitTarget(Projectile projectile, Unit hitUnit)
    {
        var unit = Unit!;
        var records = unit.Fight.Records;
        var damage = unit.GetBasicAttackDamage();
        var result = hitUnit.Damage(projectile, this, damage, records.TakeParameters());
        hitUnit.IncomingDamageManager.OnDamageDealt(unit);
        if (!result.IsDodge && !result.IsMiss && !result.IsTargetAlreadyDead)
        {
            OnDamageDealt(result);
            OnDamageDealtCumulative(result, 1);
        }

        records.Return(result);
    }

    // A ready attack without timers is skipped by the skill manager until a use or a reset; not so a kind that adds to the step.
    private void RestWhileWaiting() => IsStepIdle = _plainStep && _clock.IsWaiting;

    // Steps that would only count the clock's times on are skipped and replayed on waking; not so for a kind that adds to the step.
    private void RestWhileCounting(double deltaTime)
    {
        // Not counted while two other skills of the unit rest so: the count would go unused.
        if (_plainStep && !IsStepIdle && Unit!.SkillManager.CanCountRest)
        {
            RestForPasses(_clock.PassesWithoutChange(deltaTime), deltaTime);
        }
    }

    // After a use or a reset between passes the next steps only count the times on: they rest from the next pass,
    // counted for the last step's length (a pass of another length wakes the rest before anything is skipped).
    // Otherwise, and within a pass, where the attack may still have its step in it, it steps as before.
    private void RestAheadOrStep()
    {
        var manager = Unit!.SkillManager;
        if (!_plainStep || !manager.IsBetweenPasses || !manager.CanCountRest
            || !RestAheadForPasses(_clock.PassesWithoutChange(_lastStep), _lastStep))
        {
            RestWhileWaiting();
        }
    }

    protected override void CatchUp(int passes, double deltaTime) => _clock.CatchUp(passes, deltaTime);

    protected override void OnReturnedToPool()
    {
        _targetUnit = null;
        _lastStep = 0;
        _clock.Reset();
        base.OnReturnedToPool();
    }
}
