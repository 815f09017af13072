using QuillMoor.Game;

namespace Brix.DataGen;

/// <summary>
/// The scrap hunts: every week from Wednesday 10:00 each campaign stage won drops Metal Scrap into the loot until
/// Sunday 22:00, and the hunt's own market sells keys, stones, gems and shards for it until Monday 10:00. The
/// campaign wins about 240 stages an hour (four a minute, the offline checkpoints' pace), so a player whose loot
/// fills twelve hours a day earns some 13,000 scrap in a hunt: the whole market costs 12,600.
/// </summary>
internal static class DropEventSheets
{
    public const int FirstEventDefId = 401;
    public const string Currency = "MetalScrapEvent";
    private const int FirstItemDefId = 40001;

    /// <summary>The hunt's name by the week's theme, as the coin events cycle them.</summary>
    private static readonly (string Icon, string Loca)[] Themes =
    [
        ("BgForest", "EVT400"), ("BgVolcano", "EVT401"), ("BgBeach", "EVT402"), ("BgCastle", "EVT403"),
    ];

    /// <summary>The market of a hunt, in display order: item type, id and amount, price (none for the video), limit.</summary>
    private static readonly (string Type, string Item, int Amount, int Price, int Limit)[] Goods =
    [
        ("Currencies", "Gem", 20, 0, 1),
        ("Currencies", "BasicKey", 1, 300, 5),
        ("Currencies", "HeroStone", 200, 400, 4),
        ("Currencies", "Gem", 50, 800, 2),
        ("Shards", "shard_star_3", 10, 1200, 2),
        ("Currencies", "GoldenKey", 1, 1500, 2),
        ("Shards", "shard_star_4", 10, 2500, 1),
    ];

    /// <summary>Scrap for every good of one market bought to its limit.</summary>
    public static long MarketPrice => Goods.Sum(g => (long)g.Price * g.Limit);

    public static void Write(SheetSet sheets)
    {
        var itemId = FirstItemDefId;
        for (var week = 0; week < EventSheets.Weeks; week++)
        {
            var theme = Themes[week % Themes.Length];
            var n = week + 1;
            var market = "scrap_market_" + n;
            EventSheets.Event(sheets, FirstEventDefId + week, "scrap_" + n, nameof(EventDefData.EventTypeEnum.SpecialCurrencyDropEvent), theme.Icon,
                    EventSheets.Start(week).AddDays(2).AddHours(10), (4 * 86400) + (12 * 3600), 5 * 86400)
                .Set("name_loca", theme.Loca).Set("description_loca", "EVT404").Set("help_loca", "EVT405")
                .Set("market_id", market).Set("drop_currency", Currency).Set("mark_icon", Currency);

            // A market of its own per hunt: its items and their limits start afresh every week.
            sheets.Add("Markets").Set("id", market).Set("def_id", FirstEventDefId + week).Set("free_refresh_cooldown", 0)
                .Set("refresh_price_id", "Gem").Set("refresh_price_amount", 100).Set("items_count", Goods.Length);
            for (var i = 0; i < Goods.Length; i++)
            {
                var g = Goods[i];
                var video = g.Price == 0;

                // Every good is listed: the priced ones as fixed rows, the video one by the market's draw of a video row.
                sheets.Add("MarketRewards").Set("id", market + "_" + (i + 1)).Set("def_id", itemId++).Set("market_id", market)
                    .Set("item_type", g.Type).Set("item_id", g.Item).Set("item_amount", g.Amount)
                    .Set("price_type", video ? "Ad" : "Currencies").Set("price_id", video ? string.Empty : Currency).Set("price_amount", g.Price)
                    .Set("buy_count", g.Limit).Set("weight", 10).Set("min_stage", 0).Set("max_stage", 0).Set("min_generations", 0).Set("max_generations", 0)
                    .Set("is_fixed", !video).Set("vip_id", string.Empty).Set("donation_level", 0).Set("sort_order", video ? 0 : g.Type == "Shards" ? 2 : 1);
            }
        }
    }
}
