namespace QuillMoor.FightCore;

public class MultishotSkillData : SkillData
{
    /// <summary>Multiplier of the triggering basic hit and of every volley projectile's hit.</summary>
    public double DamageCoef { get; set; }

    public int BonusProjectiles { get; set; }

    /// <summary>Milliseconds between volley projectiles.</summary>
    public double ProjectilesDelay { get; set; }

    public float Chance { get; set; }

    public int NumberOfTargets { get; set; }

    /// <summary>Comma list of targeting names: how each target after the basic target is chosen.</summary>
    public string ProjectileTargeting { get; set; } = string.Empty;

    /// <summary>Comma list: projectiles per target, in target order.</summary>
    public string ProjectileDistribution { get; set; } = string.Empty;
}
