/*
 * Describes one gacha: its free cooldown and two separate prices, one of them for ten, each an id
 * plus an amount.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Gacha".</summary>
public class GachaDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public int free_cooldown;
    public string price_id = "";
    public long price_amount;
    public string ten_price_id = "";
    public long ten_price_amount;
}
