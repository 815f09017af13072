namespace Brix.Client.Screens.FightView;

/// <summary>The left side's share of both sides' hit points.</summary>
public static class TeamHpSplit
{
    /// <summary>left / (left + right); when both are 0 the bar keeps <paramref name="previous"/> instead of dividing by zero.</summary>
    public static float Share(double left, double right, float previous)
    {
        var sum = left + right;
        return sum > 0 ? (float)(left / sum) : previous;
    }
}
