using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// One buff that a skill may place, parsed once from its skill row and shared by every fight using that row.
/// Never written during a fight; the values of one application travel in a <see cref="BuffApplication"/>.
/// The exception is an entry marked <see cref="IsRefilled"/>, which its owner fills anew for every application.
/// </summary>
public sealed class BuffSkillData
{
    /// <summary>Id of the Buffs row the buff is created from.</summary>
    public string Id { get; set; } = string.Empty;

    public double Value { get; set; }

    /// <summary>Shortest duration in ms; negative makes a buff without time limit.</summary>
    public int DurationMin { get; set; }

    /// <summary>Longest duration in ms (excluded from the draw when it differs from the minimum).</summary>
    public int DurationMax { get; set; }

    public bool ValueIsPercentage { get; set; }

    /// <summary>Adds to its stat; otherwise it sets the stat directly.</summary>
    public bool Additive { get; set; }

    /// <summary>Chance 0..1 of being applied (distribution All), or its weight (distribution One).</summary>
    public float Chance { get; set; }

    public Target Target { get; set; }

    public TargetModifier TargetModifier { get; set; }

    public Targeting BuffTargeting { get; set; }

    public BuffValueSource BuffValueSource { get; set; }

    public StatName BuffValueStat { get; set; }

    public StatSource StatSource { get; set; }

    /// <summary>
    /// The owner fills this entry anew for each application (a steal's amount), so a buff made from it keeps a copy
    /// of its own instead of the entry itself.
    /// </summary>
    internal bool IsRefilled { get; set; }

    /// <summary>Takes every value of <paramref name="other"/>.</summary>
    internal void CopyFrom(BuffSkillData other)
    {
        Id = other.Id;
        Value = other.Value;
        DurationMin = other.DurationMin;
        DurationMax = other.DurationMax;
        ValueIsPercentage = other.ValueIsPercentage;
        Additive = other.Additive;
        Chance = other.Chance;
        Target = other.Target;
        TargetModifier = other.TargetModifier;
        BuffTargeting = other.BuffTargeting;
        BuffValueSource = other.BuffValueSource;
        BuffValueStat = other.BuffValueStat;
        StatSource = other.StatSource;
        IsRefilled = other.IsRefilled;
    }

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "[BuffSkillData Id:{0}, Value:{1}, Duration:{2}-{3}, ValueIsPercentage:{4}, Additive:{5}, Chance:{6}, Target:{7}, TargetModifier:{8}, BuffTargeting:{9}, BuffValueSource:{10}, BuffValueStat:{11}, BuffStatSource:{12}]",
        Id,
        Value,
        DurationMin,
        DurationMax,
        ValueIsPercentage,
        Additive,
        Chance,
        Target,
        TargetModifier,
        BuffTargeting,
        BuffValueSource,
        BuffValueStat,
        StatSource);
}
