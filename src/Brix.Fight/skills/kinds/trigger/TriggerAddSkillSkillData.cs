namespace QuillMoor.FightCore;

public class TriggerAddSkillSkillData : TriggerSkillData
{
    /// <summary>Id of one of the unit's own skill rows to copy.</summary>
    public string SkillId { get; set; } = string.Empty;

    /// <summary>Milliseconds the copy lasts.</summary>
    public int SkillDuration { get; set; }

    public string SkillTarget { get; set; } = string.Empty;

    public string SkillTargetModifier { get; set; } = string.Empty;

    public string SkillTargeting { get; set; } = string.Empty;
}
