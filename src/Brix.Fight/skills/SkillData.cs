namespace QuillMoor.FightCore;

/// <summary>
/// Parameters of one skill row. Every skill kind pairs a class derived from <see cref="Skill"/> with one
/// derived from this, named by the same stem ("BasicAttackSkill" / "BasicAttackSkillData"). One object is
/// shared by every unit and fight using the row until a fight marks it <see cref="IsModified"/>.
/// </summary>
public class SkillData
{
    public string? Id { get; set; }

    /// <summary>Hero level from which a hero's skill is given to its unit.</summary>
    public int LevelRequired { get; set; }

    /// <summary>Above 0, each hit of the skill is capped at DamageLimit × the skill unit's Dps.</summary>
    public double DamageLimit { get; set; }

    public bool IsActiveOnDeath { get; set; }

#pragma warning disable SA1300, IDE1006 // column names as the skill rows spell them
    public string code_visual { get; set; } = string.Empty;

    public string effect_caster { get; set; } = string.Empty;

    public string effect_target { get; set; } = string.Empty;
#pragma warning restore SA1300, IDE1006

    /// <summary>Set when a fight changed this copy; such data is rebuilt before the next stage.</summary>
    public bool IsModified { get; set; }

    /// <summary>Converts text parameters into typed members after the row's values were bound.</summary>
    public virtual void Parse()
    {
    }

    public override string ToString() => "[ SkillData " + Id + "]";
}
