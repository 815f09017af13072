using System.Globalization;

namespace QuillMoor.Game;

/// <summary>Level ranges as the reward columns write them.</summary>
public static class LevelRanges
{
    /// <summary>"3-7" gives 3 to 7; a single number gives that minimum (at least 1) and no maximum.</summary>
    public static LevelRange Parse(string level)
    {
        var parts = level.Split('-');
        var range = new LevelRange();
        if (parts.Length == 1)
        {
            range.MinLevel = Math.Max(1, int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture));
            return range;
        }

        range.MinLevel = int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        range.MaxLevel = int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
        return range;
    }
}
