/*
 * Describes one shard: its target, its amount, its look and its selling price.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Shards".</summary>
public class ShardDefData : Definition
{
    [DefinitionStringKey] public string? id_shard;
    [PrimaryKey] public int def_id;
    public int stars;
    public string element = "";
    public string profession = "";
    /// <summary>
    /// Carries no SheetRef, unlike target_id in ShardChanceDefData, so nothing here ties it to the
    /// Heroes sheet.
    /// </summary>
    public string target_id = "";
    public string type = "";
    public string name = "";
    public string description = "";
    public int amount;
    public string sprite = "";
    public string sell_price_type = "";
    public int sell_price_amount;
}
