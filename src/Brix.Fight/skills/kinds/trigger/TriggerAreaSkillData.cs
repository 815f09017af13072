namespace QuillMoor.FightCore;

/// <summary>Trigger columns and the area of a trigger area kind.</summary>
public abstract class TriggerAreaSkillData : TriggerSkillData, IAreaColumns
{
    public int NumberOfLines { get; set; }

    public int AoERange { get; set; }

    public string AoECenter { get; set; } = string.Empty;

    public string Target { get; set; } = string.Empty;

    public string Targeting { get; set; } = string.Empty;

    public string TargetTeam { get; set; } = string.Empty;
}
