using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "CurrencyEventHeroObjective".</summary>
public partial class CurrencyEventHeroObjectiveDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
}
