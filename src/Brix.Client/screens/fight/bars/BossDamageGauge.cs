namespace Brix.Client.Screens.FightView;

/// <summary>The boss-event gauge: which reward threshold the dealt damage is heading for, and how full its step is.</summary>
public static class BossDamageGauge
{
    /// <summary>
    /// <paramref name="levels"/> are the running sums of the thresholds. A total equal to a threshold has not
    /// passed it and draws the step full; past the last threshold the gauge stays full, and a step between equal
    /// thresholds is full instead of dividing by zero.
    /// </summary>
    public static (int Passed, float Fill) Compute(IReadOnlyList<double> levels, double total)
    {
        var i = 0;
        while (i < levels.Count && levels[i] < total)
        {
            i++;
        }

        if (i >= levels.Count)
        {
            return (levels.Count, 1f);
        }

        var lower = i == 0 ? 0 : levels[i - 1];
        var upper = levels[i];
        var span = upper - lower;
        var fill = span <= 0 ? 1f : (float)((total - lower) / span);
        return (i, Math.Clamp(fill, 0f, 1f));
    }
}
