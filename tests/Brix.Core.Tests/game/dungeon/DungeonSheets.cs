/*
 * Fills a TestSheets with the JSON rows that the dungeon tests share, one entry per sheet name.
 * Assigned sheets are set as a whole, while those extended with += keep the rows TestSheets
 * already holds. The caller's change runs last, so it can edit or extend the finished rows. Tests
 * rely on the ids and amounts given here, so changing a number changes their expected results.
 */
using System.Globalization;

namespace Brix.Core.Tests.Game.Dungeon;

/// <summary>
/// A Fire dungeon every Tuesday from 11:00 (normal for a day, heroic for twelve hours, heroic opens after stage 3)
/// and a Water one on Thursdays; five Fire stages and a bonus stage that opens at stage 2. Tickets top up to 5.
/// </summary>
internal static class DungeonSheets
{
    public static TestSheets With(Action<TestSheets>? change = null)
    {
        var sheets = new TestSheets();
        // Normal and heroic variants are separate rows with their own def_id; stages refer to that
        // id through dungeon_id.
        sheets.Rows["DungeonTimes"] = """
            {"id":"fire","def_id":1,"dungeon_type":"Fire","start_day":"Tuesday","start_time":"11:00:00","duration":86400},
            {"id":"fire_heroic","def_id":2,"dungeon_type":"Fire","start_day":"Tuesday","start_time":"11:00:00","duration":43200,"is_heroic":true,"unlock_after":3},
            {"id":"water","def_id":3,"dungeon_type":"Water","start_day":"Thursday","start_time":"11:00:00 UTC","duration":86400},
            {"id":"water_heroic","def_id":4,"dungeon_type":"Water","start_day":"Thursday","start_time":"11:00:00","duration":86400,"is_heroic":true}
            """;
        // Stage 1 pays 1 gold, and later ones 5 + order - 2, so 5, 6, 7 and 8; the mix of odd and
        // even amounts lets tests see how halves are rounded.
        sheets.Rows["Dungeon"] = string.Join(",", Enumerable.Range(1, 5).Select(o => string.Create(
            CultureInfo.InvariantCulture,
            $"{{\"id\":\"fire_{o}\",\"def_id\":{100 + o},\"dungeon_id\":1,\"order\":{o},\"element\":\"Fire\",\"stage_type\":\"{(o == 5 ? "boss" : "basic")}\",\"enemies\":\"d{o}\",\"currency_1\":\"gold\",\"currency_1_amount\":{(o == 1 ? 1 : 5 + o - 2)},\"one_time_rewards\":\"gem\",\"one_time_rewards_type\":\"Currencies\",\"one_time_rewards_amount\":\"{10 * o}\",\"one_time_rewards_level\":\"1-3\"}}")));
        sheets.Rows["DungeonHeroic"] = """
            {"id":"fire_h1","def_id":201,"dungeon_id":2,"order":1,"element":"Fire","stage_type":"basic","enemies":"h1"}
            """;
        sheets.Rows["DungeonBonusStage"] = """
            {"id":"fire_bonus","def_id":301,"dungeon_id":1,"element":"Fire","unlock_stage":2,"enemies":"b1","currency_1":"gold","currency_1_amount":6}
            """;
        // The leading comma joins this row to the existing ones; without it the combined JSON
        // would not parse.
        sheets.Rows["Entrances"] += """
            ,{"id":"heroic_dungeon","def_id":5,"item_type":"Currencies","item_id":"heroic_dungeon_ticket","item_amount":1,"max_count":5,"replenish_period":"DailyReset","replenish_count":2,"ticket_gem_price":10,"max_buy_count":3}
            """;
        sheets.Rows["Currencies"] += """
            ,{"id":"heroic_dungeon_ticket","def_id":27}
            """;
        sheets.Rows["Loops"] = """
            {"id":"Dungeon","def_id":9,"req_player_level":1}
            """;
        sheets.Rows["PlayerSquads"] = """
            {"id":"campaign","def_id":1},{"id":"dungeon","def_id":4}
            """;
        // Tests put their heroes in slot 801, which must belong to the dungeon squad.
        sheets.Rows["PlayerSquadSlots"] += """
            ,{"id":"d1","def_id":801,"squad":"dungeon","hero_type":"Hero","slot_type":"Normal"},
            {"id":"d2","def_id":802,"squad":"dungeon","hero_type":"Hero","slot_type":"Normal"}
            """;
        change?.Invoke(sheets);
        return sheets;
    }
}
