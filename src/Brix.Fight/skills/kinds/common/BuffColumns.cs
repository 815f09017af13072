using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// The buff parameter columns of a Skills row: comma lists whose i-th entries describe the i-th buff. A data class
/// holds one as a property; the binder sets these columns by their own names, as if they were the row's.
/// </summary>
public sealed class BuffColumns : ISkillColumnGroup
{
    public string BuffDistribution { get; set; } = string.Empty;

    public string BuffId { get; set; } = string.Empty;

    public string BuffValue { get; set; } = string.Empty;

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

    /// <summary>The entries built by <see cref="Parse"/>.</summary>
    public BuffSkillData[] BuffSkillDatas { get; private set; } = Array.Empty<BuffSkillData>();

    /// <summary>Builds <see cref="BuffSkillDatas"/> once the row's values were bound.</summary>
    public void Parse(string? rowId) => BuffSkillDatas = ToEntries(rowId);

    /// <summary>One entry per id; every other column needs an entry for each id, else the row fails.</summary>
    public BuffSkillData[] ToEntries(string? rowId)
    {
        var ids = ParseUtils.GetStringArrayFromCommaString(BuffId);
        var values = ParseUtils.GetDoubleArrayFromCommaString(BuffValue);
        var durations = ParseUtils.ParseBuffDurations(BuffDuration);
        var additive = ParseUtils.GetBoolArrayFromCommaString(Additive);
        var percentage = ParseUtils.GetBoolArrayFromCommaString(BuffValueIsPercentage);
        var chance = ParseUtils.GetFloatArrayFromCommaString(Chance);
        var target = Enums<Target>(BuffTarget, rowId, "BuffTarget");
        var modifier = Enums<TargetModifier>(BuffTargetModifier, rowId, "BuffTargetModifier");
        var targeting = Enums<Targeting>(BuffTargeting, rowId, "BuffTargeting");
        var valueSource = Enums<BuffValueSource>(BuffValueSource, rowId, "BuffValueSource");
        var valueStat = Enums<StatName>(BuffValueStat, rowId, "BuffValueStat");
        var statSource = Enums<StatSource>(BuffStatSource, rowId, "BuffStatSource");
        var n = ids.Length;
        Require(rowId, "BuffValue", values.Length, n);
        Require(rowId, "BuffDuration", durations.Length / 2, n);
        Require(rowId, "Additive", additive.Length, n);
        Require(rowId, "BuffValueIsPercentage", percentage.Length, n);
        Require(rowId, "Chance", chance.Length, n);
        Require(rowId, "BuffTarget", target.Length, n);
        Require(rowId, "BuffTargetModifier", modifier.Length, n);
        Require(rowId, "BuffTargeting", targeting.Length, n);
        Require(rowId, "BuffValueSource", valueSource.Length, n);
        Require(rowId, "BuffValueStat", valueStat.Length, n);
        Require(rowId, "BuffStatSource", statSource.Length, n);
        var result = new BuffSkillData[n];
        for (var i = 0; i < n; i++)
        {
            result[i] = new BuffSkillData
            {
                Id = ids[i],
                Value = values[i],
                DurationMin = durations[i].Min,
                DurationMax = durations[i].Max,
                Additive = additive[i],
                ValueIsPercentage = percentage[i],
                Chance = chance[i],
                Target = target[i],
                TargetModifier = modifier[i],
                BuffTargeting = targeting[i],
                BuffValueSource = valueSource[i],
                BuffValueStat = valueStat[i],
                StatSource = statSource[i],
            };
        }

        return result;
    }

    /// <summary>The row's distribution; parsed when a kind binds its buff component.</summary>
    public BuffDistribution Distribution(string? rowId) =>
        FightUtils.ToEnum<BuffDistribution>(BuffDistribution, rowId, " BuffDistribution");

    private static void Require(string? rowId, string column, int count, int ids)
    {
        if (count < ids)
        {
            throw new FormatException(string.Format(CultureInfo.InvariantCulture, "Skills row {0}: column {1} has {2} entries for {3} buff ids", rowId, column, count, ids));
        }
    }

    // Each entry is named by row, position and column, so a bad name in a long list is easy to find.
    private static T[] Enums<T>(string? text, string? rowId, string column)
        where T : struct, Enum
    {
        var parts = ParseUtils.GetStringArrayFromCommaString(text);
        var result = new T[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            result[i] = FightUtils.ToEnum<T>(parts[i], rowId + " buff " + (i + 1).ToString(CultureInfo.InvariantCulture) + " " + column);
        }

        return result;
    }
}
