using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>The hero list's sort options by id: 1 by level, 2 by power (the default), any other by stars.</summary>
public static class HeroSortOption
{
    public const int Level = 1;
    public const int Power = 2;
    public const int Stars = 3;

    /// <summary>The label codes of the three sort toggles, in list order.</summary>
    public static readonly string[] LabelCodes = ["GUI017", "GUI018", "GUI019"];

    public static Comparison<HeroData> ComparisonOf(int optionId) => optionId switch
    {
        Level => HeroModel.SortByLevel,
        Power => HeroModel.SortByPowerDescending,
        _ => HeroModel.SortByStars,
    };
}
