namespace QuillMoor.FightCore;

public class ChangeSkillValueSkillData : SkillData
{
    /// <summary>Id of the owner's skill whose parameter changes.</summary>
    public string SkillId { get; set; } = string.Empty;

    /// <summary>Name of a number parameter of that skill.</summary>
    public string Parameter { get; set; } = string.Empty;

    public double Modificator { get; set; }

    public bool IsPercentage { get; set; }
}
