/*
 * Builds the campaign sheets shared by the campaign tests: generated stage rows, two map markers
 * and the prestige currencies, with the caller's change applied last so that it can override them.
 */
using System.Globalization;

namespace Brix.Core.Tests.Game.Campaign;

/// <summary>Small sheets with 20 stages, a boss at stage 10 (and at 15), map markers at 5 and 10.</summary>
internal static class CampaignSheets
{
    public static TestSheets With(Action<TestSheets>? change = null)
    {
        var sheets = new TestSheets();
        var rows = Enumerable.Range(1, 20).Select(stage =>
        {
            // Boss stages get a second wave, so stage 10 reads "w10,w10Boss" and stage 3 just
            // "w3".
            var enemies = stage is 10 or 15 ? "w" + stage + ",w" + stage + "Boss" : "w" + stage;
            // The outer braces are joined on separately because a brace inside an interpolated
            // string would open a placeholder.
            return "{" + string.Create(CultureInfo.InvariantCulture, $"\"id\":\"stage_{stage}\",\"def_id\":{stage},\"enemies\":\"{enemies}\",\"currency_1\":\"gold\",\"currency_1_amount\":{10 * stage},\"currency_2\":\"xp\",\"currency_2_amount\":0,\"currency_3\":\"gem\",\"currency_3_amount\":5,\"one_time_rewards\":\"gem\",\"one_time_rewards_type\":\"Currencies\",\"one_time_rewards_amount\":\"3\",\"one_time_rewards_level\":\"1\"") + "}";
        });
        sheets.Rows["Campaign"] = string.Join(",", rows);
        sheets.Rows["CampaignMap"] = """
            {"id":"map_5","def_id":1,"stage":5,"reward_type":"Currencies","reward_id":"gem","reward_amount":7,"reward_level":1},
            {"id":"map_10","def_id":2,"stage":10,"reward_type":"Currencies","reward_id":"gold","reward_amount":100,"reward_level":1}
            """;
        // Appended, so the currencies already in TestSheets, gold and gem among them, remain.
        sheets.Rows["Currencies"] += """
            ,{"id":"prestige","def_id":4},{"id":"raw_prestige","def_id":8}
            """;
        change?.Invoke(sheets);
        return sheets;
    }
}
