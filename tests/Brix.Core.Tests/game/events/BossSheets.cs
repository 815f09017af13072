namespace Brix.Core.Tests.Game.Events;

/// <summary>A boss event "bev" and a global boss event "gev" around the test clock, their boss fights, tiers and marks.</summary>
internal static class BossSheets
{
    public static readonly QuillMoor.Game.GameCurrency Ticket = QuillMoor.Game.GameCurrency.Get(31);

    /// <summary>Tiers as (boss fight id, threshold, gold, pool ids, pool amounts, pool weights, chance).</summary>
    public static TestSheets With(params (string Fight, long Threshold, int Gold, string Pool, string Amounts, string Weights, int Chance)[] tiers)
    {
        var sheets = EventSheets.With(string.Join(",",
            EventSheets.Row(1, "bev", "BossEvent", "2026-03-10 12:00:01", 86400).Replace("\"type\"", "\"entrance_id\":\"boss\",\"type\"", StringComparison.Ordinal),
            EventSheets.Row(2, "gev", "GlobalBossEvent", "2026-03-10 12:00:01", 86400).Replace("\"type\"", "\"entrance_id\":\"boss\",\"type\"", StringComparison.Ordinal)));
        sheets.Rows["Currencies"] += """,{"id":"boss_ticket","def_id":31}""";
        sheets.Rows["Entrances"] += """,{"id":"boss","def_id":6,"item_type":"Currencies","item_id":"boss_ticket","item_amount":1,"max_count":3,"replenish_time":600,"ticket_gem_price":10}""";
        sheets.Rows["PlayerSquads"] += """,{"id":"boss_event","def_id":8}""";
        sheets.Rows["EventBossFights"] = """
            {"def_id":1,"id":"bf","event_id":"bev","fights_offsets_id":0,"enemy_level":1,"enemy_stars":1,"cummulative_enemy_hp":1000},
            {"def_id":2,"id":"other","event_id":"nobody","cummulative_enemy_hp":10},
            {"def_id":3,"id":"gf","event_id":"gev","cummulative_enemy_hp":5000}
            """;
        sheets.Rows["EventBossStats"] = string.Join(",", tiers.Select((t, i) =>
            $$"""{"def_id":{{i + 1}},"id":"t{{i + 1}}","boss_fight_id":"{{t.Fight}}","hp_threshold":{{t.Threshold}},"currency_1":"gold","currency_1_amount":{{t.Gold}},"rewards":"{{t.Pool}}","rewards_type":"{{string.Join(",", t.Pool.Split(',').Select(_ => "Currencies"))}}","rewards_amount":"{{t.Amounts}}","rewards_weight":"{{t.Weights}}","chance_for_rewards":{{t.Chance}}}"""));
        sheets.Rows["GlobalBossThresholdRewards"] = """
            {"def_id":1,"id":"m1","boss_id":"gf","threshold":20,"threshold_damage":1000,"reward_type_1":"Currencies","reward_id_1":"gold","reward_amount_1":100,"reward_type_3":"Currencies","reward_id_3":"gem","reward_amount_3":7},
            {"def_id":2,"id":"m2","boss_id":"bf","threshold":50,"threshold_damage":500,"reward_type_1":"Currencies","reward_id_1":"gold","reward_amount_1":1},
            {"def_id":3,"id":"chest","boss_id":"gf","is_chest":true,"threshold":100,"threshold_damage":5000,"reward_type_1":"Currencies","reward_id_1":"gem","reward_amount_1":50}
            """;
        return sheets;
    }

    /// <summary>Three plain tiers of 100, 200 and 300 for the boss event, paying 10, 20 and 40 gold, a row of another fight between.</summary>
    public static TestSheets Plain() => With(("bf", 100, 10, "", "", "", 0), ("other", 1, 1000, "", "", "", 0), ("bf", 200, 20, "", "", "", 0), ("bf", 300, 40, "", "", "", 0));

    /// <summary>The game with both events running and three boss tickets.</summary>
    public static TestGame Running(TestSheets sheets)
    {
        var game = TestGame.Start(sheets);
        game.Wallet.CurrencyAdd(Ticket, 3);
        // One event starts a second.
        game.Frames(3, 1f);
        Assert.Equal(2, game.Context.EventsModel.ActiveEvents.Count);
        return game;
    }
}
