namespace QuillMoor.FightCore;

/// <summary>Parameters of an area special skill.</summary>
public class AoESkillData : SpecialSkillData
{
    public int NumberOfLines { get; set; }

    /// <summary>Reach to each side along the line axis; 0 is the centre unit alone.</summary>
    public int AoERange { get; set; }

    public string AoECenter { get; set; } = string.Empty;
}
