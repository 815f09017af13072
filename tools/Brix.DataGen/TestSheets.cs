/*
 * Turns a fixed table of fight set-ups into rows of the Test sheet, one row per entry. Write walks
 * the table in order and numbers the rows from their position, while the second enemy wave decides
 * the fight offset and the label of the right side. A new test therefore needs only a new table
 * entry.
 */
namespace Brix.DataGen;

/// <summary>
/// The scripted fights of the fight-test preset: each hero class against the monsters of a region, mixed squads
/// against boss waves, the healers and the crowd-control specials on their own, and two fights with fixed seeds
/// that replay the same way every time.
/// </summary>
internal static class TestSheets
{
    /// <summary>
    /// Fighters are listed by id with commas between them, and an empty Enemies2 or Enemies3 means
    /// the entry names nobody for that wave. The commas around a boss, as in ",boss_lich,", leave
    /// an empty place on each side, so the boss is the second of three entries. Seeds is text as
    /// well, since it can hold several numbers, as "7,11" does.
    /// </summary>
    private static readonly (string Name, string Heroes, string Enemies, string Enemies2, string Enemies3, int Level, int EnemyLevel, string Background, string Seeds)[] Tests =
    [
        ("Warriors vs meadow", "hero_knight,hero_gladiator,hero_berserker,hero_dwarf,hero_samurai", "enemy_goblin,enemy_slime,enemy_mushroom,enemy_bat,enemy_goblin", "", "", 10, 10, "BgMeadow", ""),
        ("Rangers vs forest", "hero_archer,hero_slinger,hero_hunter,hero_gunner,hero_scout", "enemy_goblin,enemy_orc,enemy_mushroom,enemy_bat,enemy_orc", "", "", 15, 15, "BgForest", ""),
        ("Casters vs dunes", "hero_wizard,hero_alchemist,hero_frost_mage,hero_stormcaller,hero_warlock", "enemy_mummy,enemy_skeleton,enemy_skeleton_archer,enemy_imp,enemy_mummy", "", "", 20, 20, "BgDesert", ""),
        ("Healers hold the line", "hero_paladin,hero_priestess,hero_monk,hero_druid,hero_cleric", "enemy_zombie,enemy_slime,enemy_troll,enemy_mushroom,enemy_zombie", "", "", 20, 22, "BgSwamp", ""),
        ("Support and crowd control", "hero_ninja,hero_sorceress,hero_bard,hero_oracle,hero_knight", "enemy_troll,enemy_golem,enemy_ghost,enemy_skeleton_archer,enemy_troll", "", "", 25, 25, "BgSnow", ""),
        ("Mixed squad, three waves", "hero_knight,hero_archer,hero_wizard,hero_priestess,hero_samurai", "enemy_imp,enemy_orc,enemy_golem", "enemy_cultist,enemy_imp,enemy_orc", "enemy_golem,enemy_cultist,enemy_golem", 30, 28, "BgVolcano", ""),
        ("Ogre king", "hero_paladin,hero_gunner,hero_frost_mage,hero_cleric,hero_dwarf", "enemy_dark_knight,enemy_skeleton,enemy_cultist", ",boss_ogre_king,", "", 35, 33, "BgCastle", ""),
        ("Lich", "hero_berserker,hero_hunter,hero_warlock,hero_druid,hero_oracle", "enemy_slime,enemy_troll,enemy_zombie", ",boss_lich,", "", 40, 38, "BgGraveyard", ""),
        ("Fixed seeds: even fight", "hero_knight,hero_archer,hero_wizard,hero_priestess,hero_ninja", "enemy_orc,enemy_skeleton_archer,enemy_cultist,enemy_imp,enemy_dark_knight", "", "", 12, 12, "BgCave", "7,11"),
        ("Fixed seed: outnumbered", "hero_samurai,hero_stormcaller", "enemy_goblin,enemy_goblin,enemy_bat,enemy_bat,enemy_slime", "", "", 18, 10, "BgBeach", "1108"),
    ];

    public static void Write(SheetSet sheets)
    {
        // The position sets the row id, 1101 for the first entry and 1110 for the tenth, so add
        // new tests at the end to keep the existing ids.
        for (var i = 0; i < Tests.Length; i++)
        {
            var t = Tests[i];
            // Only Enemies2 is searched for "boss", so a boss placed in another wave would leave
            // the offset at 1. The label tests the boss first: ",boss_ogre_king," gives offset 2
            // and "Boss waves", any other non-empty second wave gives 1 and "Three waves", and an
            // empty one gives 1 and "Monsters".
            sheets.Add("Test").Key("id", 1101 + i)
                .Set("heroes", t.Heroes).Set("enemies", t.Enemies).Set("enemies2", t.Enemies2).Set("enemies3", t.Enemies3)
                .Set("heroes_level", t.Level).Set("enemies_level", t.EnemyLevel).Set("heroes_stars", 0).Set("enemies_stars", 0)
                .Set("random_seed", t.Seeds).Set("backgrounds", t.Background).Set("fight_offset", t.Enemies2.Contains("boss", StringComparison.Ordinal) ? 2 : 1)
                .Set("name_left", t.Name).Set("name_right", t.Enemies2.Contains("boss", StringComparison.Ordinal) ? "Boss waves" : t.Enemies2.Length > 0 ? "Three waves" : "Monsters").Set("type_left", "").Set("type_right", "");
        }
    }
}
