namespace QuillMoor.FightCore;

public class BasicAttackAoEModifierSkillData : SkillData, IAreaColumns
{
    /// <summary>Share of the basic hit's base damage dealt to each unit of the area.</summary>
    public double DamageCoef { get; set; }

    public int NumberOfLines { get; set; }

    public int AoERange { get; set; }

    public string AoECenter { get; set; } = string.Empty;

    public string Target { get; set; } = string.Empty;

    public string Targeting { get; set; } = string.Empty;

    public string TargetTeam { get; set; } = string.Empty;
}
