/*
 * Collects reward and slot rows as JSON text and turns them into the sheets a test game starts
 * from. Row and Slot return the builder so calls can be chained, and nothing is written until
 * Build, which reads the two properties at that moment. Build then lets the caller's change run
 * last, so a test can extend or replace any table.
 */
using System.Globalization;

namespace Brix.Core.Tests.Game.Shop;

/// <summary>
/// Market sheets built row by row: the base market (id 1, "base", cooldown 3600 s, paid refresh 20 gems) and
/// an arena market (id 4, "arena", no free refresh); VIP levels 1 to 5 with VIP 5 skipping videos.
/// </summary>
internal sealed class MarketSheets
{
    private readonly List<string> _rewards = new();
    private readonly List<string> _slots = new();

    /// <summary>
    /// Applies to the base market only; the other two have a fixed count of 2.
    /// </summary>
    public int ItemsCount { get; set; } = 3;

    public int Cooldown { get; set; } = 3600;

    /// <summary>Adds a "MarketRewards" row; <paramref name="extra"/> is raw JSON members.</summary>
    public MarketSheets Row(int defId, string price = "Currencies", string priceId = "gold", long amount = 10, string market = "base", string extra = "", string itemType = "Currencies", string itemId = "xp", int weight = 10)
    {
        // The item amount equals defId, so row 5 grants 5. The extra text directly follows the
        // weight and must therefore begin with a comma, as in ,"buy_count":2.
        _rewards.Add(string.Create(CultureInfo.InvariantCulture, $"{{\"id\":\"r{defId}\",\"def_id\":{defId},\"market_id\":\"{market}\",\"item_type\":\"{itemType}\",\"item_id\":\"{itemId}\",\"item_amount\":{defId},\"price_type\":\"{price}\",\"price_id\":\"{priceId}\",\"price_amount\":{amount},\"weight\":{weight}{extra}}}"));
        return this;
    }

    public MarketSheets Slot(int defId, string vip, int bonus)
    {
        _slots.Add(string.Create(CultureInfo.InvariantCulture, $"{{\"id\":\"s{defId}\",\"def_id\":{defId},\"market_id\":\"base\",\"vip_id\":\"{vip}\",\"bonus_items_count\":{bonus}}}"));
        return this;
    }

    public TestSheets Build(Action<TestSheets>? change = null)
    {
        var sheets = new TestSheets();
        // With two dollar signs only double braces interpolate, so the single braces stay plain
        // JSON.
        sheets.Rows["Markets"] = string.Create(CultureInfo.InvariantCulture, $$"""
            {"id":"base","def_id":1,"free_refresh_cooldown":{{Cooldown}},"refresh_price_id":"gem","refresh_price_amount":20,"items_count":{{ItemsCount}}},
            {"id":"arena","def_id":4,"free_refresh_cooldown":0,"refresh_price_id":"gem","refresh_price_amount":5,"items_count":2},
            {"id":"candy","def_id":12,"free_refresh_cooldown":0,"refresh_price_id":"gem","refresh_price_amount":5,"items_count":2}
            """);
        sheets.Rows["MarketRewards"] = string.Join(",", _rewards);
        sheets.Rows["MarketSlots"] = string.Join(",", _slots);
        // Levels run from 0 to 5 with def_id one higher: vip_3 has def_id 4, level 3 and 300
        // vip_xp.
        sheets.Rows["VIP"] = string.Join(",", Enumerable.Range(0, 6).Select(l => string.Create(CultureInfo.InvariantCulture, $"{{\"id\":\"vip_{l}\",\"def_id\":{l + 1},\"level\":{l},\"vip_xp\":{100 * l},\"rank\":{(l == 0 ? 0 : 1)}}}")));
        sheets.Rows["VIPPermaBenefits"] = string.Join(",", Enumerable.Range(0, 6).Select(l => string.Create(CultureInfo.InvariantCulture, $"{{\"id\":\"vip_{l}\",\"def_id\":{l + 1},\"adskips\":{(l == 5 ? -1 : 0)}}}")));
        sheets.Rows["VideoLimits"] += ",{\"def_id\":6,\"max_count\":2}";
        // Ties the "candy" market (12) to an event; tests blank this table to cut that link.
        sheets.Rows["Events"] = """{"id":"candy_event","def_id":1,"type":"SpecialCurrencyDropEvent","market_id":"candy","start_date":"2020-01-01","start_time":"00:00:00","duration":3600,"availability":3600}""";
        change?.Invoke(sheets);
        return sheets;
    }
}
