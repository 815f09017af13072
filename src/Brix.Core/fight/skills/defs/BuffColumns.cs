using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// The buff parameter columns that buff-placing kinds share. Each column is a comma list whose i-th entry
/// belongs to the i-th id of <see cref="BuffId"/>. A kind's data exposes one as a get-only property (the
/// binder fills its members from the row's pairs by name) and calls <see cref="ToBuffSkillDatas"/> from
/// its Parse, so a bad row fails when the definitions load.
/// </summary>
public sealed class BuffColumns : IColumnGroup
{
    public string BuffDistribution { get; set; } = string.Empty;

    public string BuffId { get; set; } = string.Empty;

    public string BuffValue { get; set; } = string.Empty;

    /// <summary>"min-max" or one integer for both (so "-1" is -1 and -1).</summary>
    public string BuffDuration { get; set; } = string.Empty;

    public string Additive { get; set; } = string.Empty;

    public string BuffValueIsPercentage { get; set; } = string.Empty;

    public string Chance { get; set; } = string.Empty;

    public string BuffTarget { get; set; } = string.Empty;

    public string BuffTargetModifier { get; set; } = string.Empty;

    public string BuffTargeting { get; set; } = string.Empty;

    public string BuffValueSource { get; set; } = string.Empty;

    public string BuffValueStat { get; set; } = string.Empty;

    public string BuffStatSource { get; set; } = string.Empty;

    /// <summary>The distribution column parsed strictly; an empty column is None (refused when the component distributes).</summary>
    public BuffDistribution ParseDistribution(string? skillId) =>
        BuffDistribution.Length == 0 ? FightCore.BuffDistribution.None : FightUtils.ToEnum<BuffDistribution>(BuffDistribution, skillId + " BuffDistribution");

    /// <summary>One record per buff id; a column with fewer entries than ids, or an entry of the wrong form, fails naming the skill and column.</summary>
    public BuffSkillData[] ToBuffSkillDatas(string? skillId)
    {
        string[] ids = Split(BuffId);
        var result = new BuffSkillData[ids.Length];
        string[] values = Column(skillId, nameof(BuffValue), BuffValue, ids.Length);
        string[] durations = Column(skillId, nameof(BuffDuration), BuffDuration, ids.Length);
        string[] additive = Column(skillId, nameof(Additive), Additive, ids.Length);
        string[] percentage = Column(skillId, nameof(BuffValueIsPercentage), BuffValueIsPercentage, ids.Length);
        string[] chances = Column(skillId, nameof(Chance), Chance, ids.Length);
        string[] targets = Column(skillId, nameof(BuffTarget), BuffTarget, ids.Length);
        string[] modifiers = Column(skillId, nameof(BuffTargetModifier), BuffTargetModifier, ids.Length);
        string[] targetings = Column(skillId, nameof(BuffTargeting), BuffTargeting, ids.Length);
        string[] sources = Column(skillId, nameof(BuffValueSource), BuffValueSource, ids.Length);
        string[] stats = Column(skillId, nameof(BuffValueStat), BuffValueStat, ids.Length);
        string[] statSources = Column(skillId, nameof(BuffStatSource), BuffStatSource, ids.Length);
        for (int i = 0; i < ids.Length; i++)
        {
            string context = skillId + " buff " + (i + 1).ToString(CultureInfo.InvariantCulture);
            (int min, int max) = Duration(durations[i], context);
            result[i] = new BuffSkillData
            {
                Id = ids[i],
                Value = double.Parse(values[i], NumberStyles.Float, CultureInfo.InvariantCulture),
                DurationMin = min,
                DurationMax = max,
                Additive = bool.Parse(additive[i]),
                ValueIsPercentage = bool.Parse(percentage[i]),
                Chance = float.Parse(chances[i], NumberStyles.Float, CultureInfo.InvariantCulture),
                Target = FightUtils.ToEnum<Target>(targets[i], context + " BuffTarget"),
                TargetModifier = FightUtils.ToEnum<TargetModifier>(modifiers[i], context + " BuffTargetModifier"),
                BuffTargeting = FightUtils.ToEnum<Targeting>(targetings[i], context + " BuffTargeting"),
                BuffValueSource = FightUtils.ToEnum<BuffValueSource>(sources[i], context + " BuffValueSource"),
                BuffValueStat = FightUtils.ToEnum<StatName>(stats[i], context + " BuffValueStat"),
                StatSource = FightUtils.ToEnum<StatSource>(statSources[i], context + " BuffStatSource"),
            };
        }

        return result;
    }

    private static string[] Split(string text) => text.Split(',', StringSplitOptions.RemoveEmptyEntries);

    private static string[] Column(string? skillId, string name, string text, int count)
    {
        string[] entries = Split(text);
        if (entries.Length < count)
        {
            throw new FormatException("Skill " + skillId + ": column " + name + " has " + entries.Length.ToString(CultureInfo.InvariantCulture) + " entries for " + count.ToString(CultureInfo.InvariantCulture) + " buff ids");
        }

        return entries;
    }

    private static (int Min, int Max) Duration(string entry, string context)
    {
        int dash = entry.Length > 1 ? entry.IndexOf('-', 1) : -1;
        if (entry[0] != '-' && dash > 0)
        {
            return (ParseInt(entry[..dash], context), ParseInt(entry[(dash + 1)..], context));
        }

        int both = ParseInt(entry, context);
        return (both, both);
    }

    private static int ParseInt(string text, string context) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException(context + ": BuffDuration \"" + text + "\" is not a whole number or range");
}
