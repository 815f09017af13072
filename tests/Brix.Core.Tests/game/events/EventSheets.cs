/*
 * Builds the sheet rows that the event tests feed to a test game, as JSON text. Row, Objective and
 * Chest each return one object, callers join several with commas, and With puts the joined text
 * into the matching tables. Objectives and chests find their event through its text id, not its
 * def_id. Row cuts the start at fixed positions, so it needs the full date and time, and an
 * availability of 0 becomes the whole duration.
 */
namespace Brix.Core.Tests.Game.Events;

/// <summary>Event rows around the test clock (2026-03-10 12:00 UTC) and their objectives and chests.</summary>
internal static class EventSheets
{
    /// <summary>
    /// Tables passed as null are left as TestSheets sets them up. The mail row is added in all
    /// cases because each row from Row names event_mail; its def_id 7 is what a claim by mail
    /// carries.
    /// </summary>
    public static TestSheets With(string events, string? objectives = null, string? chests = null, string? bands = null)
    {
        var sheets = new TestSheets();
        sheets.Rows["Events"] = events;
        sheets.Rows["AppMails"] = """{"id":"event_mail","def_id":7,"title":"t"}""";
        if (objectives != null)
        {
            sheets.Rows["CurrencyEvent"] = objectives;
        }

        if (chests != null)
        {
            sheets.Rows["ChestEvent"] = chests;
        }

        if (bands != null)
        {
            sheets.Rows["EventLeaderboardRewards"] = bands;
        }

        return sheets;
    }

    /// <summary>An event row; start is "yyyy-MM-dd HH:mm:ss".</summary>
    public static string Row(int defId, string id, string type, string start, int duration, int availability = 0, int minStage = 0, int maxStage = 0) =>
        $$"""{"def_id":{{defId}},"id":"{{id}}","type":"{{type}}","start_date":"{{start[..10]}}","start_time":"{{start[11..]}}","duration":{{duration}},"availability":{{(availability == 0 ? duration : availability)}},"min_stage":{{minStage}},"max_stage":{{maxStage}},"appmail_id":"event_mail","spend_currency":"gem"}""";

    public static string Objective(int defId, string eventId, string type, string target, int count, int gold = 10, int minStage = 0, int maxStage = 0) =>
        $$"""{"def_id":{{defId}},"id":"o{{defId}}","event_id":"{{eventId}}","objective_type":"{{type}}","objective_target":"{{target}}","objective_count":{{count}},"loca":"EVT100","reward_type_1":"Currencies","reward_id_1":"gold","reward_amount_1":{{gold}},"min_stage":{{minStage}},"max_stage":{{maxStage}}}""";

    public static string Chest(int defId, string eventId, int buyCount, int gemPrice, int gold, int minStage = 0) =>
        $$"""{"def_id":{{defId}},"id":"c{{defId}}","event_id":"{{eventId}}","chest_icon":"Chest","price_type":"Currencies","price_id":"gem","price_amount":{{gemPrice}},"buy_count":{{buyCount}},"min_stage":{{minStage}},"reward_type_1":"Currencies","reward_id_1":"gold","reward_amount_1":{{gold}}}""";
}
