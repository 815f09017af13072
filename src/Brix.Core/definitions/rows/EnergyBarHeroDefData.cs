using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "EnergyBarHeroes".</summary>
public class EnergyBarHeroDefData : Definition
{
    [PrimaryKey] public int def_id;
    [SheetRef(DefinitionId.Heroes)] public string hero_id = "";
    public int weight;
}
