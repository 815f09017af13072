namespace QuillMoor.FightCore;

/// <summary>
/// The eleven trigger columns of every trigger-driven kind, bound by name from the row's pairs. The data's
/// Parse calls <see cref="ToTriggerData"/> once, so an unknown trigger name fails when the definitions load.
/// </summary>
public sealed class TriggerColumns : IColumnGroup
{
    public string Trigger { get; set; } = string.Empty;

    public double TriggerChance { get; set; }

    public string TriggerSkillType { get; set; } = string.Empty;

    public int TriggerLimit { get; set; }

    public double TriggerValue { get; set; }

    public string TriggerValueString { get; set; } = string.Empty;

    /// <summary>Whole milliseconds.</summary>
    public int TriggerDelay { get; set; }

    public string TriggerTarget { get; set; } = string.Empty;

    public string TriggerSource { get; set; } = string.Empty;

    /// <summary>Comma list of trigger status names.</summary>
    public string TriggerTargetStatus { get; set; } = string.Empty;

    public string TriggerSourceStatus { get; set; } = string.Empty;

    public TriggerData ToTriggerData(string? skillId) => TriggerData.FromColumns(
        skillId,
        Trigger,
        TriggerChance,
        TriggerSkillType,
        TriggerLimit,
        TriggerValue,
        TriggerValueString,
        TriggerDelay,
        TriggerTarget,
        TriggerSource,
        TriggerTargetStatus,
        TriggerSourceStatus);
}
