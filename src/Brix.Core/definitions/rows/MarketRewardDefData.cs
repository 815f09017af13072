/*
 * Describes one item of a market, with its price, buy count and weight, and its columns on stage,
 * generations, VIP and donation level.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "MarketRewards".</summary>
public class MarketRewardDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    [SheetRef(DefinitionId.Markets)] public string market_id = "";
    public string item_type = "";
    public string item_id = "";
    public long item_amount;
    public string price_type = "";
    public string price_id = "";
    public long price_amount;
    public int buy_count;
    public int weight;
    /// <summary>
    /// Stage and generations each have a lower and an upper bound; in a new row both bounds are 0.
    /// </summary>
    public int min_stage;
    public int max_stage;
    public int min_generations;
    public int max_generations;
    public bool is_fixed;
    [SheetRef(DefinitionId.VIP)] public string vip_id = "";
    public int donation_level;
    public int sort_order;
}
