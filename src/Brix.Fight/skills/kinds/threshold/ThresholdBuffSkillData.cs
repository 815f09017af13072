namespace QuillMoor.FightCore;

public class ThresholdBuffSkillData : BuffColumnsSkillData, IThresholdColumns
{
    public string Threshold { get; set; } = string.Empty;

    public double ThresholdValue { get; set; }

    public string ThresholdTarget { get; set; } = string.Empty;

    /// <summary>Buff id or tag counted by the buff thresholds; empty counts every buff.</summary>
    public string ThresholdString { get; set; } = string.Empty;
}
