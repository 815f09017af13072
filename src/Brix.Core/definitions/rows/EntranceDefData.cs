/*
 * Describes an entry ticket: the item it costs, its maximum count, how it replenishes and what it
 * costs in gems. The class stores these settings only and computes no refill or price.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Entrances".</summary>
public class EntranceDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string item_type = "";
    public string item_id = "";
    public int item_amount;
    public int max_count;
    public int replenish_time;
    public long ticket_gem_price;
    public bool refund_after_victory;
    public string replenish_period = "";
    public int replenish_count;
    public int max_buy_count;
    public int ticket_gem_increment;
}
