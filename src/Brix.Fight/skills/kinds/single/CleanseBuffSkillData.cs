namespace QuillMoor.FightCore;

public class CleanseBuffSkillData : TriggerSkillData
{
    /// <summary>Comma list of buff ids or tags to remove.</summary>
    public string BuffId { get; set; } = string.Empty;

    /// <summary>Self: only buffs the own unit cast; Any: from any caster.</summary>
    public string BuffSource { get; set; } = string.Empty;

    public string BuffTarget { get; set; } = string.Empty;

    public string BuffTargetModifier { get; set; } = string.Empty;

    public string BuffTargeting { get; set; } = string.Empty;

    public string[] Buffs { get; private set; } = Array.Empty<string>();

    public override void Parse()
    {
        base.Parse();
        Buffs = ParseUtils.GetStringArrayFromCommaString(BuffId);
    }
}
