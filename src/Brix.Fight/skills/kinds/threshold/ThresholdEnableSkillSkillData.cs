/*
 * Supplies the threshold settings that ThresholdColumns.Init reads through IThresholdColumns, plus
 * the id of the skill to switch.
 */
namespace QuillMoor.FightCore;

public class ThresholdEnableSkillSkillData : SkillData, IThresholdColumns
{
    /// <summary>
    /// Converted to the enum when the skill is added to a unit, not in SetData.
    /// </summary>
    public string Threshold { get; set; } = string.Empty;

    public double ThresholdValue { get; set; }

    public string ThresholdTarget { get; set; } = string.Empty;

    public string ThresholdString { get; set; } = string.Empty;

    /// <summary>Id of another skill of the same unit.</summary>
    public string SkillId { get; set; } = string.Empty;
}
