namespace Brix.DataGen;

/// <summary>
/// The weekly schedule of the elemental dungeons: a normal and a heroic row per type, each type on its days. Both
/// rows of a type share the type's market, which sells for the orbs its stages pay.
/// </summary>
internal static class DungeonTimeSheets
{
    public static void Write(SheetSet sheets)
    {
        (string Type, string Days, string Name)[] dungeons =
        {
            ("Fire", "Monday,Thursday", "Ember Caverns"),
            ("Water", "Tuesday,Friday", "Tide Grotto"),
            ("Metal", "Wednesday,Saturday", "Iron Depths"),
            ("SunMoon", "Sunday", "Eclipse Temple"),
        };
        var defId = 1;
        foreach (var d in dungeons)
        {
            foreach (var heroic in new[] { false, true })
            {
                sheets.Add("DungeonTimes").Set("id", "dungeon_" + d.Type.ToLowerInvariant() + (heroic ? "_heroic" : string.Empty)).Set("def_id", defId++)
                    .Set("dungeon_type", d.Type).Set("start_day", d.Days).Set("start_time", "00:00:00").Set("duration", d.Type == "SunMoon" ? 24 * 3600 : 48 * 3600)
                    .Set("name", (heroic ? "Heroic " : string.Empty) + d.Name).Set("background", "Dungeon" + d.Type)
                    .Set("market_id", ShopSheets.DungeonMarketId(d.Type)).Set("currency_id", d.Type + "Toyball").Set("is_heroic", heroic).Set("unlock_after", heroic ? 10 : 0);
            }
        }
    }
}
