using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>The scale of one fight's statistics: the largest damage dealt, damage received and healing of any fighter in any wave.</summary>
public readonly record struct FightStatsMax(double MaxDamage, double MaxDamageReceived, double MaxHealing)
{
    /// <summary>Over both teams; negative entries (waves a fighter missed) never raise a maximum.</summary>
    public static FightStatsMax Of(FightData fight)
    {
        double damage = 0, received = 0, healing = 0;
        foreach (var unit in fight.Team0.Concat(fight.Team1))
        {
            damage = Math.Max(damage, Max(unit.DamageDealt));
            received = Math.Max(received, Max(unit.DamageReceived));
            healing = Math.Max(healing, Max(unit.HealingDealt));
        }

        return new FightStatsMax(damage, received, healing);
    }

    /// <summary>A bar's fill: the value's share of the maximum, at least 0.01 for any contribution above 0.</summary>
    public static float BarValue(double value, double max)
    {
        var v = (float)(max > 0 ? value / max : 0);
        return value > 0 ? Math.Max(v, 0.01f) : v;
    }

    /// <summary>A number of a row: shortened from 10,000 on, empty for 0.</summary>
    public static string Number(double value)
    {
        var text = Brix.Core.Framework.NumberFormatter.ToFormattedString(value);
        return text == "0" ? "" : text;
    }

    private static double Max(List<double> values)
    {
        var max = 0d;
        foreach (var v in values)
        {
            max = Math.Max(max, v);
        }

        return max;
    }
}
