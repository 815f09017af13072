using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// The rules of one trigger, parsed once from the eleven trigger columns of a skill row (see
/// <see cref="FromColumns"/>) and shared by every fight using the row. The component copies what it counts down.
/// </summary>
public sealed class TriggerData
{
    private static readonly IReadOnlySet<string> NoStatus = new HashSet<string>();

    public Trigger Trigger { get; init; }

    /// <summary>Base chance of firing, 0 to 1.</summary>
    public double TriggerChance { get; init; }

    public TriggerSkillType TriggerSkillType { get; init; }

    public TriggerTarget TriggerTarget { get; init; }

    public TriggerSource TriggerSource { get; init; }

    public IReadOnlySet<string> TriggerTargetStatus { get; init; } = NoStatus;

    public IReadOnlySet<string> TriggerSourceStatus { get; init; } = NoStatus;

    /// <summary>Firings allowed: 0 never fires, a negative limit never runs out.</summary>
    public int TriggerLimit { get; init; }

    /// <summary>Quiet time in ms after each firing.</summary>
    public double TriggerDelay { get; init; }

    public double TriggerValue { get; init; }

    public string TriggerValueString { get; init; } = string.Empty;

    /// <summary>
    /// Builds the record from the row's text columns; an unknown name fails with the row's id in the message.
    /// Kinds call it from their data's Parse, so a bad row fails when the definitions load.
    /// </summary>
    public static TriggerData FromColumns(
        string? id,
        string trigger,
        double triggerChance,
        string triggerSkillType,
        int triggerLimit,
        double triggerValue,
        string? triggerValueString,
        int triggerDelay,
        string triggerTarget,
        string triggerSource,
        string? triggerTargetStatus,
        string? triggerSourceStatus) => new()
        {
            Trigger = FightUtils.ToEnum<Trigger>(trigger, id, " Trigger"),
            TriggerChance = triggerChance,
            TriggerSkillType = FightUtils.ToEnum<TriggerSkillType>(triggerSkillType, id, " TriggerSkillType"),
            TriggerLimit = triggerLimit,
            TriggerValue = triggerValue,
            TriggerValueString = triggerValueString ?? string.Empty,
            TriggerDelay = triggerDelay,
            TriggerTarget = FightUtils.ToEnum<TriggerTarget>(triggerTarget, id, " TriggerTarget"),
            TriggerSource = FightUtils.ToEnum<TriggerSource>(triggerSource, id, " TriggerSource"),
            TriggerTargetStatus = Words(triggerTargetStatus),
            TriggerSourceStatus = Words(triggerSourceStatus),
        };

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "TriggerData _trigger:{0}, _triggerChance:{1}, _triggerSkillType:{2}, _triggerTarget:{3}, _triggerSource:{4}, _triggerTargetStatus:{5}, _triggerSourceStatus:{6}, _triggerLimit:{7}, _triggerDelay:{8}, _triggerValue:{9}, _triggerValueString:{10}",
        Trigger,
        TriggerChance,
        TriggerSkillType,
        TriggerTarget,
        TriggerSource,
        string.Join(",", TriggerTargetStatus),
        string.Join(",", TriggerSourceStatus),
        TriggerLimit,
        TriggerDelay,
        TriggerValue,
        TriggerValueString);

    private static IReadOnlySet<string> Words(string? text) =>
        string.IsNullOrEmpty(text) ? NoStatus : new HashSet<string>(text.Split(',', StringSplitOptions.RemoveEmptyEntries), StringComparer.Ordinal);
}
