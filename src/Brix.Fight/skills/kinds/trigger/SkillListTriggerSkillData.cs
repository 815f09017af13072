namespace QuillMoor.FightCore;

/// <summary>Trigger columns and a list of the unit's own skill ids.</summary>
public abstract class SkillListTriggerSkillData : TriggerSkillData
{
    /// <summary>Comma list of skill ids of the same unit.</summary>
    public string SkillId { get; set; } = string.Empty;

    public string[] Skills { get; private set; } = Array.Empty<string>();

    public override void Parse()
    {
        base.Parse();
        Skills = ParseUtils.GetStringArrayFromCommaString(SkillId);
    }
}
