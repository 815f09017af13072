/*
 * Gives one weighted hero target of a random star shard; stars and target_stars are separate
 * columns and can differ.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "ShardChances".</summary>
public class ShardChanceDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    [SheetRef(DefinitionId.Shards)] public string random_star_hero_shard_id = "";
    public int stars;
    public string element = "";
    public string profession = "";
    [SheetRef(DefinitionId.Heroes)] public string target_id = "";
    public int target_stars;
    public int weight;
}
