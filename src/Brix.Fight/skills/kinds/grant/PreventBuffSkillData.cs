namespace QuillMoor.FightCore;

public class PreventBuffSkillData : SkillData
{
    /// <summary>Comma list of buff ids or tags refused while active.</summary>
    public string BuffId { get; set; } = string.Empty;

    /// <summary>Milliseconds the refusal lasts after a use.</summary>
    public double PreventDuration { get; set; }

    public string[] Buffs { get; private set; } = Array.Empty<string>();

    public override void Parse()
    {
        base.Parse();
        Buffs = ParseUtils.GetStringArrayFromCommaString(BuffId);
    }
}
