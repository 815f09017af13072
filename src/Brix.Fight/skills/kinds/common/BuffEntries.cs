using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>Turns the buff parameter columns into buff entries when a row is parsed.</summary>
public static class BuffEntries
{
    /// <summary>One entry per id; every other column needs an entry for each id, else the row fails.</summary>
    public static BuffSkillData[] Parse(IBuffColumns c, string? rowId)
    {
        string[] ids = ParseUtils.GetStringArrayFromCommaString(c.BuffId);
        double[] values = ParseUtils.GetDoubleArrayFromCommaString(c.BuffValue);
        (int Min, int Max)[] durations = ParseUtils.ParseBuffDurations(c.BuffDuration);
        bool[] additive = ParseUtils.GetBoolArrayFromCommaString(c.Additive);
        bool[] percentage = ParseUtils.GetBoolArrayFromCommaString(c.BuffValueIsPercentage);
        float[] chance = ParseUtils.GetFloatArrayFromCommaString(c.Chance);
        Target[] target = Enums<Target>(c.BuffTarget, rowId, "BuffTarget");
        TargetModifier[] modifier = Enums<TargetModifier>(c.BuffTargetModifier, rowId, "BuffTargetModifier");
        Targeting[] targeting = Enums<Targeting>(c.BuffTargeting, rowId, "BuffTargeting");
        BuffValueSource[] valueSource = Enums<BuffValueSource>(c.BuffValueSource, rowId, "BuffValueSource");
        StatName[] valueStat = Enums<StatName>(c.BuffValueStat, rowId, "BuffValueStat");
        StatSource[] statSource = Enums<StatSource>(c.BuffStatSource, rowId, "BuffStatSource");
        int n = ids.Length;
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
        for (int i = 0; i < n; i++)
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
    public static BuffDistribution Distribution(IBuffColumns c, string? rowId) =>
        FightUtils.ToEnum<BuffDistribution>(c.BuffDistribution, rowId + " BuffDistribution");

    /// <summary>A buff component bound to the row's entries and distribution.</summary>
    public static void Bind(BuffComponent component, Skill skill, IBuffColumns c, string? rowId) =>
        component.Init(skill, c.BuffSkillDatas, Distribution(c, rowId));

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
        string[] parts = ParseUtils.GetStringArrayFromCommaString(text);
        var result = new T[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            result[i] = FightUtils.ToEnum<T>(parts[i], rowId + " buff " + (i + 1).ToString(CultureInfo.InvariantCulture) + " " + column);
        }

        return result;
    }
}
