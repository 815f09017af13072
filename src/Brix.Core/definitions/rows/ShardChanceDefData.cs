using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "ShardChances".</summary>
public partial class ShardChanceDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
}
