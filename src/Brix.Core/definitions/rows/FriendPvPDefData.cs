using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "FriendPvPs".</summary>
public partial class FriendPvPDefData : Definition
{
    [DefinitionStringKey] public string? def_id;
    [PrimaryKey] public int id;
    public string fights_offsets_id = "";
    public string backgrounds = "";
}
