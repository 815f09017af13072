using System.Globalization;

namespace Brix.DataGen;

/// <summary>
/// The timed events: a calendar of a year from the week the game first ran, so a player always finds one
/// event running and the next one listed. Every week a currency event (Monday to Monday; six days to play, one
/// more to claim) pays Event Coins for everyday play, and a chest sale (Thursday to Monday) sells chests for those
/// coins and for gems. A week of objectives earns about 330 coins: enough for the cheaper chests and, with two
/// weeks saved, the big one.
/// </summary>
internal static class EventSheets
{
    public const int Weeks = 52;
    public const int MailDefId = 901;
    private const string Mail = "event_rewards";
    private static readonly DateTime FirstWeek = new(2026, 12, 21, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The four themes the weeks cycle through: id stem, picture and the hero element the summon objective asks for.</summary>
    private static readonly (string Stem, string Icon, string Element)[] Themes =
    [
        ("forest", "BgForest", "Moon"), ("volcano", "BgVolcano", "Fire"), ("beach", "BgBeach", "Water"), ("castle", "BgCastle", "Metal"),
    ];

    /// <summary>One week's objectives: kind, target, goal, coins, then a second reward, the text and the loop it links to.</summary>
    private static readonly (string Type, string Target, int Count, int Coins, string Extra, int ExtraAmount, string Loca, string Link)[] Objectives =
    [
        ("ClaimLoot", "Campaign", 10, 40, "Gold", 3000, "EVT101", "Campaign"),
        ("LevelUp", "Hero", 15, 50, "HeroStone", 150, "EVT102", "Heroes"),
        ("Reset", "Campaign", 1, 60, "Gem", 50, "EVT103", "ResetCampaign"),
        ("SpendCurrency", "Gem", 300, 50, "Gold", 2000, "EVT104", string.Empty),
        ("HeroObjective", string.Empty, 3, 50, "BasicKey", 1, "EVT105", "Summon"),
        ("Equip", "Weapon", 5, 30, "Gold", 1500, "EVT106", "Heroes"),
        ("CompleteEvent", string.Empty, 6, 50, "GoldenKey", 1, "EVT107", string.Empty),
    ];

    /// <summary>The chests of a sale: price currency and amount, purchase limit, and up to three rewards.</summary>
    private static readonly (string Icon, string Price, int Amount, int Limit, (string Id, int Amount)[] Rewards)[] Chests =
    [
        ("Chest", "EventCoin", 40, 3, [("BasicKey", 2), ("Gold", 2500)]),
        ("Chest", "EventCoin", 120, 2, [("GoldenKey", 1), ("HeroStone", 200)]),
        ("ChestOpen", "EventCoin", 400, 1, [("GoldenKey", 3), ("HeroStone", 600), ("Gem", 150)]),
        ("ChestOpen", "Gem", 300, 1, [("GoldenKey", 2), ("BasicKey", 3), ("Gold", 10000)]),
    ];

    public static DateTime Start(int week) => FirstWeek.AddDays(7 * week);

    public static void Write(SheetSet sheets)
    {
        sheets.Add("AppMails").Set("id", Mail).Set("def_id", MailDefId).Set("title", "EVT020").Set("description", "EVT021").Set("icon", "Mail");
        for (var i = 0; i < Themes.Length; i++)
        {
            sheets.Add("CurrencyEventHeroObjective").Set("def_id", i + 1).Set("id", "summon_" + Themes[i].Element.ToLowerInvariant())
                .Set("element", Themes[i].Element).Set("stars", 0).Set("summon", true).Set("retirement", false).Set("gacha", "None");
        }

        var objectiveId = 1;
        var chestId = 1;
        for (var week = 0; week < Weeks; week++)
        {
            var theme = Themes[week % Themes.Length];
            var monday = Start(week);
            var coins = "coins_" + (week + 1);
            Event(sheets, (2 * week) + 1, coins, "CurrencyEvent", theme.Icon, monday.AddHours(10), 6 * 86400 + (12 * 3600), 7 * 86400)
                .Set("name_loca", "EVT0" + (40 + (week % Themes.Length))).Set("description_loca", "EVT011").Set("help_loca", "EVT012")
                .Set("spend_currency", "EventCoin").Set("mark_icon", "EventCoin").Set("appmail_id", Mail);
            foreach (var o in Objectives)
            {
                var target = o.Type == "HeroObjective" ? "summon_" + theme.Element.ToLowerInvariant() : o.Target;
                var row = sheets.Add("CurrencyEvent").Set("def_id", objectiveId).Set("id", coins + "_" + o.Type.ToLowerInvariant()).Set("event_id", coins)
                    .Set("icon", o.Type == "HeroObjective" ? "Summon" : o.Link.Length > 0 ? o.Link : "EventCoin")
                    .Set("objective_type", o.Type).Set("objective_target", target).Set("objective_count", o.Count)
                    .Set("loca", o.Loca).Set("loca_argument", true)
                    .Set("reward_type_1", "Currencies").Set("reward_id_1", "EventCoin").Set("reward_amount_1", o.Coins)
                    .Set("reward_type_2", "Currencies").Set("reward_id_2", o.Extra).Set("reward_amount_2", o.ExtraAmount)
                    .Set("min_stage", 0).Set("max_stage", 0);
                if (o.Link.Length > 0)
                {
                    row.Set("use_prelink", o.Link).Set("prelink_loop", o.Link);
                }

                objectiveId++;
            }

            var sale = "chests_" + (week + 1);
            Event(sheets, (2 * week) + 2, sale, "ChestEvent", theme.Icon, monday.AddDays(3).AddHours(10), 4 * 86400, 4 * 86400)
                .Set("name_loca", "EVT0" + (50 + (week % Themes.Length))).Set("description_loca", "EVT013").Set("help_loca", "EVT014")
                .Set("spend_currency", "EventCoin").Set("mark_icon", "Chest");
            foreach (var c in Chests)
            {
                var row = sheets.Add("ChestEvent").Set("def_id", chestId++).Set("id", sale + "_" + chestId).Set("event_id", sale).Set("chest_icon", c.Icon)
                    .Set("price_type", "Currencies").Set("price_id", c.Price).Set("price_amount", c.Amount).Set("buy_count", c.Limit)
                    .Set("min_stage", 0).Set("max_stage", 0);
                for (var r = 0; r < c.Rewards.Length; r++)
                {
                    row.Set("reward_type_" + (r + 1), "Currencies").Set("reward_id_" + (r + 1), c.Rewards[r].Id).Set("reward_amount_" + (r + 1), c.Rewards[r].Amount);
                }
            }
        }

        EventBossSheets.Write(sheets);
        DropEventSheets.Write(sheets);
    }

    public static SheetRow Event(SheetSet sheets, int defId, string id, string type, string icon, DateTime start, int availability, int duration) =>
        sheets.Add("Events").Set("def_id", defId).Set("id", id).Set("type", type).Set("icon", icon)
            .Set("start_date", start.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)).Set("start_time", start.ToString("HH:mm:ss", CultureInfo.InvariantCulture))
            .Set("min_stage", 0).Set("max_stage", 0).Set("availability", availability).Set("duration", duration)
            .Set("available_time_loca", "EVT015").Set("unavailable_time_loca", "EVT016");
}
