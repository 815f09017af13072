namespace Brix.Client.Screens.FightView;

/// <summary>The arithmetic of the boss-event bar: reward levels from thresholds, the damage gauge and the hit-point gauge.</summary>
public static class BossEventGauge
{
    /// <summary>The running sums of the thresholds: the damage at which each successive reward is reached.</summary>
    public static List<double> Levels(IEnumerable<long> thresholds)
    {
        var levels = new List<double>();
        double sum = 0;
        foreach (var threshold in thresholds)
        {
            sum += threshold;
            levels.Add(sum);
        }

        return levels;
    }

    /// <summary>
    /// Rewards passed and the fill between the two levels around <paramref name="total"/>; a total equal to a level
    /// has not yet passed it and fills the gauge. Past the last level, and between equal levels, the gauge is full.
    /// </summary>
    public static (int Passed, float Fill) Damage(IReadOnlyList<double> levels, double total)
    {
        var i = 0;
        while (i < levels.Count && levels[i] < total)
        {
            i++;
        }

        if (i == levels.Count)
        {
            return (levels.Count, 1);
        }

        var lower = i == 0 ? 0 : levels[i - 1];
        var span = levels[i] - lower;
        return (i, span <= 0 ? 1 : (float)Math.Clamp((total - lower) / span, 0, 1));
    }

    /// <summary>Hit points and maximum, both grown by max / fake-hp coefficient when it is above 0.</summary>
    public static (double Hp, double Max) HitPoints(double hp, double max, double fakeHpCoef)
    {
        if (fakeHpCoef > 0)
        {
            var extra = max / fakeHpCoef;
            return (hp + extra, max + extra);
        }

        return (hp, max);
    }
}
