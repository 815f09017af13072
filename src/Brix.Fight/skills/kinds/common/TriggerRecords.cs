namespace QuillMoor.FightCore;

/// <summary>Builds the trigger record of a row from its trigger columns.</summary>
public static class TriggerRecords
{
    public static TriggerData ToTriggerData(ITriggerColumns c, string? rowId) => TriggerData.FromColumns(
        rowId,
        c.Trigger,
        c.TriggerChance,
        c.TriggerSkillType,
        c.TriggerLimit,
        c.TriggerValue,
        c.TriggerValueString,
        c.TriggerDelay,
        c.TriggerTarget,
        c.TriggerSource,
        c.TriggerTargetStatus,
        c.TriggerSourceStatus);
}
