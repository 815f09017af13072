using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "FriendPvPs".</summary>
public class FriendPvPDefData : Definition
{
    [PrimaryKey] public int id;
    [DefinitionStringKey] public string? def_id;
    public string fights_offsets_id = "";
    public string backgrounds = "";
}
