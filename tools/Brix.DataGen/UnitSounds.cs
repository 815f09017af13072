namespace Brix.DataGen;

/// <summary>
/// The sounds of a unit and its weapon, from the fight clips of the art tool (sounds/fight). A shooter's basic
/// attack stays silent: its projectile sounds at launch and impact.
/// </summary>
internal static class UnitSounds
{
    private const string Fight = "sounds/fight/";

    public static string BasicAttack(HeroBlueprint unit) => unit.Projectile.Length > 0 ? string.Empty : unit.WeaponPrefab switch
    {
        "WeaponSword" or "WeaponSwordRusty" or "WeaponGreatsword" or "WeaponKatana" or "WeaponDaggerRusty" => List("SwordSwing", "SwordHit"),
        "WeaponAxe" or "WeaponCleaver" => List("AxeHit", "SwordSwing"),
        "WeaponWarhammer" or "WeaponHammer" or "WeaponMace" or "WeaponClub" or "WeaponBossClub" or "WeaponQuarterstaff" => List("HammerHit"),
        "WeaponGoo" => List("Slime"),
        "WeaponSpear" => List("SwordSwing"),
        _ => List("PunchHit"),
    };

    public static string SpecialAttack(HeroBlueprint unit) => unit.IsBoss ? List("Roar", "Explosion") : unit.Profession switch
    {
        "Warrior" => List("AxeHit", "HammerHit"),
        "Ranger" => List("BowShot"),
        "Mage" => List("MagicCast"),
        _ => List("HolyChime"),
    };

    /// <summary>What a fighter says when tapped: heroes cheer, monsters growl.</summary>
    public static string Voice(HeroBlueprint unit) => unit.IsHero ? List("Happy") : unit.WeaponPrefab == "WeaponGoo" ? List("Slime") : List("Roar");

    private static string List(params string[] clips) => string.Join(",", clips.Select(c => Fight + c));
}
