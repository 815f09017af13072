/*
 * Adds the player's side to an enemy row: heroes and weapons as id lists, with a single level
 * column for each whole list.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "IntroFight".</summary>
public class IntroFightDefData : EnemyDefData
{
    public int seed;
    [SheetRef(DefinitionId.Heroes, List = true)] public string player_heroes = "";
    public int player_heroes_level;
    public int player_heroes_stars;
    [SheetRef(DefinitionId.Weapons, List = true)] public string weapons = "";
    public int weapons_level;
    [SheetRef(DefinitionId.Heroes)] public string hero_in_pool = "";
}
