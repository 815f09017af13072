using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "GuildPermissions".</summary>
public class GuildPermissionDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? permission;
    public string loca = "";
}
