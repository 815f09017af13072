/*
 * Holds the line-ups, levels, stars and seeds of one fight. Parse splits the comma-separated
 * columns into the arrays below them, which stay empty until it has run. One hero list stands
 * against up to three enemy lists.
 */
using QuillMoor.BrixApplication;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Test": one automated test fight.</summary>
public class TestDefData : Definition
{
    [PrimaryKey] public int id;
    [SheetRef(DefinitionId.Heroes, List = true)] public string heroes = "";
    [SheetRef(DefinitionId.Heroes, List = true)] public string enemies = "";
    [SheetRef(DefinitionId.Heroes, List = true)] public string enemies2 = "";
    [SheetRef(DefinitionId.Heroes, List = true)] public string enemies3 = "";
    public int heroes_level;
    public int enemies_level;
    public int heroes_stars;
    public int enemies_stars;
    public string random_seed = "";
    public string backgrounds = "";
    [SheetRef(DefinitionId.FightsOffsets)] public int fight_offset;
    public string name_left = "";
    public string name_right = "";
    public string type_left = "";
    public string type_right = "";

    public string[] EnemyIds { get; private set; } = [];
    public string[] EnemyIds2 { get; private set; } = [];
    public string[] EnemyIds3 { get; private set; } = [];
    public string[] HeroIds { get; private set; } = [];
    public int[] FightSeeds { get; private set; } = [];

    /// <summary>Splits the hero and enemy lists (empty entries kept) and the fight seeds.</summary>
    public override void Parse()
    {
        // The true keeps empty entries, so each id holds its place: in "a,,b" the b stays at index
        // 2.
        EnemyIds = ParseUtils.GetArrayFromCommaString(enemies, true);
        HeroIds = ParseUtils.GetArrayFromCommaString(heroes, true);
        // Only a null column gives an empty array here; an empty text still goes through
        // ParseUtils with empty entries kept.
        EnemyIds2 = enemies2 == null ? [] : ParseUtils.GetArrayFromCommaString(enemies2, true);
        EnemyIds3 = enemies3 == null ? [] : ParseUtils.GetArrayFromCommaString(enemies3, true);
        FightSeeds = ParseUtils.GetIntArrayFromCommaString(random_seed);
    }
}
