/*
 * Holds one shop reward and the stage range for it. The cost is not stored here but reached
 * through the price row's id.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "CurrencyShopRewards".</summary>
public class CurrencyShopRewardDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string reward_type = "";
    public string reward_id = "";
    public long reward_amount;
    /// <summary>
    /// Several rewards can name the same price row, so editing that row affects them all.
    /// </summary>
    [SheetRef(DefinitionId.CurrencyShopPrices)] public string currency_shop_price_id = "";
    public int min_stage;
    public int max_stage;
}
