/*
 * Supplies a fixed DailyQuests sheet for tests that need predictable quests. With takes the
 * standard test sheets, replaces their quest rows with the ones below and, if asked, appends the
 * caller's own rows, so a test can add one special quest and still have the main quests around it.
 */
namespace Brix.Core.Tests.Game.City;

/// <summary>The test sheets plus a small quest sheet: every set has a main quest and a few ordinary ones.</summary>
internal static class QuestSheets
{
    /// <summary>
    /// The extra text must be one or more row objects parted by commas, without a comma at either
    /// end, because the joining comma is added here. Null adds nothing; an empty string would still
    /// add the comma.
    /// </summary>
    public static TestSheets With(string? extraRows = null)
    {
        var sheets = new TestSheets();
        // Row ids are spaced by set: daily from 1, weekly from 11, monthly from 21, initial from
        // 31. Each main quest needs one completed quest of its own set. Row 4 alone has a minimum
        // stage, 20, so it can show how the stage limits the choice.
        sheets.Rows["DailyQuests"] = """
            {"id":"d_main","def_id":1,"type":"Daily","is_main":true,"objective_type":"CompleteQuest","objective_target":"DailyQuest","objective_count":1,"loca":"Q_MAIN","reward_type":"Currencies","reward_id":"gem","reward_amount":30,"min_stage":0,"max_stage":9999},
            {"id":"d_spend","def_id":2,"type":"Daily","objective_type":"Spend","objective_target":"Gem","objective_count":50,"loca":"Q_SPEND","loca_argument":true,"reward_type":"Currencies","reward_id":"gold","reward_amount":100,"min_stage":0,"max_stage":9999},
            {"id":"d_level","def_id":3,"type":"Daily","objective_type":"LevelUp","objective_target":"Hero","objective_count":2,"loca":"Q_LEVEL","reward_type":"Currencies","reward_id":"gold","reward_amount":200,"min_stage":0,"max_stage":9999},
            {"id":"d_late","def_id":4,"type":"Daily","objective_type":"ClaimLoot","objective_target":"Campaign","objective_count":3,"loca":"Q_LOOT","reward_type":"Currencies","reward_id":"gold","reward_amount":50,"min_stage":20,"max_stage":9999},
            {"id":"w_main","def_id":11,"type":"Weekly","is_main":true,"objective_type":"CompleteQuest","objective_target":"WeeklyQuest","objective_count":1,"loca":"Q_MAIN","reward_type":"Currencies","reward_id":"gem","reward_amount":100,"min_stage":0,"max_stage":9999},
            {"id":"w_daily","def_id":12,"type":"Weekly","objective_type":"CompleteQuest","objective_target":"DailyQuest","objective_count":3,"loca":"Q_DAILY","reward_type":"Currencies","reward_id":"gold","reward_amount":500,"min_stage":0,"max_stage":9999},
            {"id":"m_main","def_id":21,"type":"Monthly","is_main":true,"objective_type":"CompleteQuest","objective_target":"MonthlyQuest","objective_count":1,"loca":"Q_MAIN","reward_type":"Currencies","reward_id":"gem","reward_amount":300,"min_stage":0,"max_stage":9999},
            {"id":"i_main","def_id":31,"type":"Initial","is_main":true,"objective_type":"CompleteQuest","objective_target":"Initial","objective_count":1,"loca":"Q_MAIN","reward_type":"Currencies","reward_id":"gem","reward_amount":50,"min_stage":0,"max_stage":9999},
            {"id":"i_spend","def_id":32,"type":"Initial","objective_type":"Spend","objective_target":"Gem","objective_count":10,"loca":"Q_SPEND","reward_type":"Currencies","reward_id":"gold","reward_amount":10,"min_stage":0,"max_stage":9999}
            """ + (extraRows is null ? string.Empty : "," + extraRows);
        return sheets;
    }
}
