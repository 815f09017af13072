namespace QuillMoor.FightCore;

/// <summary>Parameters of a kind driven by a trigger component: the trigger columns, checked when the row loads.</summary>
public abstract class TriggerSkillData : SkillData, ITriggerColumns
{
    public string Trigger { get; set; } = string.Empty;

    public double TriggerChance { get; set; }

    public string TriggerSkillType { get; set; } = string.Empty;

    public int TriggerLimit { get; set; }

    public double TriggerValue { get; set; }

    public string TriggerValueString { get; set; } = string.Empty;

    public int TriggerDelay { get; set; }

    public string TriggerTarget { get; set; } = string.Empty;

    public string TriggerSource { get; set; } = string.Empty;

    public string TriggerTargetStatus { get; set; } = string.Empty;

    public string TriggerSourceStatus { get; set; } = string.Empty;

    /// <summary>The trigger record, shared read-only by every skill made from the row.</summary>
    public TriggerData? TriggerRecord { get; private set; }

    public TriggerData GetTriggerRecord() => TriggerRecord ??= TriggerRecords.ToTriggerData(this, Id);

    public override void Parse()
    {
        base.Parse();
        TriggerRecord = TriggerRecords.ToTriggerData(this, Id);
    }
}
