using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Shards".</summary>
public partial class ShardDefData : Definition
{
    [DefinitionStringKey] public string? id_shard;
    [PrimaryKey] public int def_id;
    public string sprite = "";
}
