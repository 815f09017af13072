/*
 * Describes one market: its number of items, the cooldown of a free refresh and the price of a
 * refresh.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Markets".</summary>
public class MarketDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public int free_refresh_cooldown;
    public string refresh_price_id = "";
    public int refresh_price_amount;
    public int items_count;
}
