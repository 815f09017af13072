using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Advancing".</summary>
public class HeroAdvancingDefModel : DefModel<HeroAdvancingData>
{
    private readonly HashSet<(int Level, int Stars)> _reportedGaps = new();

    /// <summary>True the first time a level and stars without a bracket are reported: screens ask about the same hero again and again.</summary>
    public bool IsFirstReportOfGap(int level, int stars)
    {
        lock (_reportedGaps)
        {
            return _reportedGaps.Add((level, stars));
        }
    }
}
