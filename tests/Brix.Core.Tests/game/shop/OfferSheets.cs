/*
 * Builds the sheet rows for the shop tests and drives a running game to the stage that brings
 * offers in. Build lays currencies, products, offers, packs, timed days and subscriptions over the
 * rows of MarketSheets, and the rows refer to each other by their text ids, so a renamed id must
 * change wherever it is named. A test starts its game on these sheets and then calls Reach, after
 * which the offers due at that stage are entered but not yet active.
 */
namespace Brix.Core.Tests.Game.Shop;

/// <summary>
/// Offers at stage 10: "starter" (priority 1, one 1-buy pack, popups 1), "big" (priority 5, two packs,
/// popups 0), "window" (a fixed window at noon + 1 h to noon + 2 h) and "weekly" (timed, pack of three days
/// listed day 1, 3, 2); a disabled offer; a free gem subscription with VIP 0 and VIP 1 rewards.
/// </summary>
internal static class OfferSheets
{
    public static TestSheets Build(Action<TestSheets>? change = null) => new MarketSheets().Build(s =>
    {
        // Currencies and its leading comma are appended, because the rows already there must stay;
        // the tables set with a plain assignment below lose whatever MarketSheets gave them.
        s.Rows["Currencies"] += ",{\"id\":\"vip_xp\",\"def_id\":24}";
        s.Rows["Products"] = """
            {"id":"p_starter","def_id":1,"vip_xp":50},{"id":"p_big","def_id":2,"vip_xp":0},{"id":"p_weekly","def_id":3,"vip_xp":0},{"id":"p_sub","def_id":4,"vip_xp":30}
            """;
        // Triggers lie at stage 10, except for "weekly" at 20, so a test can reach one group
        // without the other. "off" has the highest priority, 99, and would win any choice by
        // priority if its disabled flag were ignored.
        s.Rows["Offers"] = """
            {"id":"starter","def_id":1,"subtype":"Default","trigger":"StageReached","trigger_value":10,"duration":3600,"enabled":true,"priority":1,"popup_count":1},
            {"id":"big","def_id":2,"subtype":"Default2","trigger":"StageReached","trigger_value":10,"duration":7200,"enabled":true,"priority":5,"popup_count":0},
            {"id":"window","def_id":3,"subtype":"Default","trigger":"StageReached","trigger_value":10,"duration":60,"enabled":true,"priority":9,"popup_count":-1,"starts_at":"2026-03-10T13:00:00Z","ends_at":"2026-03-10T14:00:00Z"},
            {"id":"weekly","def_id":4,"subtype":"Timed","trigger":"StageReached","trigger_value":20,"duration":3600,"enabled":true,"priority":2,"popup_count":-1},
            {"id":"off","def_id":5,"subtype":"Default","trigger":"StageReached","trigger_value":10,"duration":3600,"enabled":false,"priority":99,"popup_count":-1}
            """;
        // The second slot of "starter_1" has amount 0 on purpose: it must vanish from the rewards.
        s.Rows["Packs"] = """
            {"id":"starter_1","def_id":11,"offer":"starter","buy_count":1,"product_id":"p_starter","value":3,"reward_type_1":"Currencies","reward_id_1":"gem","reward_amount_1":100,"reward_type_2":"Currencies","reward_id_2":"gold","reward_amount_2":0},
            {"id":"big_1","def_id":21,"offer":"big","buy_count":2,"product_id":"p_big","value":5,"reward_type_1":"Currencies","reward_id_1":"gold","reward_amount_1":1000},
            {"id":"big_2","def_id":22,"offer":"big","buy_count":0,"product_id":"p_big","value":5,"reward_type_1":"Currencies","reward_id_1":"gold","reward_amount_1":2000},
            {"id":"window_1","def_id":31,"offer":"window","buy_count":1,"product_id":"p_big","value":2,"reward_type_1":"Currencies","reward_id_1":"gem","reward_amount_1":5},
            {"id":"weekly_1","def_id":41,"offer":"weekly","buy_count":1,"product_id":"p_weekly","value":4,"reward_type_1":"Currencies","reward_id_1":"gem","reward_amount_1":10}
            """;
        s.Rows["OfferTimedPacks"] = """
            {"id":"d1","def_id":1,"offer_pack":"weekly_1","day":1,"reward_type_1":"Currencies","reward_id_1":"gem","reward_amount_1":50},
            {"id":"d3","def_id":3,"offer_pack":"weekly_1","day":3,"reward_type_1":"Currencies","reward_id_1":"gem","reward_amount_1":70},
            {"id":"d2","def_id":2,"offer_pack":"weekly_1","day":2,"reward_type_1":"Currencies","reward_id_1":"gold","reward_amount_1":600}
            """;
        s.Rows["Subscriptions"] = """
            {"id":"sub_gems","def_id":1,"product_id":"p_sub","name":"n","description":"d","period":"Monthly","type":"Gem","free_badge":true},
            {"id":"sub_more","def_id":2,"product_id":"p_sub","name":"n","description":"d","period":"Weekly","type":"Gem","free_badge":true}
            """;
        // The VIP 1 row stands before the VIP 0 row, so taking the first match would give 90 gems
        // where 60 are expected. "sub_more" has no reward row.
        s.Rows["SubscriptionRewards"] = """
            {"id":"r1","def_id":1,"subscription_id":"sub_gems","vip_id":"vip_1","reward_type":"Currencies","reward_id":"gem","reward_amount":90},
            {"id":"r0","def_id":2,"subscription_id":"sub_gems","vip_id":"vip_0","reward_type":"Currencies","reward_id":"gem","reward_amount":60}
            """;
        // Runs last, so a test's change sees the finished rows and can edit them, for example with
        // a Replace on one def_id.
        change?.Invoke(s);
    });

    /// <summary>Records a new highest stage and lets the one-second tick enter the due offers.</summary>
    public static void Reach(this TestGame game, int stage)
    {
        // The stored stage is set before the event goes out, so a handler that reads the session
        // data sees the new value.
        game.Context.CampaignModel.SessionModel.GetData().MaxStage = stage;
        game.Context.EventAggregator.Trigger(new QuillMoor.Game.CampaignModel.OnNewMaxStageEvent { MaxStage = stage });
        // Two frames of 0.6 s make 1.2 s, enough to pass the one-second tick once.
        game.Frames(2, 0.6f);
    }
}
