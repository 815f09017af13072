namespace QuillMoor.FightCore;

/// <summary>Pool of projectiles; new ones are numbered 0, 1, 2 … across the owner's life.</summary>
public sealed class ProjectileFactory
{
    private readonly object _lock = new();
    private readonly Queue<Projectile> _pool = new(32);
    private int _counter;
    private int _poolDiff;

    /// <summary>A projectile for the skill, placed at its unit with the unit's facing and lane.</summary>
    public Projectile FromSkill(Skill skill)
    {
        Projectile projectile;
        lock (_lock)
        {
            _poolDiff++;
            projectile = _pool.Count > 0 ? _pool.Dequeue() : new Projectile(_counter++);
        }

        Unit unit = skill.Unit!;
        projectile.Skill = skill;
        projectile.Mover.IsLookingLeft = unit.Mover.IsLookingLeft;
        projectile.Mover.SetStartPosition(unit.Mover.X);
        projectile.Mover.Line = unit.Mover.Line;
        return projectile;
    }

    public void ReturnProjectile(Projectile projectile)
    {
        lock (_lock)
        {
            _poolDiff--;
            _pool.Enqueue(projectile);
        }
    }

    public int GetTotalCount()
    {
        lock (_lock)
        {
            return _pool.Count;
        }
    }

    /// <summary>Projectiles handed out and not returned (diagnostics).</summary>
    public int GetDiff() => Volatile.Read(ref _poolDiff);

    public void ClearCache()
    {
        lock (_lock)
        {
            _pool.Clear();
            _poolDiff = 0;
        }
    }
}
