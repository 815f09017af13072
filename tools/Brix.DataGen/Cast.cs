/*
 * Defines every figure of the game as a fixed blueprint and finds one by its id. The tables are
 * built through H and M, which add the id prefix and fill in what heroes or monsters have in
 * common, while bosses call the constructor directly. All joins the two tables and Get searches
 * them. Other sheets refer to figures by the full, prefixed id, so renaming an entry means
 * changing those texts too.
 */
namespace Brix.DataGen;

/// <summary>The game's cast: 24 collectible heroes (six per class, star tiers 1 to 5), 15 monsters and 2 bosses.</summary>
internal static class Cast
{
    /// <summary>
    /// Each class has two one-star heroes and one of each tier from 2 to 5. An empty back or
    /// projectile text means the hero has none, and class alone does not settle it: the monk and
    /// the cleric are supports without a projectile. The last three numbers are hit points, damage
    /// and armor, with 1.00 as the even value; the knight's 1.10, 0.90 and 1.10 trade damage for
    /// toughness. The ids here lack the "hero_" prefix that H adds, while CitySheets names its four
    /// first-day heroes with it.
    /// </summary>
    public static readonly IReadOnlyList<HeroBlueprint> Heroes = new[]
    {
        H("knight", "Knight", "Warrior", "Metal", 1, "HeroKnight", "WeaponSword", "WeaponShield", "", 1.10, 0.90, 1.10),
        H("gladiator", "Gladiator", "Warrior", "Water", 1, "HeroGladiator", "WeaponSpear", "WeaponBuckler", "", 1.00, 1.00, 1.00),
        H("berserker", "Berserker", "Warrior", "Fire", 2, "HeroBerserker", "WeaponAxe", "", "", 0.95, 1.20, 0.90),
        H("dwarf", "Dwarf", "Warrior", "Metal", 3, "HeroDwarf", "WeaponWarhammer", "", "", 1.20, 0.95, 1.15),
        H("samurai", "Samurai", "Warrior", "Moon", 4, "HeroSamurai", "WeaponKatana", "", "", 1.00, 1.20, 1.00),
        H("paladin", "Paladin", "Warrior", "Sun", 5, "HeroPaladin", "WeaponHammer", "WeaponShieldGold", "", 1.25, 1.05, 1.20),
        H("archer", "Archer", "Ranger", "Water", 1, "HeroArcher", "WeaponBow", "", "ProjectileArrow", 1.00, 1.00, 1.00),
        H("slinger", "Slinger", "Ranger", "Water", 1, "HeroSlinger", "WeaponSling", "", "ProjectileStone", 1.05, 0.95, 1.05),
        H("hunter", "Hunter", "Ranger", "Metal", 2, "HeroHunter", "WeaponCrossbow", "", "ProjectileBolt", 1.00, 1.10, 1.00),
        H("gunner", "Gunner", "Ranger", "Fire", 3, "HeroGunner", "WeaponMusket", "", "ProjectileBullet", 0.90, 1.25, 0.90),
        H("scout", "Scout", "Ranger", "Sun", 4, "HeroScout", "WeaponDaggers", "", "ProjectileArrow", 1.05, 1.15, 1.00),
        H("ninja", "Ninja", "Ranger", "Moon", 5, "HeroNinja", "WeaponShuriken", "", "ProjectileShuriken", 1.00, 1.30, 1.00),
        H("wizard", "Wizard", "Mage", "Fire", 1, "HeroWizard", "WeaponStaffFire", "", "ProjectileFireball", 1.00, 1.00, 1.00),
        H("alchemist", "Alchemist", "Mage", "Metal", 1, "HeroAlchemist", "WeaponFlask", "", "ProjectilePotion", 1.10, 0.95, 1.00),
        H("frost_mage", "Frost Mage", "Mage", "Water", 2, "HeroFrostMage", "WeaponStaffIce", "", "ProjectileIce", 1.05, 1.05, 1.05),
        H("stormcaller", "Stormcaller", "Mage", "Sun", 3, "HeroStormcaller", "WeaponWand", "", "ProjectileLightning", 0.90, 1.25, 0.90),
        H("warlock", "Warlock", "Mage", "Moon", 4, "HeroWarlock", "WeaponSkullStaff", "", "ProjectileDark", 1.00, 1.20, 1.00),
        H("sorceress", "Sorceress", "Mage", "Moon", 5, "HeroSorceress", "WeaponOrbStaff", "", "ProjectileArcane", 1.00, 1.30, 1.00),
        H("priestess", "Priestess", "Support", "Sun", 1, "HeroPriestess", "WeaponHolyStaff", "", "ProjectileHoly", 1.00, 1.00, 1.00),
        H("monk", "Monk", "Support", "Metal", 1, "HeroMonk", "WeaponQuarterstaff", "", "", 1.10, 1.00, 1.05),
        H("druid", "Druid", "Support", "Water", 2, "HeroDruid", "WeaponDruidStaff", "", "ProjectileLeaf", 1.10, 1.00, 1.05),
        H("bard", "Bard", "Support", "Fire", 3, "HeroBard", "WeaponLute", "", "ProjectileNote", 1.00, 1.15, 1.00),
        H("cleric", "Cleric", "Support", "Sun", 4, "HeroCleric", "WeaponMace", "WeaponBuckler", "", 1.20, 1.05, 1.15),
        H("oracle", "Oracle", "Support", "Moon", 5, "HeroOracle", "WeaponBook", "", "ProjectileStar", 1.10, 1.20, 1.05),
    };

    /// <summary>
    /// Bosses share this table, so code that walks it and wants ordinary monsters has to tell them
    /// apart by kind. They bypass M because it would give them the "enemy_" prefix, the kind
    /// "Monster" and one star; they carry "boss_" ids, the kind "Boss" and three stars.
    /// </summary>
    public static readonly IReadOnlyList<HeroBlueprint> Monsters = new[]
    {
        M("goblin", "Goblin", "Warrior", "Metal", "EnemyGoblin", "WeaponDaggerRusty", ""),
        M("orc", "Orc", "Warrior", "Fire", "EnemyOrc", "WeaponCleaver", ""),
        M("skeleton", "Skeleton", "Warrior", "Moon", "EnemySkeleton", "WeaponSwordRusty", ""),
        M("skeleton_archer", "Skeleton Archer", "Ranger", "Moon", "EnemySkeletonArcher", "WeaponBowBone", "ProjectileBoneArrow"),
        M("zombie", "Zombie", "Warrior", "Water", "EnemyZombie", "WeaponClaw", ""),
        M("imp", "Imp", "Mage", "Fire", "EnemyImp", "WeaponTrident", "ProjectileFireball"),
        M("cultist", "Cultist", "Mage", "Moon", "EnemyCultist", "WeaponSkullStaff", "ProjectileDark"),
        M("dark_knight", "Dark Knight", "Warrior", "Metal", "EnemyDarkKnight", "WeaponGreatsword", ""),
        M("troll", "Troll", "Warrior", "Water", "EnemyTroll", "WeaponClub", ""),
        M("golem", "Golem", "Warrior", "Metal", "EnemyGolem", "WeaponFist", ""),
        M("mummy", "Mummy", "Support", "Sun", "EnemyMummy", "WeaponClaw", "ProjectileSpore"),
        M("slime", "Slime", "Warrior", "Water", "EnemySlime", "WeaponGoo", ""),
        M("ghost", "Ghost", "Mage", "Moon", "EnemyGhost", "WeaponWisp", "ProjectileWisp"),
        M("mushroom", "Mushroom", "Support", "Sun", "EnemyMushroom", "WeaponSpores", "ProjectileSpore"),
        M("bat", "Bat", "Ranger", "Moon", "EnemyBat", "WeaponFang", "ProjectileWisp"),
        new HeroBlueprint("boss_ogre_king", "Ogre King", "Boss", "Warrior", "Fire", 3, "BossOgreKing", "WeaponBossClub", "", "", 1, 1, 1),
        new HeroBlueprint("boss_lich", "Lich", "Boss", "Mage", "Moon", 3, "BossLich", "WeaponLichStaff", "", "ProjectileDark", 1, 1, 1),
    };

    /// <summary>The four heroes a new player starts with, in squad order: the warrior leads.</summary>
    public static readonly string[] StartSquad = { "hero_knight", "hero_archer", "hero_wizard", "hero_priestess" };

    /// <summary>
    /// Heroes come first, then monsters and bosses. The join is lazy and runs anew over both tables
    /// at each enumeration.
    /// </summary>
    public static IEnumerable<HeroBlueprint> All => Heroes.Concat(Monsters);

    /// <summary>
    /// Scans from the start and returns the first match, so a repeated id would hide the later
    /// entry. The comparison is exact, including case and prefix: "enemy_orc" is found, while "orc"
    /// makes First throw InvalidOperationException.
    /// </summary>
    public static HeroBlueprint Get(string id) => All.First(h => h.Id == id);

    /// <summary>
    /// Takes the short id and adds the prefix, so "knight" becomes "hero_knight", the form
    /// StartSquad uses. Most parameters are plain strings in a row, so two swapped arguments still
    /// compile.
    /// </summary>
    private static HeroBlueprint H(string id, string name, string profession, string element, int stars, string rig, string weapon, string back, string projectile, double hp, double dps, double armor) =>
        new("hero_" + id, name, "Hero", profession, element, stars, rig, weapon, back, projectile, hp, dps, armor);

    /// <summary>
    /// Monsters get one star, no back item and 1 for all three stat numbers, so they differ only in
    /// name, class, element and looks. One that needs its own stat numbers has to be built with the
    /// constructor, as the bosses are.
    /// </summary>
    private static HeroBlueprint M(string id, string name, string profession, string element, string rig, string weapon, string projectile) =>
        new("enemy_" + id, name, "Monster", profession, element, 1, rig, weapon, string.Empty, projectile, 1, 1, 1);
}
