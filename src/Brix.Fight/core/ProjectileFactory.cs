namespace QuillMoor.FightCore;

/// <summary>Pool of projectiles; new ones are numbered 0, 1, 2 … across the owner's life.</summary>
public sealed class ProjectileFactory : KeyedRecordPool<ProjectileFactory.Kind, Projectile>
{
    private int _counter;

    public ProjectileFactory()
        : base(1, 32)
    {
    }

    /// <summary>The kinds of projectile the pool keeps apart; every shot is a homing one today.</summary>
    public enum Kind
    {
        Homing,
    }

    /// <summary>A projectile for the skill, placed at its unit with the unit's facing and lane.</summary>
    public Projectile FromSkill(Skill skill)
    {
        if (!TryTake(Kind.Homing, out var projectile))
        {
            projectile = new Projectile(Interlocked.Increment(ref _counter) - 1);
        }

        var unit = skill.Unit!;
        projectile.Skill = skill;
        projectile.Mover.IsLookingLeft = unit.Mover.IsLookingLeft;
        projectile.Mover.SetStartPosition(unit.Mover.X);
        projectile.Mover.Line = unit.Mover.Line;
        return projectile;
    }

    public void ReturnProjectile(Projectile projectile) => Put(Kind.Homing, projectile);

    /// <summary>Number of free projectiles.</summary>
    public int GetTotalCount() => FreeCount;
}
