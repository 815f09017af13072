namespace QuillMoor.FightCore;

/// <summary>Parameters of one kind of projectile; the flight reads only <see cref="MoveSpeed"/>.</summary>
public sealed class ProjectileData
{
    public string? Id { get; set; }

    public int TimeToLive { get; set; }

    public int HitCount { get; set; }

    public bool AutoAim { get; set; }

    public bool CanHitSameAgain { get; set; }

    public bool CanHitOnlyTarget { get; set; }

    public bool CanHitEnemy { get; set; }

    public bool CanHitAlly { get; set; }

    /// <summary>Logical units per second.</summary>
    public double MoveSpeed { get; set; }

    public int SplashRadius { get; set; }
}
