/*
 * Carries the row of the passive area damage: area settings, which reach the area component
 * through IAreaColumns, and the columns that set the amount. Stat and source stay text until the
 * skill's SetData converts them.
 */
namespace QuillMoor.FightCore;

public class PassiveAoEDamageBasedOnStatSkillData : SkillData, IAreaColumns
{
    public int NumberOfLines { get; set; }

    public int AoERange { get; set; }

    public string AoECenter { get; set; } = string.Empty;

    public string Target { get; set; } = string.Empty;

    public string Targeting { get; set; } = string.Empty;

    public string TargetTeam { get; set; } = string.Empty;

    public float ValueCoef { get; set; }

    public string StatForValue { get; set; } = string.Empty;

    /// <summary>Caster reads the owner's stat; anything else the hit unit's.</summary>
    public string StatSource { get; set; } = string.Empty;
}
