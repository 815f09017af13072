namespace Brix.Client.Screens.Heroes;

/// <summary>Hero tags the screens look for in the hero definitions.</summary>
public enum HeroTagEnum
{
    player = 0,
    Gallery = 1,
}

/// <summary>The words of the hero tags as the hero definitions write them.</summary>
public static class HeroTag
{
    private static readonly Dictionary<HeroTagEnum, string> TagToStringMap = new()
    {
        [HeroTagEnum.player] = nameof(HeroTagEnum.player),
        [HeroTagEnum.Gallery] = nameof(HeroTagEnum.Gallery),
    };

    public static string ToString(HeroTagEnum tag) => TagToStringMap.TryGetValue(tag, out var word) ? word : tag.ToString();
}
