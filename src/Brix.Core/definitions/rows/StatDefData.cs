using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Stats".</summary>
public class StatDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string name = "";
    public string icon = "";
    public bool percentage_by_default;
}
