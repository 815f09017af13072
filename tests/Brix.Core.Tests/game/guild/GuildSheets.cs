/*
 * Builds a TestSheets in memory with guild tables written as JSON rows. The guild tables are
 * assigned whole, while the currency and entrance rows are edited on top of what TestSheets
 * already holds. A caller's change runs after all of that, so it can replace or extend any row set
 * here. Each call makes its own TestSheets object.
 */
namespace Brix.Core.Tests.Game.Guild;

/// <summary>
/// Guild rows over the small test sheets: founding for 100 gems, three quest kinds (one without a second reward),
/// two guild levels, donation levels 1 to 3 with 5, 5 and 8 dungeon tickets, price bands [1, 100] and [101, open].
/// </summary>
internal static class GuildSheets
{
    public static TestSheets With(Action<TestSheets>? change = null)
    {
        var sheets = new TestSheets();
        sheets.Rows["Guild"] = """{"id":"guild","def_id":1,"create_price":"gem","create_price_amount":100,"refresh_quests_price":20,"create_stage":5,"guild_dungeon_bonus_reward_constant":1.0}""";
        // Only q1 has a second reward; q2 and q3 leave those fields out, so they exercise the
        // single-reward case.
        sheets.Rows["GuildQuests"] = """
            {"def_id":1,"id":"q1","difficulty":"Common","time_to_complete":3600,"reward_type_1":"Currencies","reward_id_1":"gold","reward_amount_1":100,"reward_type_2":"Currencies","reward_id_2":"gem","reward_amount_2":10,"guild_xp":100,"power":100,"slots":2},
            {"def_id":2,"id":"q2","difficulty":"Rare","time_to_complete":600,"reward_type_1":"Currencies","reward_id_1":"gold","reward_amount_1":50,"guild_xp":40,"power":0,"slots":1},
            {"def_id":3,"id":"q3","difficulty":"Epic","time_to_complete":86400,"reward_type_1":"Currencies","reward_id_1":"gem","reward_amount_1":5,"guild_xp":10,"power":0,"slots":1}
            """;
        sheets.Rows["GuildLevel"] = """
            {"def_id":1,"level":1,"guild_xp":100,"member_count":20},
            {"def_id":2,"level":2,"guild_xp":200,"member_count":25},
            {"def_id":3,"level":3,"guild_xp":0,"member_count":30}
            """;
        // Levels 1 and 2 both give 5 tickets, so a rise between them leaves the ticket count
        // alone, while level 4 gives 3, fewer than level 3.
        sheets.Rows["GuildDonation"] = """
            {"def_id":1,"level":1,"donations":10,"quests_amount":3,"dungeon_tickets":5},
            {"def_id":2,"level":2,"donations":20,"quests_amount":4,"dungeon_tickets":5},
            {"def_id":3,"level":3,"donations":0,"quests_amount":5,"dungeon_tickets":8},
            {"def_id":4,"level":4,"donations":0,"quests_amount":5,"dungeon_tickets":3}
            """;
        sheets.Rows["GuildDonationPrices"] = """
            {"def_id":1,"id":1,"min_stage":1,"max_stage":100,"price_type":"Currencies","price_id":"gold","price_amount":50},
            {"def_id":2,"id":2,"min_stage":101,"max_stage":0,"price_type":"Currencies","price_id":"gem","price_amount":3}
            """;
        // The text starts with a comma because it is appended to existing rows, which must not be
        // empty for the joined list to stay valid.
        sheets.Rows["Currencies"] += """
            ,{"id":"guild_dungeon_ticket","def_id":32}
            """;
        // Replace returns the text unchanged when the pattern is absent, so a different spelling
        // or spacing in the base rows would leave the entrance on guild_coin without any error.
        sheets.Rows["Entrances"] = sheets.Rows["Entrances"].Replace("\"item_id\":\"guild_coin\"", "\"item_id\":\"guild_dungeon_ticket\"", StringComparison.Ordinal);
        change?.Invoke(sheets);
        return sheets;
    }
}
