using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "GuildPermissions".</summary>
public partial class GuildPermissionDefData : Definition
{
    [DefinitionStringKey] public string? permission;
    [PrimaryKey] public int def_id;
    public string loca = "";
}
