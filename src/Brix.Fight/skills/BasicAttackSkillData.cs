namespace QuillMoor.FightCore;

/// <summary>Parameters of a basic attack.</summary>
public class BasicAttackSkillData : SkillData
{
    /// <summary>Milliseconds from use to the release of the projectile.</summary>
    public int ActionTime { get; set; }

    /// <summary>Milliseconds from the release until the attack counts as finished.</summary>
    public int FinishTime { get; set; }

    /// <summary>Name of a <see cref="FightCore.Targeting"/> member.</summary>
    public string Targeting { get; set; } = string.Empty;

    /// <summary>Name of a <see cref="FightCore.Target"/> member.</summary>
    public string Target { get; set; } = string.Empty;
}
