using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "GuildEmblems".</summary>
public partial class GuildEmblemDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string type = "";
    public string asset = "";
}
