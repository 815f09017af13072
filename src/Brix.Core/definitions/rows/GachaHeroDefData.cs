using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "GachaHeroes".</summary>
public partial class GachaHeroDefData : Definition
{
    [DefinitionStringKey] public string? gacha_id;
    [PrimaryKey] public int id;
}
