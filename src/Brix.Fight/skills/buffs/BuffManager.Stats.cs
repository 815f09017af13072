namespace QuillMoor.FightCore;

/// <summary>
/// The buffs' share of a stat total: own value plus additive buffs, times one plus the percentage buffs (the
/// silent Dps companions multiply once more), replaced by the newest direct buff when one exists. Only
/// buffs with <see cref="Buff.IsStatSet"/> count. No allocation: these run on every uncached stat read.
/// </summary>
public sealed partial class BuffManager
{
    public double GetAdditiveStatValue(StatName stat)
    {
        double sum = 0;
        var list = _additiveList;
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.IsStatSet && b.StatName == stat)
            {
                sum += b.StatValue;
            }
        }

        return sum;
    }

    /// <summary>
    /// <paramref name="baseValue"/> plus base × each percentage. AtkSpeed is a period in ms, so its percentages act
    /// on the rate 1000 / base: a sum below 0 gives 1e9, exactly 0 gives positive infinity.
    /// </summary>
    public double GetAdditivePercentageStatValue(StatName stat, double baseValue)
    {
        var list = _additivePercentageList;
        if (stat == StatName.AtkSpeed)
        {
            var rate = 1000 / baseValue;
            var t = rate;
            for (var i = 0; i < list.Count; i++)
            {
                var b = list[i];
                if (b.IsStatSet && b.StatName == stat)
                {
                    t += rate * b.StatValue;
                }
            }

            return t < 0 ? 1e9 : 1000 / t;
        }

        var total = baseValue;
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.IsStatSet && b.StatName == stat && !b.IsSilentDps)
            {
                total += baseValue * b.StatValue;
            }
        }

        var result = total;
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.IsStatSet && b.StatName == stat && b.IsSilentDps)
            {
                result += total * b.StatValue;
            }
        }

        return result;
    }

    /// <summary>The value of the newest direct buff of the stat; <paramref name="hasAny"/> tells whether one exists.</summary>
    public double GetDirectStatValue(StatName stat, out bool hasAny)
    {
        hasAny = false;
        double value = 0;
        var list = _directList;
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.IsStatSet && b.StatName == stat)
            {
                hasAny = true;
                value = b.StatValue;
            }
        }

        return value;
    }
}
