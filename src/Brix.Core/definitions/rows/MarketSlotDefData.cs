/*
 * Ties a VIP row to a market and gives the count of bonus items for that pair.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "MarketSlots".</summary>
public class MarketSlotDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    [SheetRef(DefinitionId.Markets)] public string market_id = "";
    [SheetRef(DefinitionId.VIP)] public string vip_id = "";
    public int bonus_items_count;
}
