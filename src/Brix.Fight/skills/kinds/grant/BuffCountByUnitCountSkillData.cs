namespace QuillMoor.FightCore;

public class BuffCountByUnitCountSkillData : BuffColumnsSkillData
{
    public string CountTeam { get; set; } = string.Empty;

    /// <summary>Comma list of status names every counted unit must satisfy.</summary>
    public string CountStatus { get; set; } = string.Empty;
}
