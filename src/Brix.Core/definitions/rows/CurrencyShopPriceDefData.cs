/*
 * Holds one price of a named shop; reward rows refer to it by id, so renaming an id breaks those
 * links.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "CurrencyShopPrices".</summary>
public class CurrencyShopPriceDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string shop = "";
    public string price_type = "";
    public string price_id = "";
    public long price_amount;
    public string icon = "";
}
