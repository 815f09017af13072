/*
 * Gives read-only access to a row's trigger settings. The trigger itself and the target, source
 * and status choices are exposed as text, so a reader must convert them.
 */
namespace QuillMoor.FightCore;

/// <summary>The eleven trigger parameter columns of a Skills row.</summary>
public interface ITriggerColumns
{
    string Trigger { get; }

    double TriggerChance { get; }

    string TriggerSkillType { get; }

    int TriggerLimit { get; }

    double TriggerValue { get; }

    string TriggerValueString { get; }

    /// <summary>Milliseconds.</summary>
    int TriggerDelay { get; }

    string TriggerTarget { get; }

    string TriggerSource { get; }

    string TriggerTargetStatus { get; }

    string TriggerSourceStatus { get; }
}
