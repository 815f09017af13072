namespace QuillMoor.FightCore;

/// <summary>Parameters of an energy skill.</summary>
public class SpecialSkillData : SkillData
{
    /// <summary>Energy needed; becomes the unit's EnergyMax.</summary>
    public int EnergyCost { get; set; }

    /// <summary>Milliseconds from use to the effect.</summary>
    public int ActionTime { get; set; }

    /// <summary>Milliseconds from the effect until the skill counts as finished.</summary>
    public int FinishTime { get; set; }

    public string Target { get; set; } = string.Empty;

    public string Targeting { get; set; } = string.Empty;
}
