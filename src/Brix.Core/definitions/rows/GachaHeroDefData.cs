/*
 * Links one hero to one gacha with a weight; gacha_id is the string key, so rows naming the same
 * gacha share it.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "GachaHeroes".</summary>
public class GachaHeroDefData : Definition
{
    [PrimaryKey] public int id;
    [DefinitionStringKey, SheetRef(DefinitionId.Gacha)] public string? gacha_id;
    [SheetRef(DefinitionId.Heroes)] public string hero_id = "";
    public int weight;
}
