/*
 * Builds the list of weapons for the generator, each a WeaponSpec that joins layout numbers to a
 * Paint delegate. Private factories derive the art box, rest rotation and barrel point from a
 * length or size, so most entries give little more than an id and their shapes. Nothing is painted
 * while the list is built: WeaponGenerator hands Paint to the sprite sheet and runs it again for
 * the icon. A delegate must therefore give the same picture on repeated runs, drawing with the
 * grip at (0,0) and y down.
 */
using Brix.ArtTool.Core;
using SkiaSharp;
using static Brix.ArtTool.Weapons.WeaponPainter;

namespace Brix.ArtTool.Weapons;

/// <summary>A weapon: its art box around the grip, rest rotation on the hand, barrel (units, y up) and the projectile it fires.</summary>
public sealed record WeaponSpec(string Id, string Kind, float Left, float Top, float Right, float Bottom, float Rotation,
    float BarrelX, float BarrelY, string? Projectile, string Icon, Action<SKCanvas> Paint);

/// <summary>
/// Kind is plain text that the generator compares: "ranged" selects recoil clips and its own icon
/// angle, "shield" leaves the icon upright, and any other value falls through to the swinging clips
/// and the 45 degree icon. A mistyped kind therefore still produces output, with the wrong motion.
/// Id doubles as sprite name and icon name, so keep it unique.
/// </summary>
public static class WeaponCatalog
{
    /// <summary>Weapons are drawn a little larger than life so they read next to the big chibi heads.</summary>
    public const float Scale = 1.3f;

    /// <summary>
    /// The paint delegates read these colours when they run, not when the list is built. Rust and
    /// Bone are defined here, the other two come from the shared palette.
    /// </summary>
    private static readonly SKColor Wood = Palette.Wood, Steel = Palette.Steel, Rust = new(0xB0, 0x7A, 0x5A), Bone = new(0xEC, 0xE6, 0xD6);

    /// <summary>
    /// The box runs from 10 above len to 22 below the grip, because Blade puts a straight tip at
    /// -len - 6 and the lower edge of its pommel at 20. The barrel is len turned into units at 100
    /// pixels each, positive since units have y up. A length of 70 gives a box from -30,-80 to
    /// 30,22 and a barrel at 0.7. Pass w for a weapon that needs a narrower box.
    /// </summary>
    private static WeaponSpec Melee(string id, float len, Action<SKCanvas> p, float w = 30) =>
        new(id, "melee", -w, -len - 10, w, 22, -35, 0, len / 100f, null, id, p);

    /// <summary>
    /// The 30 pixels above len leave room for the ornament on top, and the barrel sits 6 pixels
    /// past len so shots start near it. For a length of 80 the box top is -110 and the barrel 0.86;
    /// the fire staff's orb is centred at -88 with radius 11, and its glow of twice that radius
    /// ends exactly at -110.
    /// </summary>
    private static WeaponSpec Staff(string id, float len, string projectile, Action<SKCanvas> p) =>
        new(id, "staff", -26, -len - 30, 26, 20, -18, 0, (len + 6) / 100f, projectile, id, p);

    /// <summary>
    /// Ranged weapons aim along +y, so len extends the bottom of the box and the barrel is negative
    /// in y-up units. The musket passes 64 because Gun with length 60 ends its barrel at y = 64,
    /// which gives a barrel of -0.64 and a box bottom of 72. Keep len in step with the drawn
    /// muzzle, since nothing measures the painting.
    /// </summary>
    private static WeaponSpec Ranged(string id, float len, string projectile, Action<SKCanvas> p, float w = 40) =>
        new(id, "ranged", -w, -26, w, len + 8, 0, 0, -len / 100f, projectile, id, p);

    /// <summary>
    /// The box is a square centred on the grip, with size as half its side: 28 gives 56 by 56,
    /// around a shield drawn 46 by 52. There is no projectile, and the barrel stays at the origin.
    /// </summary>
    private static WeaponSpec Back(string id, float size, Action<SKCanvas> p) =>
        new(id, "shield", -size, -size, size, size, 0, 0, 0, null, id, p);

    /// <summary>
    /// List order carries over to the order of the sprites, views and icons. Within a delegate
    /// later calls cover earlier ones, so the pole comes first and its head after it. The
    /// quarterstaff skips Melee because its pole reaches 60 below the grip and needs a box bottom
    /// of 66 instead of 22. The claw draws three nails whose bases step by 7 and tips by 9, so they
    /// fan out.
    /// </summary>
    public static IReadOnlyList<WeaponSpec> All() =>
    [
        Melee("WeaponSword", 70, c => Blade(c, 70, 12, Steel)),
        Melee("WeaponAxe", 64, c => { Pole(c, 64, Wood); AxeHead(c, -52, 24, Steel, false); }),
        Melee("WeaponHammer", 60, c => { Pole(c, 56, Wood); HammerHead(c, -56, 44, 26, Palette.Gold); }),
        Melee("WeaponKatana", 78, c => Blade(c, 78, 8, Steel.Lighter(0.2f), 8, curved: true)),
        Melee("WeaponSpear", 96, c => { Pole(c, 86, Wood, 20); using var tip = Gfx.Poly(-8, -84, 0, -106, 8, -84, 0, -78); Gfx.Styled(c, tip, Steel, 2.4f); }),
        Melee("WeaponWarhammer", 60, c => { Pole(c, 56, Palette.WoodDark); HammerHead(c, -56, 52, 30, Steel); }),
        Melee("WeaponDaggers", 36, c => Blade(c, 36, 9, Steel, 9)),
        Melee("WeaponMace", 56, c => { Pole(c, 44, Palette.WoodDark); using var h = Gfx.Star(0, -52, 17, 11, 8); Gfx.Styled(c, h, Palette.Gold, 2.6f); }),
        new("WeaponQuarterstaff", "melee", -12, -80, 12, 66, -35, 0, 0.7f, null, "WeaponQuarterstaff", c => Pole(c, 70, Wood, 60)),
        Melee("WeaponDaggerRusty", 32, c => Blade(c, 32, 10, Rust, 7)),
        Melee("WeaponCleaver", 56, c => { Pole(c, 20, Palette.WoodDark); using var b = Gfx.Poly(-6, -18, 22, -18, 24, -60, -6, -56); Gfx.Styled(c, b, Steel.Darker(0.1f), 2.6f); }),
        Melee("WeaponSwordRusty", 60, c => Blade(c, 60, 11, Rust, 11)),
        Melee("WeaponClaw", 24, c => { for (var i = -1; i <= 1; i++) { using var cl = Gfx.Smooth(i * 7 - 3, 0, i * 7 + 3, 0, i * 9 + 4, -24, i * 9 + 2, -28); Gfx.Styled(c, cl, Bone, 2); } }),
        Melee("WeaponTrident", 80, c => { Pole(c, 72, Palette.WoodDark); using var t = Gfx.Poly(-16, -90, -12, -70, 12, -70, 16, -90, 10, -78, 4, -96, 0, -80, -4, -96, -10, -78); Gfx.Styled(c, t, Palette.Gold, 2.4f); }),
        Melee("WeaponGreatsword", 96, c => Blade(c, 96, 16, new SKColor(0x6A, 0x6E, 0x80), 18)),
        Melee("WeaponClub", 62, c => { using var club = Gfx.Smooth(-5, 12, 5, 12, 14, -40, 12, -64, -10, -64, -14, -40); Gfx.Styled(c, club, Wood, 2.6f); }),
        Melee("WeaponFist", 10, c => { using var f = Gfx.Circle(0, 0, 12); Gfx.Styled(c, f, new SKColor(0x9A, 0x92, 0x86), 2.6f); }, 16),
        Melee("WeaponBossClub", 80, c => { using var club = Gfx.Smooth(-6, 14, 6, 14, 20, -50, 18, -84, -14, -84, -20, -50); Gfx.Styled(c, club, Palette.WoodDark, 3); using var sp = Gfx.Fill(Steel); foreach (var y in new[] { -40f, -58, -74 }) { c.DrawCircle(-16, y, 3.5f, sp); c.DrawCircle(16, y, 3.5f, sp); } }),
        Melee("WeaponFang", 12, c => { using var f = Gfx.Poly(-5, -4, 5, -4, 0, 10); Gfx.Styled(c, f, Bone, 1.6f); }, 12),
        Melee("DummyWeapon", 50, c => Blade(c, 50, 12, new SKColor(0xB8, 0xA8, 0x90), 10)),
        Back("WeaponShield", 28, c => Shield(c, 46, 52, Palette.Blue, Steel, false)),
        Back("WeaponShieldGold", 28, c => Shield(c, 46, 52, Palette.Cream, Palette.Gold, false)),
        Back("WeaponBuckler", 22, c => Shield(c, 36, 36, Palette.Red, Wood, true)),
        Ranged("WeaponBow", 16, "ProjectileArrow", c => Bow(c, 80, Wood, false)),
        Ranged("WeaponCrossbow", 30, "ProjectileBolt", c => Bow(c, 60, Palette.WoodDark, true)),
        Ranged("WeaponMusket", 64, "ProjectileBullet", c => Gun(c, 60, Wood), 20),
        Ranged("WeaponShuriken", 10, "ProjectileShuriken", c => { using var s = Gfx.Star(0, 8, 14, 5, 4, 0); Gfx.Styled(c, s, Steel, 2); }, 20),
        Ranged("WeaponSling", 24, "ProjectileStone", c => { using var st = Gfx.Stroke(Palette.Leather, 3); c.DrawLine(0, 0, -6, 22, st); c.DrawLine(0, 0, 6, 22, st); using var p = Gfx.Circle(0, 24, 7); Gfx.Styled(c, p, Palette.Leather, 2); }, 20),
        Ranged("WeaponBowBone", 16, "ProjectileBoneArrow", c => Bow(c, 76, Bone, false)),
        Ranged("WeaponFlask", 12, "ProjectilePotion", c => { using var f = Gfx.Smooth(-5, -6, 5, -6, 6, 2, 12, 12, 0, 22, -12, 12, -6, 2); Gfx.Styled(c, f, new SKColor(0x8B, 0xD6, 0x3A), 2.4f); }, 20),
        Ranged("WeaponLute", 32, "ProjectileNote", c => { using var body = Gfx.Smooth(-16, 6, 16, 6, 18, 26, 0, 38, -18, 26); Gfx.Styled(c, body, Palette.Wood, 2.6f); using var neck = Gfx.RoundRect(-3, -26, 6, 34, 2); Gfx.Styled(c, neck, Palette.WoodDark, 2); }, 24),
        Ranged("WeaponBook", 14, "ProjectileStar", c => { using var b = Gfx.RoundRect(-16, -4, 32, 26, 3); Gfx.Styled(c, b, new SKColor(0x3A, 0x4A, 0x8A), 2.6f); using var pg = Gfx.Fill(Palette.Cream); c.DrawRect(-13, 16, 26, 4, pg); using var s = Gfx.Star(0, 8, 6, 2.5f, 5); Gfx.Styled(c, s, Palette.Gold, 1.2f, gloss: false); }, 24),
        Ranged("WeaponGoo", 8, "ProjectileGoo", c => { using var g = Gfx.Circle(0, 4, 8); Gfx.Styled(c, g, new SKColor(0x6A, 0xD8, 0x6A), 2); }, 14),
        Ranged("WeaponWisp", 8, "ProjectileWisp", c => Orb(c, 0, 4, 7, new SKColor(0x80, 0xB0, 0xFF)), 16),
        Ranged("WeaponSpores", 8, "ProjectileSpore", c => { using var g = Gfx.Circle(0, 4, 8); Gfx.Styled(c, g, new SKColor(0xE8, 0xD8, 0x70), 2); }, 14),
        Staff("WeaponStaffFire", 80, "ProjectileFireball", c => { Pole(c, 80, Wood); Orb(c, 0, -88, 11, Palette.Element("Fire")); }),
        Staff("WeaponOrbStaff", 78, "ProjectileArcane", c => { Pole(c, 74, Palette.WoodDark); using var cr = Gfx.Poly(-12, -72, 0, -80, 12, -72, 8, -100, 0, -84, -8, -100); Gfx.Styled(c, cr, Palette.Gold, 2); Orb(c, 0, -92, 10, Palette.Element("Moon")); }),
        Staff("WeaponStaffIce", 80, "ProjectileIce", c => { Pole(c, 78, new SKColor(0x8A, 0xA8, 0xC8)); using var cr = Gfx.Poly(0, -112, 10, -92, 0, -76, -10, -92); Gfx.Styled(c, cr, new SKColor(0xA8, 0xE8, 0xFF), 2.4f); }),
        Staff("WeaponSkullStaff", 78, "ProjectileDark", c => { Pole(c, 74, Palette.WoodDark); using var sk = Gfx.Smooth(-12, -80, -12, -100, 12, -100, 12, -80, 6, -72, -6, -72); Gfx.Styled(c, sk, Bone, 2.4f); using var e = Gfx.Fill(new SKColor(0xC0, 0x50, 0xFF)); c.DrawCircle(-5, -88, 3.2f, e); c.DrawCircle(5, -88, 3.2f, e); }),
        Staff("WeaponWand", 40, "ProjectileLightning", c => { Pole(c, 36, Palette.WoodDark, 8); using var s = Gfx.Star(0, -44, 12, 5, 5); Gfx.Styled(c, s, Palette.Gold, 2.2f); }),
        Staff("WeaponHolyStaff", 82, "ProjectileHoly", c => { Pole(c, 80, Palette.Cream.Darker(0.1f)); using var ring = Gfx.Stroke(Palette.Outline, 8); c.DrawCircle(0, -96, 13, ring); using var g = Gfx.Stroke(Palette.Gold, 4.5f); c.DrawCircle(0, -96, 13, g); Orb(c, 0, -96, 6, Palette.Element("Sun")); }),
        Staff("WeaponDruidStaff", 80, "ProjectileLeaf", c => { Pole(c, 80, Wood); using var leaf = Gfx.Smooth(0, -80, 14, -92, 4, -110, -10, -94); Gfx.Styled(c, leaf, Palette.Green, 2.2f); }),
        Staff("WeaponLichStaff", 96, "ProjectileDark", c => { Pole(c, 92, new SKColor(0x3A, 0x2A, 0x4A)); using var cr = Gfx.Poly(-16, -96, 0, -108, 16, -96, 10, -126, 0, -110, -10, -126); Gfx.Styled(c, cr, Bone, 2.4f); Orb(c, 0, -112, 9, new SKColor(0x70, 0xFF, 0xB0)); }),
    ];
}
