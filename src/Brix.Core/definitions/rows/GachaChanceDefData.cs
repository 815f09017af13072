using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "GachaChances".</summary>
public partial class GachaChanceDefData : Definition
{
    [DefinitionStringKey] public string? gacha_id;
    [PrimaryKey] public int id;
    public int stars;
    public int chance;
}
