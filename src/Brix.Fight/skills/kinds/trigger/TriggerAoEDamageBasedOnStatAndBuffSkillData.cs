/*
 * Joins the trigger and buff columns with the area columns; IAreaColumns is required because
 * TriggerAreaSkill.SetData throws for a row without it.
 */
namespace QuillMoor.FightCore;

public class TriggerAoEDamageBasedOnStatAndBuffSkillData : TriggerBuffColumnsSkillData, IAreaColumns
{
    public int NumberOfLines { get; set; }

    public int AoERange { get; set; }

    public string AoECenter { get; set; } = string.Empty;

    public string Target { get; set; } = string.Empty;

    public string Targeting { get; set; } = string.Empty;

    public string TargetTeam { get; set; } = string.Empty;

    /// <summary>One coefficient for every stat.</summary>
    public float ValueCoef { get; set; }

    public string StatForValue { get; set; } = string.Empty;

    /// <summary>
    /// Comma list matched by position with StatForValue; its length sets the number of terms.
    /// </summary>
    public string StatSource { get; set; } = string.Empty;
}
