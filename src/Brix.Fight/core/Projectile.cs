using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// The logical shot of a skill: it homes on its target's current X and reports a hit within
/// <see cref="Size"/> units. The releasing skill deals the damage from its hit listener. Pooled.
/// </summary>
public sealed class Projectile : IStats
{
    /// <summary>Hit distance in logical units.</summary>
    public const double Size = 100.0;

    private double _distanceToTarget;

    // The speed its stats hold from the set-up on; nothing writes a flying projectile's stats. Performance: a step
    // of flight then reads neither the stats nor their table.
    private double _moveSpeed;

    public Projectile(int id)
    {
        Id = id;
        Stats = Stats.Get();
        Mover = new Mover(this);
    }

    public int Id { get; }

    public ProjectileData? Data { get; private set; }

    public Skill? Skill { get; set; }

    public Fight? Fight { get; private set; }

    public Unit? TargetUnit { get; private set; }

    public Mover Mover { get; }

    public Stats Stats { get; }

    /// <summary>(projectile, target) when it reaches the target; listeners are dropped afterwards.</summary>
    public Signal<Projectile, Unit> OnHit { get; } = new();

    /// <summary>Raised when the fight ends while it is still flying.</summary>
    public Signal<Projectile> OnEnd { get; } = new();

    public int TimeToLive { get; private set; }

    public int HitCount { get; private set; }

    public double GetTotalStatValue(StatName statName) => Stats.GetValue(statName);

    /// <summary>Prepares a flight; the pool has already placed it at the caster.</summary>
    public void Init(Skill skill, Unit target, ProjectileData data)
    {
        Skill = skill;
        Fight = skill.Fight;
        TargetUnit = target;

        // A pooled shot still holds where its last flight ended; its set-up line tells this flight's distance.
        _distanceToTarget = Math.Abs(Mover.X - target.X);
        if (Fight != null && Fight.FightLogEnabled)
        {
            Fight.FightLog("Projectile.Init " + this);
        }

        Data = data;
        Stats.ResetAll();
        Stats.FromProjectileData(data);
        _moveSpeed = Stats.GetValue(StatName.MoveSpeed);
        TimeToLive = data.TimeToLive;
        HitCount = data.HitCount;
        Mover.FaceUnit(target);
    }

    /// <summary>One step of flight towards the target's current position.</summary>
    public void Update(double deltaTime)
    {
        // The target's position from the unit itself, without a read of its mover.
        var target = TargetUnit!;
        Mover.MoveTowards(target.X, _moveSpeed, deltaTime);
        double d = Math.Abs(Mover.X - target.X);
        _distanceToTarget = d;
        if (d < Size)
        {
            _distanceToTarget = 0;
            Hit();
        }
    }

    public void Hit()
    {
        if (Fight != null && Fight.FightLogEnabled)
        {
            Fight.FightLog("Projectile.Hit " + this);
        }

        OnHit.Dispatch(this, TargetUnit!);
        OnHit.RemoveAll();
        OnEnd.RemoveAll();
    }

    public void End()
    {
        if (Fight != null && Fight.FightLogEnabled)
        {
            Fight.FightLog("Projectile.End " + this);
        }

        OnEnd.Dispatch(this);
        OnHit.RemoveAll();
        OnEnd.RemoveAll();
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[ Projectile target:{0}, distance to target:{1}]", TargetUnit, _distanceToTarget);
}
