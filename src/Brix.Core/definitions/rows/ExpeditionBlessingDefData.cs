using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "ExpeditionBlessings".</summary>
public partial class ExpeditionBlessingDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string type = "";
}
