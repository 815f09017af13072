using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// The timed, repeating basic hit by a projectile. Ready once the cooldown reaches the unit's current
/// AtkSpeed; a use announces its damage for kill prediction (a test calculation that draws like a real hit),
/// releases the projectile after ActionTime, and the damage is dealt when the projectile lands.
/// </summary>
public class BasicAttackSkill : Skill, IBasicAttackSkill
{
    private readonly Action<Projectile, Unit> _onProjectileHit;
    private BasicAttackSkillData _data = null!;
    private Unit? _targetUnit;
    private ProjectileData? _projectileData;

    public BasicAttackSkill()
    {
        _onProjectileHit = OnProjectileHitTarget;
    }

    public bool IsReady { get; private set; }

    public bool IsFinished { get; private set; } = true;

    public Targeting Targeting { get; private set; }

    public Target Target { get; private set; }

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as BasicAttackSkillData ?? throw new ArgumentException("BasicAttackSkill.SetData wrong data: " + data);
        Targeting = FightUtils.ToEnum<Targeting>(_data.Targeting, "BasicAttackSkill " + data.Id + " Targeting");
        Target = FightUtils.ToEnum<Target>(_data.Target, "BasicAttackSkill " + data.Id + " Target");
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        _projectileData ??= new ProjectileData();
        _projectileData.MoveSpeed = unit.Data.BasicAttackProjectileSpeed;
        IsFinished = true;
        Stats.Cooldown = unit.GetTotalStatValue(StatName.AtkSpeed) * unit.Fight.FightData.StartBasicAttack;
        if (unit.Fight.FightLogEnabled)
        {
            unit.Fight.FightLog(string.Format(CultureInfo.InvariantCulture, "BasicAttackSkill.AddToUnit Unit:{0}, Stats:{1}", unit, Stats));
        }
    }

    public override void Update(double deltaTime)
    {
        base.Update(deltaTime);
        Unit unit = Unit!;
        double atkSpeed = unit.GetTotalStatValue(StatName.AtkSpeed);
        if (!IsReady)
        {
            Stats.Cooldown += deltaTime;
            if (atkSpeed <= Stats.Cooldown)
            {
                IsReady = true;
            }
        }

        if (Stats.ActionTime > 0)
        {
            Stats.ActionTime -= deltaTime;
            if (Stats.ActionTime <= 0)
            {
                Execute(_targetUnit!);
            }
        }

        if (Stats.FinishTime > 0)
        {
            Stats.FinishTime -= deltaTime;
            if (Stats.FinishTime <= 0)
            {
                IsFinished = true;
            }
        }

        if (Fight!.FightLogEnabled)
        {
            Fight.FightLog(string.Format(CultureInfo.InvariantCulture, "BasicAttackSkill.Update Unit:{0}, Cooldown:{1}, currentAttackSpeed:{2}, isReady:{3}, ActionTime:{4}, FinishTime:{5}", unit, Stats.Cooldown, atkSpeed, IsReady, Stats.ActionTime, Stats.FinishTime));
        }
    }

    public override void Use(Unit target)
    {
        base.Use(target);
        _targetUnit = target;
        if (Stats.ActionTime > 0)
        {
            Execute(target);
        }

        IsFinished = false;
        Stats.ActionTime = _data.ActionTime;
        ResetCooldown();

        Unit unit = Unit!;
        FightFactories factories = unit.Fight.Factories;
        DamageParameters announce = factories.DamageParametersFactory.GetDefault();
        announce.IsTestOnly = true;
        announce.CanCrit = false;
        DamageResult result = target.Damage(null, this, unit.GetBasicAttackDamage(), announce);
        target.IncomingDamageManager.AddDamage(unit, result.FinalDamage);
        factories.DamageResultFactory.Return(result);
    }

    public void ResetCooldown()
    {
        IsReady = false;
        Stats.Cooldown = 0;
    }

    /// <summary>Releases the projectile at the stored target and starts the finish timer.</summary>
    protected virtual void Execute(Unit target)
    {
        Projectile projectile = ReleaseProjectile(_targetUnit!, _projectileData!);
        projectile.OnHit.AddOnce(_onProjectileHit);
        Stats.FinishTime = _data.FinishTime;
    }

    /// <summary>Deals the damage of one hit with the attacker's stats at this moment.</summary>
    protected virtual void OnProjectileHitTarget(Projectile projectile, Unit hitUnit)
    {
        Unit unit = Unit!;
        FightFactories factories = unit.Fight.Factories;
        double damage = unit.GetBasicAttackDamage();
        DamageResult result = hitUnit.Damage(projectile, this, damage, factories.DamageParametersFactory.GetDefault());
        hitUnit.IncomingDamageManager.OnDamageDealt(unit);
        if (!result.IsDodge && !result.IsMiss && !result.IsTargetAlreadyDead)
        {
            OnDamageDealt(result);
            OnDamageDealtCumulative(result, 1);
        }

        factories.DamageResultFactory.Return(result);
    }

    protected override void OnReturnedToPool()
    {
        _targetUnit = null;
        IsReady = false;
        IsFinished = true;
        base.OnReturnedToPool();
    }
}
