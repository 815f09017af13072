using System.Collections.Concurrent;
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// Base of every skill kind. Lifecycle: constructed once by the <see cref="SkillFactory"/>, then per use
/// <see cref="Initialize"/> → <see cref="SetData"/> → <see cref="AddToUnit"/> → updates and uses →
/// <see cref="RemoveFromUnit"/> → <see cref="OnReturnedToPoolInternal"/>. Kinds override the virtual steps
/// and call the base first.
/// </summary>
public abstract partial class Skill : ISkill
{
    private static readonly ConcurrentDictionary<Type, Type> StepOwnerByKind = new();

    private SkillData? _data;
    private readonly Type _stepOwner;
    private bool _isInPool;
    private bool _hasDuration;
    private bool _isStepIdle;

    // The fight run (Fight.UniqueId) of the last attach; kept after the return to the pool so that a pooled
    // object handed out again in the same run does not subscribe to its signals twice. A number, not the
    // fight object: a reused fight object starts a new run with cleared signals.
    private int _lastAttachedRun;

    protected Skill()
    {
        Stats = Stats.Get();
        _stepOwner = StepOwnerByKind.GetOrAdd(GetType(), StepOwner);
        IsBasic = this is IBasicAttackSkill;
        IsSpecial = this is ISpecialSkill;
        AsSpecialSkill = this as SpecialSkill;
        IsPassive = this is IPassiveSkill;
        IsEnabled = true;
        InitAfterConstructor();
    }

    public Fight? Fight { get; private set; }

    public Unit? Unit { get; private set; }

    /// <summary>The skill's own table: what it dealt and its timers.</summary>
    public Stats Stats { get; }

    public bool IsEnabled { get; private set; }

    /// <summary>Successful uses since the skill was last configured.</summary>
    public int UseCount { get; private set; }

    public bool HasDuration
    {
        get => _hasDuration;
        private set
        {
            if (_hasDuration != value)
            {
                _hasDuration = value;
                Unit?.SkillManager.OnStepChanged(this);
            }
        }
    }

    /// <summary>
    /// Whether the skill does anything in <see cref="Update"/> beyond counting a duration down; the skill manager
    /// skips the other skills while they have no duration.
    /// </summary>
    public bool HasOwnStep => _stepOwner != typeof(Skill) && !IsStepIdle;

    /// <summary>Set by a kind whose step has nothing to do for a while (a trigger without delay, a waiting attack).</summary>
    protected bool IsStepIdle
    {
        get => _isStepIdle;
        set
        {
            if (_isStepIdle != value)
            {
                _isStepIdle = value;
                Unit?.SkillManager.OnStepChanged(this);
            }
        }
    }

    /// <summary>The kind is a basic attack (<see cref="IBasicAttackSkill"/>); fixed per object, asked on every hit.</summary>
    public bool IsBasic { get; }

    /// <summary>The kind is an energy skill (<see cref="ISpecialSkill"/>).</summary>
    public bool IsSpecial { get; }

    /// <summary>This skill as a <see cref="SpecialSkill"/>, or null; fixed per object. Performance: an energy change
    /// reads it for each resting energy skill instead of a type test, which walks the kind's base classes.</summary>
    internal SpecialSkill? AsSpecialSkill { get; }

    /// <summary>The kind is a passive skill (<see cref="IPassiveSkill"/>).</summary>
    public bool IsPassive { get; }

    public double DurationLeft { get; set; }

    /// <summary>
    /// True during and after <see cref="AddToUnit"/> when this object was not attached in the same fight before.
    /// Kinds subscribe to fight signals only then: subscriptions are never removed and last as long as the fight.
    /// </summary>
    protected bool IsFirstAttachInFight { get; private set; }

    /// <summary>The data's id, kept after the skill returns to its pool.</summary>
    public string? Id { get; private set; }

    public SkillData? GetData() => _data;

    /// <summary>Whether the kind's step is the one of that class, with nothing added by a subclass.</summary>
    protected bool StepIsThatOf(Type kind) => _stepOwner == kind;

    /// <summary>Called by the factory before every hand-out.</summary>
    public void Initialize()
    {
        HasDuration = false;
        Stats.ResetAll();
        LogIfEnabled("Skill.Initialize {0}");
    }

    /// <summary>Makes the skill temporary (skills given by other skills).</summary>
    public void InitializeWithDuration(double duration)
    {
        DurationLeft = duration;
        HasDuration = true;
        LogIfEnabled("Skill.InitializeWithDuration {0}");
    }

    public virtual void SetData(SkillData data)
    {
        _data = data;
        _isInPool = false;
        Id = data.Id;
    }

    /// <summary>Binds the skill to its unit and fight; kinds subscribe to fight signals here.</summary>
    public virtual void AddToUnit(Unit unit)
    {
        Unit = unit;
        IsFirstAttachInFight = _lastAttachedRun != unit.Fight.UniqueId;
        _lastAttachedRun = unit.Fight.UniqueId;
        Fight = unit.Fight;
        LogIfEnabled("Skill.AddToUnit {0}");
    }

    /// <summary>One activation: counts the use and announces it before the kind's effect.</summary>
    public virtual void Use(Unit target)
    {
        if (Unit == null)
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Skill.Use has Unit==null! target:{0}, isInPool:{1}", target, _isInPool));
        }

        if (Unit.Fight == null)
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Skill.Use has Unit.Fight==null! target:{0}, isInPool:{1}", target, _isInPool));
        }

        if (!IsEnabled)
        {
            throw new InvalidOperationException("Using Disabled Skill! " + this);
        }

        if (Fight!.FightLogEnabled)
        {
            Fight.FightLog("FIGHT Skill.Use " + this + ", target: " + target);
        }

        UseCount++;
        Fight.Events.UnitUsedSkill.Dispatch(Unit, this, target);
        Stats.Set(StatName.DamageDealtCumulative, 0);
        Stats.Set(StatName.HealingDealtCumulative, 0);
        Stats.Set(StatName.ShieldDealtCumulative, 0);
    }

    /// <summary>One step; counts a temporary skill's duration down.</summary>
    public virtual void Update(double deltaTime)
    {
        if (HasDuration)
        {
            DurationLeft -= deltaTime;
        }
    }

    public void Enable()
    {
        IsEnabled = true;
        LogIfEnabled("Skill.Enable {0}");
        OnEnabled();
    }

    public void Disable()
    {
        IsEnabled = false;
        LogIfEnabled("Skill.Disable {0}");
        OnDisabled();
    }

    /// <summary>Called by the skill manager before the skill goes back to the pool; disables it.</summary>
    public void RemoveFromUnit(Unit unit)
    {
        if (unit == null)
        {
            throw new ArgumentNullException(nameof(unit), "Skill.RemoveFromUnit is using NULL unit");
        }

        if (Unit == null)
        {
            throw new InvalidOperationException("Skill.RemoveFromUnit already has NULL unit");
        }

        if (Unit != unit)
        {
            throw new InvalidOperationException("Skill.RemoveFromUnit on different unit");
        }

        LogIfEnabled("Skill.RemoveFromUnit {0}");
        Disable();
    }

    /// <summary>
    /// True while the skill is reset to stay with its unit for the unit's next fight (<see cref="KeepWithUnit"/>)
    /// rather than to go back to the shared pool.
    /// </summary>
    protected bool StaysWithUnit { get; private set; }

    /// <summary>Resets the skill as <see cref="OnReturnedToPoolInternal"/> does; the skill stays with its unit.</summary>
    internal void KeepWithUnit()
    {
        StaysWithUnit = true;
        OnReturnedToPoolInternal();
        StaysWithUnit = false;
    }

    /// <summary>Called by the factory when the skill is returned; clears everything but the id.</summary>
    public void OnReturnedToPoolInternal()
    {
        LogIfEnabled("Skill.OnReturnedToPoolInternal {0}");
        OnReturnedToPool();
        _isInPool = true;
        Fight = null;
        Unit = null;
        Stats.ResetAll();
        DurationLeft = 0;
        IsEnabled = false;
        UseCount = 0;
        _data = null;
        HasDuration = false;
        _isRestCounted = false;
        IsStepIdle = false;
    }

    /// <summary>Releases a projectile bound to this skill at the target; the caller subscribes to its hit.</summary>
    public Projectile ReleaseProjectile(Unit target, ProjectileData projectileData)
    {
        var fight = Fight!;
        if (fight.FightLogEnabled)
        {
            fight.FightLog("FIGHT Skill.ReleaseProjectile " + this + ", target: " + target);
        }

        var projectile = fight.AddProjectile(this);
        projectile.Init(this, target, projectileData);
        fight.Events.UnitReleasedProjectile.Dispatch(Unit!, projectile);
        return projectile;
    }

    public bool IsTriggerSkillType(TriggerSkillType type)
    {
        var basic = IsBasic;
        var special = IsSpecial;
        var passive = IsPassive;
        return type switch
        {
            TriggerSkillType.None => false,
            TriggerSkillType.Any => true,
            TriggerSkillType.Basic => basic,
            TriggerSkillType.Special => special,
            TriggerSkillType.Passive => passive,
            TriggerSkillType.BasicOrSpecial => basic || special,
            TriggerSkillType.BasicOrPassive => basic || passive,
            TriggerSkillType.PassiveOrSpecial => special || passive,
            _ => throw new ArgumentOutOfRangeException(nameof(type), "Skill IsTriggerSkillType unhandled modifier: " + type),
        };
    }

    /// <summary>Announces a use for the skill statistics only.</summary>
    public void LogSkillUse(Unit target) => Fight!.Events.LogSkill.Dispatch(Unit!, this, target);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[ Skill Id:{0}, type:{1}, Unit:{2}]", Id, GetType().FullName, Unit);

    /// <summary>Runs once per object after construction; kinds create their components here.</summary>
    protected virtual void InitAfterConstructor()
    {
    }

    protected virtual void OnReturnedToPool()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    // The class whose Update the kind runs.
    private static Type StepOwner(Type kind) => kind.GetMethod(nameof(Update), new[] { typeof(double) })!.DeclaringType!;

    private void LogIfEnabled(string format)
    {
        if (Fight != null && Fight.FightLogEnabled)
        {
            Fight.FightLog(string.Format(CultureInfo.InvariantCulture, format, this));
        }
    }
}
