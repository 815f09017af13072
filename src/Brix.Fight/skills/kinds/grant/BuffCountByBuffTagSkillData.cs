namespace QuillMoor.FightCore;

public class BuffCountByBuffTagSkillData : BuffColumnsSkillData
{
    /// <summary>Tag of the buffs counted across the team.</summary>
    public string TriggerBuffTag { get; set; } = string.Empty;

    public string TriggerTeam { get; set; } = string.Empty;
}
