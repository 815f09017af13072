namespace QuillMoor.Game;

/// <summary>
/// The VIP questions the shop asks of the current VIP row: its level (0 while the player has none), whether a
/// row asks for a VIP level and whether the player lacks it, and the ad skip.
/// </summary>
public static class VipLevels
{
    public static int CurrentLevel(GameContext context) => context.VIPModelFull.CurrentLevel;

    /// <summary>The VIP row of the given level, first in sheet order; none when no row has it.</summary>
    public static VIPDefData? GetVIPDefData(GameContext context, int level) =>
        context.DefinitionsModel.VIP.GetDefinitions().FirstOrDefault(r => r.level == level);

    /// <summary>A row that names a VIP level: not empty and not the level-0 row.</summary>
    public static bool IsMarketItemVIP(GameContext context, string? vipId) =>
        !string.IsNullOrEmpty(vipId) && vipId != GetVIPDefData(context, 0)?.id;

    /// <summary>A VIP row above the player's level; an unknown VIP id is a lookup failure.</summary>
    public static bool IsMarketItemVIPLocked(GameContext context, string? vipId) =>
        IsMarketItemVIP(context, vipId) && CurrentLevel(context) < context.DefinitionsModel.VIP.GetDefinition(vipId!)!.level;

    /// <summary>The current level's benefits skip rewarded videos.</summary>
    public static bool IsAdSkip(GameContext context) => context.VIPModelFull.CurrentPermaBenefitsDefData.adskips == -1;
}
