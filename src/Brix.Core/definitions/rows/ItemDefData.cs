/*
 * Describes one item: its look, level and stats, what it costs to craft and what it returns when
 * sold or disassembled.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Items".</summary>
public class ItemDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string name = "";
    public string type = "";
    public string icon = "";
    public string sprite_atlas = "";
    public int level;
    /// <summary>
    /// Holds a list of Stats ids; stat_value is text as well, so it must be parsed before any
    /// arithmetic.
    /// </summary>
    [SheetRef(DefinitionId.Stats, List = true)] public string stat_id = "";
    public string stat_value = "";
    [SheetRef(DefinitionId.Currencies)] public string selling_currency = "";
    public long selling_price;
    [SheetRef(DefinitionId.Currencies)] public string disassemble_currency = "";
    public long disassemble_amount;
    [SheetRef(DefinitionId.Currencies)] public string crafting_currency = "";
    public long crafting_cost;
    /// <summary>
    /// A second crafting cost, paired with crafting_cost_2 as crafting_currency is with
    /// crafting_cost.
    /// </summary>
    [SheetRef(DefinitionId.Currencies)] public string crafting_currency_2 = "";
    public long crafting_cost_2;
}
