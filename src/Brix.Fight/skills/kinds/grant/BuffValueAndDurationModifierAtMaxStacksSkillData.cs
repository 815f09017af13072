/*
 * Holds the two multipliers and the buff list, which Parse splits into Buffs once per row, so that
 * matching a buff need not split text.
 */
namespace QuillMoor.FightCore;

public class BuffValueAndDurationModifierAtMaxStacksSkillData : SkillData
{
    /// <summary>Comma list of buff ids or tags.</summary>
    public string ModifiedBuffId { get; set; } = string.Empty;

    public float DurationCoef { get; set; }

    public float ValueCoef { get; set; }

    public string[] Buffs { get; private set; } = Array.Empty<string>();

    public override void Parse()
    {
        base.Parse();
        Buffs = ParseUtils.GetStringArrayFromCommaString(ModifiedBuffId);
    }
}
