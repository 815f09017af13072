/*
 * Builds the sheets that the tower tests start their games with. With replaces most of the tables
 * it touches with small ones, extends the squad slots already in TestSheets, and calls the test's
 * own change last.
 */
using System.Globalization;

namespace Brix.Core.Tests.Game.Tower;

/// <summary>
/// Fifty floors (gold ten per floor, a gem chest), three secret bands: floors 5-9 with secrets after 5 and 7,
/// an empty band at 10-11 and a band at 10-19 with a secret after 12; the boost costs 50 gems.
/// </summary>
internal static class TowerSheets
{
    /// <summary>
    /// The change sees the finished rows as text. Tests edit them by searching for pieces such as
    /// "def_id":1, so the spelling of the rows matters.
    /// </summary>
    public static TestSheets With(Action<TestSheets>? change = null)
    {
        var sheets = new TestSheets();
        // Floor 3 becomes a row with 30 gold and a chest of 2 gems. Joining with commas leaves
        // none after the last row.
        sheets.Rows["Tower"] = string.Join(",", Enumerable.Range(1, 50).Select(floor => string.Create(
            CultureInfo.InvariantCulture,
            $"{{\"id\":\"floor_{floor}\",\"def_id\":{floor},\"enemies\":\"t{floor}\",\"chest\":\"Basic\",\"currency_1\":\"gold\",\"currency_1_amount\":{10 * floor},\"one_time_rewards\":\"gem\",\"one_time_rewards_type\":\"Currencies\",\"one_time_rewards_amount\":\"2\",\"one_time_rewards_level\":\"1\"}}")));
        // Bands 2 and 3 share first floor 10, but no secret floor belongs to band 2, so a draw
        // there has to go on to band 3.
        sheets.Rows["TowerSecretGroups"] = """
            {"def_id":1,"min_floor":5,"max_floor":9},
            {"def_id":2,"min_floor":10,"max_floor":11},
            {"def_id":3,"min_floor":10,"max_floor":19}
            """;
        // The first secret floor pays gems for the win and gold in its chest, the reverse of a
        // regular floor, so mixing up the two kinds of reward shows in the balances.
        sheets.Rows["TowerSecretFloors"] = """
            {"id":"secret_a","def_id":1,"group":1,"trigger_floor":5,"time_limit":3600,"enemies":"sa","currency_1":"gem","currency_1_amount":9,"one_time_rewards":"gold","one_time_rewards_type":"Currencies","one_time_rewards_amount":"40","one_time_rewards_level":"1"},
            {"id":"secret_b","def_id":2,"group":1,"trigger_floor":7,"time_limit":3600,"enemies":"sb"},
            {"id":"secret_c","def_id":3,"group":3,"trigger_floor":12,"time_limit":600,"enemies":"sc"}
            """;
        sheets.Rows["PlayerSquads"] = """
            {"id":"campaign","def_id":1},{"id":"tower","def_id":3}
            """;
        // Appended to the slots already there, hence the leading comma.
        sheets.Rows["PlayerSquadSlots"] += """
            ,{"id":"t1","def_id":701,"squad":"tower","hero_type":"Hero","slot_type":"Normal"},
            {"id":"t2","def_id":702,"squad":"tower","hero_type":"Hero","slot_type":"Normal"}
            """;
        sheets.Rows["Constants"] = """
            {"id":"constants","new_player_avatar":502,"max_hero_level":3,"star_coef":1.1,"tower_boost_gem_price":50,"tower_boost_koef":20}
            """;
        change?.Invoke(sheets);
        return sheets;
    }
}
