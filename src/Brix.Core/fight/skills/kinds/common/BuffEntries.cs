/*
 * Turns parallel comma lists into one record per buff id, matching entries by position. Parse
 * converts each column to an array, lets Require compare the lengths with the id count, and only
 * then builds the records. Bind does not call Parse: it hands the component the entries already
 * held in BuffSkillDatas, so these must be filled beforehand, and it reads the distribution at
 * that moment.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>Turns the buff parameter columns into buff entries when a row is parsed.</summary>
public static class BuffEntries
{
    /// <summary>One entry per id; every other column needs an entry for each id, else the row fails.</summary>
    public static BuffSkillData[] Parse(IBuffColumns c, string? rowId)
    {
        // The number of ids decides how many records come out, and the other columns are measured
        // against it.
        string[] ids = ParseUtils.GetStringArrayFromCommaString(c.BuffId);
        double[] values = ParseUtils.GetDoubleArrayFromCommaString(c.BuffValue);
        (int Min, int Max)[] durations = ParseUtils.ParseBuffDurations(c.BuffDuration);
        bool[] additive = ParseUtils.GetBoolArrayFromCommaString(c.Additive);
        bool[] percentage = ParseUtils.GetBoolArrayFromCommaString(c.BuffValueIsPercentage);
        float[] chance = ParseUtils.GetFloatArrayFromCommaString(c.Chance);
        Target[] target = ParseUtils.GetEnumArrayFromCommaString<Target>(c.BuffTarget, false);
        TargetModifier[] modifier = ParseUtils.GetEnumArrayFromCommaString<TargetModifier>(c.BuffTargetModifier, false);
        Targeting[] targeting = ParseUtils.GetEnumArrayFromCommaString<Targeting>(c.BuffTargeting, false);
        BuffValueSource[] valueSource = ParseUtils.GetEnumArrayFromCommaString<BuffValueSource>(c.BuffValueSource, false);
        StatName[] valueStat = ParseUtils.GetEnumArrayFromCommaString<StatName>(c.BuffValueStat, false);
        StatSource[] statSource = ParseUtils.GetEnumArrayFromCommaString<StatSource>(c.BuffStatSource, false);
        int n = ids.Length;
        // The checks run in a fixed order and the first short column throws, so a row with several
        // short columns names just one. With no ids these checks pass and the result is an empty
        // array.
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
        // The checks above have thrown for any column too short, so no index here runs past an
        // array's end.
        for (int i = 0; i < n; i++)
        {
            // With BuffId "a,b" and BuffValue "5,10", the second record gets Id "b" and Value 10.
            // Reordering one column without the others would therefore give buffs each other's
            // settings.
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

    /// <summary>
    /// Only too few entries fail; surplus ones are accepted and never read by the loop in Parse.
    /// </summary>
    private static void Require(string? rowId, string column, int count, int ids)
    {
        if (count < ids)
        {
            // Three ids with two values give "BuffValue has 2 entries for 3 buff ids" after the
            // row's id; a null id prints as nothing.
            throw new FormatException(string.Format(CultureInfo.InvariantCulture, "Skills row {0}: {1} has {2} entries for {3} buff ids", rowId, column, count, ids));
        }
    }
}
