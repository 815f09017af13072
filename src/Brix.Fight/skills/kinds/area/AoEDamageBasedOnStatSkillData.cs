/*
 * Columns shared by the area hits that scale damage from a stat; the crit rule is the one column
 * parsed here, the skill resolves its stat names itself.
 */
namespace QuillMoor.FightCore;

public class AoEDamageBasedOnStatSkillData : AoESkillData, IAreaColumns
{
    public double ValueCoef { get; set; }

    public string StatForValue { get; set; } = string.Empty;

    public string SpecialStatSource { get; set; } = string.Empty;

    public string TargetTeam { get; set; } = string.Empty;

    public string Crit { get; set; } = string.Empty;

    public double DefaultArmorPenetration { get; set; }

    /// <summary>
    /// Set only by Parse, which must run before the skill deals damage; until then it holds the
    /// enum's zero value.
    /// </summary>
    public Crit CritValue { get; private set; }

    public override void Parse()
    {
        base.Parse();
        // The type argument is the enum, while the first argument is the text column of the same
        // name.
        CritValue = FightUtils.ToEnum<Crit>(Crit, Id, " Crit");
    }
}
