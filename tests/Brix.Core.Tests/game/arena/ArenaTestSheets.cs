/*
 * Builds the sheet data that arena tests run on. With creates a new TestSheets, fills it sheet by
 * sheet and returns it, so callers share no rows. Each entry holds JSON objects joined by commas
 * with no brackets around them, and the ids in one sheet must match those in the others. Several
 * rows are edge cases on purpose: zero amounts, duplicate keys and formulas.
 */
namespace Brix.Core.Tests.Game.Arena;

/// <summary>
/// One arena over two seasons (a day each, league windows of 6 hours with 2-hour breaks; the second season ends
/// the cycle), two divisions with win/lose rows (gold by formula), one division-and-season bonus, and the arena squads.
/// </summary>
internal static class ArenaTestSheets
{
    public static TestSheets With(Action<TestSheets>? change = null)
    {
        var sheets = new TestSheets();
        sheets.Rows["Arenas"] = """{"id":"arena","def_id":1,"start_division":"b2","fights_offsets_id":1}""";
        // A window and its break take 21600 + 7200 = 28800 seconds, so three pairs fill the
        // 86400-second season exactly.
        sheets.Rows["ArenaSeasons"] = """
            {"id":"s1","def_id":1,"next_season":"s2","duration":86400,"break_duration":3600,"timer_duration":21600,"timer_break_duration":7200},
            {"id":"s2","def_id":2,"next_season":"","duration":86400,"break_duration":3600,"timer_duration":21600,"timer_break_duration":7200}
            """;
        sheets.Rows["ArenaLeagues"] = """{"id":"Bronze","def_id":1,"name":"bronze"}""";
        // The zero amount in slot 2 sits before a real reward in slot 3, so code that stops at the
        // first empty slot would lose the 7 gems.
        sheets.Rows["ArenaDivisions"] = """
            {"id":"b2","def_id":1,"order_num":1,"arena_id":"arena","league_id":"Bronze","type":"Standard","score_type":"badges","promotes_to":"b1",
             "season_reward_type_1":"Currencies","season_reward_id_1":"gold","season_reward_amount_1":100,
             "season_reward_type_2":"Currencies","season_reward_id_2":"gem","season_reward_amount_2":0,
             "season_reward_type_3":"Currencies","season_reward_id_3":"gem","season_reward_amount_3":7},
            {"id":"b1","def_id":2,"order_num":2,"arena_id":"arena","league_id":"Bronze","type":"Challenger","score_type":"elo","demotes_to":"b2"}
            """;
        // At max_stage 100 the gold formula of b2w gives 10 * 100 / 4 = 250. Slot 3 has amount 0
        // but a formula of 100, while b2l's formula brings 4 down to 0. b2w_again repeats the
        // division and outcome of b2w.
        sheets.Rows["ArenaFightRewards"] = """
            {"id":"b2w","def_id":1,"division_id":"b2","outcome":"win","reward_type_1":"Currencies","reward_id_1":"gem","reward_amount_1":3,
             "reward_type_2":"Currencies","reward_id_2":"gold","reward_amount_2":10,"reward_amount_formula_2":"reward_amount * max_stage / 4",
             "reward_type_3":"Currencies","reward_id_3":"gold","reward_amount_3":0,"reward_amount_formula_3":"100"},
            {"id":"b2w_again","def_id":2,"division_id":"b2","outcome":"win","reward_type_1":"Currencies","reward_id_1":"gem","reward_amount_1":99},
            {"id":"b2l","def_id":3,"division_id":"b2","outcome":"lose","reward_type_1":"Currencies","reward_id_1":"gold","reward_amount_1":4,"reward_amount_formula_1":"reward_amount - 4"}
            """;
        sheets.Rows["ArenaSeasonRewards"] = """
            {"id":"s1b2","def_id":1,"season_id":"s1","division_id":"b2","reward_type_1":"Currencies","reward_id_1":"gem","reward_amount_1":5}
            """;
        // Two rows share the middle sector of b2, and bottom has none.
        sheets.Rows["ArenaTimerRewards"] = """
            {"id":"b2m","def_id":1,"division_id":"b2","sector":"middle"},
            {"id":"b2t","def_id":2,"division_id":"b2","sector":"top"},
            {"id":"b2m2","def_id":3,"division_id":"b2","sector":"middle"}
            """;
        sheets.Rows["PlayerSquads"] = """
            {"id":"campaign","def_id":1},{"id":"arena_offense","def_id":5},{"id":"arena_defense","def_id":6}
            """;
        // Appended, so the slots already in TestSheets stay; the leading comma joins the two
        // lists.
        sheets.Rows["PlayerSquadSlots"] += """
            ,{"id":"o1","def_id":801,"squad":"arena_offense","hero_type":"Hero","slot_type":"Normal","position":1},
            {"id":"o2","def_id":802,"squad":"arena_offense","hero_type":"Hero","slot_type":"Normal","position":2},
            {"id":"d1","def_id":811,"squad":"arena_defense","hero_type":"Hero","slot_type":"Normal","position":1}
            """;
        // Runs last, so a test can replace or extend any row set above.
        change?.Invoke(sheets);
        return sheets;
    }
}
