/*
 * Holds the cast as data: All returns heroes, then enemies and bosses, then one dummy, and
 * UnitGenerator paints a rig for each entry in that order. The Hero and Enemy helpers fill in the
 * usual values, and a `with` expression after the call replaces whatever a unit does differently.
 * Ids end up in asset paths and portrait names, and weapon names are looked up in the weapon
 * catalogue when previews are drawn, so renaming either reaches beyond this class.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Units;

/// <summary>The heroes and enemies that get rigs: ids are the animation ids the game data names.</summary>
public static class UnitCast
{
    /// <summary>
    /// Shared by the heroes only; enemies pass their own skin colour, since theirs doubles as the
    /// colour of bone, stone or slime.
    /// </summary>
    private static readonly SKColor SkinLight = new(0xF8, 0xD2, 0xAE), SkinTan = new(0xE2, 0xA8, 0x7A),
        SkinBrown = new(0xB0, 0x72, 0x4C), SkinDark = new(0x7C, 0x4E, 0x36), SkinPale = new(0xFB, 0xE3, 0xD0);
    /// <summary>
    /// Mostly hero hair, but the orc's mohawk uses HBlack too, so a change there also alters an
    /// enemy.
    /// </summary>
    private static readonly SKColor HBrown = new(0x6B, 0x3E, 0x26), HBlack = new(0x2E, 0x24, 0x2A), HBlonde = new(0xF2, 0xC9, 0x5A),
        HRed = new(0xD0, 0x5A, 0x2E), HWhite = new(0xEE, 0xEA, 0xE4), HBlue = new(0x4A, 0x7E, 0xE0), HPink = new(0xF0, 0x86, 0xB8),
        HGreen = new(0x58, 0xA8, 0x48);

    /// <summary>
    /// Derives the silhouette from the profession: Mage and Support wear robes, Warrior gets
    /// armour, Warrior and Support get a cape. A Ranger therefore has none of the three. Without a
    /// headgear colour, steel is used, even when there is no headgear to paint.
    /// </summary>
    private static UnitLook Hero(string id, string prof, string element, SKColor skin, SKColor hair, string style, SKColor outfit,
        string headgear = "none", SKColor? hg = null, string weapon = "", string back = "") => new()
        {
            Id = id,
            Kind = "Hero",
            Profession = prof,
            Element = element,
            Plan = prof is "Mage" or "Support" ? BodyPlan.Robed : BodyPlan.Humanoid,
            Skin = skin,
            Hair = hair,
            HairStyle = style,
            Outfit = outfit,
            Outfit2 = Palette.Cream.Darker(0.08f),
            Headgear = headgear,
            HeadgearColour = hg ?? Palette.Steel,
            Armor = prof == "Warrior",
            Cape = prof is "Warrior" or "Support",
            WeaponMain = weapon,
            WeaponBack = back,
            Eyes = new SKColor(0x3A, 0x2A, 0x60),
        };

    /// <summary>
    /// List order carries through to the unit index and the portrait items. Ids must be unique, as
    /// each one names its own rig folder.
    /// </summary>
    public static IReadOnlyList<UnitLook> All()
    {
        // Headgear colour comes before the weapon in the helper's parameters, so entries without
        // that colour must name the `weapon` argument. Scale resizes the whole unit while Width
        // spreads only the body: the dwarf at 0.88 and 1.2 is short but stocky.
        var list = new List<UnitLook>
        {
            Hero("HeroKnight", "Warrior", "Metal", SkinLight, HBrown, "short", new(0x3F, 0x6F, 0xC8), "helmetPlume", weapon: "WeaponSword", back: "WeaponShield"),
            Hero("HeroBerserker", "Warrior", "Fire", SkinTan, HRed, "spiky", new(0xB8, 0x4A, 0x32), "helmetHorned", weapon: "WeaponAxe") with { Beard = true, Width = 1.12f },
            Hero("HeroPaladin", "Warrior", "Sun", SkinPale, HBlonde, "short", new(0xE8, 0xE0, 0xD0), "helmet", Palette.Gold, "WeaponHammer", "WeaponShieldGold"),
            Hero("HeroSamurai", "Warrior", "Moon", SkinLight, HBlack, "bun", new(0x6A, 0x3C, 0xA8), weapon: "WeaponKatana"),
            Hero("HeroGladiator", "Warrior", "Water", SkinBrown, HBlack, "mohawk", new(0x2E, 0x9E, 0xB8), weapon: "WeaponSpear", back: "WeaponBuckler"),
            Hero("HeroDwarf", "Warrior", "Metal", SkinTan, new(0xC0, 0x6A, 0x30), "bald", new(0x7A, 0x5A, 0x3A), "helmetHorned", weapon: "WeaponWarhammer") with { Beard = true, Scale = 0.88f, Width = 1.2f },
            Hero("HeroArcher", "Ranger", "Water", SkinLight, HBlonde, "ponytail", new(0x4C, 0x9A, 0x4A), "featherCap", new(0x3C, 0x7A, 0x3A), "WeaponBow") with { PointyEars = true },
            Hero("HeroHunter", "Ranger", "Metal", SkinTan, HBrown, "short", new(0x8A, 0x6A, 0x42), "hood", new(0x5A, 0x6E, 0x3A), "WeaponCrossbow"),
            Hero("HeroGunner", "Ranger", "Fire", SkinBrown, HBlack, "curly", new(0xC8, 0x6A, 0x30), "bandana", Palette.Red, "WeaponMusket"),
            Hero("HeroScout", "Ranger", "Sun", SkinPale, HRed, "short", new(0xE0, 0xA0, 0x30), "bandana", new(0x3A, 0x80, 0xD0), "WeaponDaggers"),
            Hero("HeroNinja", "Ranger", "Moon", SkinLight, HBlack, "spiky", new(0x3A, 0x34, 0x58), "bandana", new(0x2A, 0x26, 0x3A), "WeaponShuriken"),
            Hero("HeroSlinger", "Ranger", "Water", SkinDark, HWhite, "curly", new(0x3A, 0xA8, 0x98), weapon: "WeaponSling"),
            Hero("HeroWizard", "Mage", "Fire", SkinPale, HWhite, "long", new(0x3E, 0x4C, 0xB8), "wizardHat", new(0x3E, 0x4C, 0xB8), "WeaponStaffFire") with { Beard = true },
            Hero("HeroSorceress", "Mage", "Moon", SkinLight, HPink, "long", new(0x8A, 0x3C, 0xB0), "circlet", weapon: "WeaponOrbStaff") with { GlowColour = new(0xB0, 0x70, 0xFF) },
            Hero("HeroFrostMage", "Mage", "Water", SkinPale, HBlue, "long", new(0x5A, 0xA8, 0xE8), "hood", new(0x2E, 0x6E, 0xB8), "WeaponStaffIce"),
            Hero("HeroWarlock", "Mage", "Moon", SkinTan, HBlack, "short", new(0x4A, 0x2A, 0x4A), "hood", new(0x5A, 0x2A, 0x5A), "WeaponSkullStaff"),
            Hero("HeroStormcaller", "Mage", "Sun", SkinBrown, HWhite, "spiky", new(0x2E, 0x6A, 0x9A), "circlet", weapon: "WeaponWand") with { GlowColour = Palette.Gold },
            Hero("HeroAlchemist", "Mage", "Metal", SkinLight, HGreen, "bun", new(0x6A, 0x8A, 0x3A), "wizardHat", new(0x4A, 0x6A, 0x2A), "WeaponFlask"),
            Hero("HeroPriestess", "Support", "Sun", SkinPale, HBlonde, "long", new(0xF0, 0xEC, 0xE0), "halo", weapon: "WeaponHolyStaff"),
            Hero("HeroBard", "Support", "Fire", SkinTan, HBrown, "curly", new(0xC8, 0x4A, 0x6A), "featherCap", new(0x8A, 0x2A, 0x4A), "WeaponLute"),
            Hero("HeroMonk", "Support", "Metal", SkinBrown, HBlack, "bald", new(0xE0, 0x8A, 0x2A), weapon: "WeaponQuarterstaff"),
            Hero("HeroDruid", "Support", "Water", SkinLight, HGreen, "long", new(0x4A, 0x8A, 0x4A), "circlet", weapon: "WeaponDruidStaff") with { PointyEars = true, GlowColour = new(0x80, 0xE0, 0x60) },
            Hero("HeroOracle", "Support", "Moon", SkinDark, HWhite, "bun", new(0x3A, 0x4A, 0x8A), "circlet", weapon: "WeaponBook") with { GlowColour = new(0x9B, 0x6B, 0xFF) },
            Hero("HeroCleric", "Support", "Sun", SkinLight, HRed, "short", new(0xE8, 0xD8, 0xB0), "halo", weapon: "WeaponMace", back: "WeaponBuckler"),
        };
        // Added after the heroes and before the dummy; the iterator runs to its end here.
        list.AddRange(Enemies());
        // Goes through the hero helper for its body, then drops the armour and cape that "Warrior"
        // switched on. The id does not begin with "Hero", so its portrait keeps the full name,
        // PortraitDummyHero.
        list.Add(Hero("DummyHero", "Warrior", "Metal", new(0xD8, 0xC8, 0xB0), new(0x9A, 0x8A, 0x7A), "bald", new(0xB0, 0xA0, 0x90), weapon: "DummyWeapon") with { Kind = "Dummy", Armor = false, Cape = false });
        return list;
    }

    /// <summary>
    /// Unlike Hero, this derives nothing from the profession: robes, armour and capes must be set
    /// in `with`. The second outfit colour is the first darkened by a quarter, and the head is bald
    /// unless a style is given.
    /// </summary>
    private static UnitLook Enemy(string id, string prof, string element, SKColor skin, SKColor outfit, string weapon) => new()
    {
        Id = id,
        Kind = "Enemy",
        Profession = prof,
        Element = element,
        Skin = skin,
        Outfit = outfit,
        Outfit2 = outfit.Darker(0.25f),
        HairStyle = "bald",
        WeaponMain = weapon,
        Eyes = new SKColor(0x2B, 0x1D, 0x1A),
    };

    /// <summary>
    /// Sets each enemy's differences from the helper's defaults. A unit with the Blob plan must set
    /// Blob as well, because RigParts tests the two separately.
    /// </summary>
    private static IEnumerable<UnitLook> Enemies()
    {
        yield return Enemy("EnemyGoblin", "Warrior", "Metal", new(0x8C, 0xC8, 0x4A), new(0x8A, 0x5A, 0x3A), "WeaponDaggerRusty") with { BigEars = true, Scale = 0.82f, Boots = new(0x5A, 0x3A, 0x26) };
        // Armor is set by hand, as being a Warrior does not bring it for enemies. Width 1.25 gives
        // a shadow half-width of 40 * 1.25 + 8 = 58 px before scaling.
        yield return Enemy("EnemyOrc", "Warrior", "Fire", new(0x7A, 0x9A, 0x52), new(0x6A, 0x4A, 0x3A), "WeaponCleaver") with { Tusks = true, Scale = 1.12f, Width = 1.25f, HairStyle = "mohawk", Hair = HBlack, Armor = true };
        yield return Enemy("EnemySkeleton", "Warrior", "Moon", new(0xEC, 0xE6, 0xD6), new(0x5A, 0x5A, 0x6A), "WeaponSwordRusty") with { Face = FaceStyle.Skull, GlowColour = new(0x60, 0xF0, 0xFF), Width = 0.8f };
        // Repeats the skull face, glow, skin and width of EnemySkeleton, so a change to one
        // usually belongs in both.
        yield return Enemy("EnemySkeletonArcher", "Ranger", "Moon", new(0xEC, 0xE6, 0xD6), new(0x4A, 0x5A, 0x4A), "WeaponBowBone") with { Face = FaceStyle.Skull, GlowColour = new(0x60, 0xF0, 0xFF), Width = 0.8f, Headgear = "hood", HeadgearColour = new(0x4A, 0x5A, 0x4A) };
        // Style and hair colour are given together, since the helper supplies a bald head and no
        // hair colour.
        yield return Enemy("EnemyZombie", "Warrior", "Water", new(0x9A, 0xB8, 0x8A), new(0x5A, 0x6A, 0x8A), "WeaponClaw") with { Stitches = true, HairStyle = "short", Hair = new(0x4A, 0x4A, 0x3A) };
        yield return Enemy("EnemyImp", "Mage", "Fire", new(0xE0, 0x5A, 0x4A), new(0x5A, 0x2A, 0x2A), "WeaponTrident") with { Headgear = "horns", PointyEars = true, Scale = 0.8f, Face = FaceStyle.Glow, GlowColour = Palette.Gold };
        // Robed has to be written out; the imp above is a Mage too and stays without robes.
        yield return Enemy("EnemyCultist", "Mage", "Moon", new(0xD8, 0xB8, 0xA0), new(0x4A, 0x2A, 0x5A), "WeaponSkullStaff") with { Plan = BodyPlan.Robed, Headgear = "hood", HeadgearColour = new(0x3A, 0x22, 0x4A), Face = FaceStyle.Glow, GlowColour = new(0xE0, 0x60, 0xFF) };
        yield return Enemy("EnemyDarkKnight", "Warrior", "Metal", new(0x6A, 0x6A, 0x7A), new(0x3A, 0x3A, 0x4A), "WeaponGreatsword") with { Headgear = "knightHelm", HeadgearColour = new(0x4A, 0x4C, 0x5C), Armor = true, Face = FaceStyle.Glow, GlowColour = new(0xFF, 0x50, 0x40), Scale = 1.1f };
        // Scale and Width multiply for sideways offsets: a leg sits at 7 * 1.3 * 1.3 / 100 =
        // 0.1183 units from the middle.
        yield return Enemy("EnemyTroll", "Warrior", "Water", new(0x7A, 0x9A, 0xB8), new(0x6A, 0x5A, 0x3A), "WeaponClub") with { Scale = 1.3f, Width = 1.3f, BigEars = true, HairStyle = "mohawk", Hair = new(0x3A, 0x5A, 0x4A), Tusks = true };
        yield return Enemy("EnemyGolem", "Warrior", "Metal", new(0x9A, 0x92, 0x86), new(0x7A, 0x72, 0x66), "WeaponFist") with { Scale = 1.3f, Width = 1.4f, Face = FaceStyle.Glow, GlowColour = new(0x60, 0xE0, 0xFF), Boots = new(0x7A, 0x72, 0x66) };
        yield return Enemy("EnemyMummy", "Support", "Sun", new(0xE8, 0xD8, 0xB0), new(0xD8, 0xC8, 0xA0), "WeaponClaw") with { Stitches = true, Face = FaceStyle.Glow, GlowColour = new(0x80, 0xFF, 0x80), Boots = new(0xC8, 0xB8, 0x90) };
        // "slime" matches none of the special cases in RigParts, so it rests on the ground with
        // the ordinary blob arms and face position.
        yield return Enemy("EnemySlime", "Warrior", "Water", new(0x6A, 0xD8, 0x6A), new(0x4A, 0xA8, 0x4A), "WeaponGoo") with { Plan = BodyPlan.Blob, Blob = "slime" };
        // The name "ghost" raises the body 26 px off the ground, while the shadow stays below at
        // the origin.
        yield return Enemy("EnemyGhost", "Mage", "Moon", new(0xD8, 0xE8, 0xFF), new(0xA8, 0xB8, 0xE8), "WeaponWisp") with { Plan = BodyPlan.Blob, Blob = "ghost", Face = FaceStyle.Glow, GlowColour = new(0x40, 0x50, 0x90) };
        // The cap comes from the Blob name, not from Headgear: RigParts adds it as the "hat" part.
        yield return Enemy("EnemyMushroom", "Support", "Sun", new(0xF0, 0xE0, 0xC8), new(0xE0, 0x4A, 0x3A), "WeaponSpores") with { Plan = BodyPlan.Blob, Blob = "mushroom", Outfit2 = new(0xF4, 0xE8, 0xD0) };
        // Hovers like the ghost, by 26 * 0.9 / 100 = 0.234 units, and has its arms placed as
        // wings.
        yield return Enemy("EnemyBat", "Ranger", "Moon", new(0x6A, 0x4A, 0x7A), new(0x4A, 0x2A, 0x5A), "WeaponFang") with { Plan = BodyPlan.Blob, Blob = "bat", Face = FaceStyle.Glow, GlowColour = new(0xFF, 0x50, 0x50), Scale = 0.9f };
        // The id starts with neither "Hero" nor "Enemy", so its portrait is PortraitBossOgreKing.
        // The cape gives it a second piece of clothing, besides the sash, that changes with the
        // element.
        yield return Enemy("BossOgreKing", "Warrior", "Fire", new(0xC8, 0x9A, 0x6A), new(0x8A, 0x2A, 0x2A), "WeaponBossClub") with { Kind = "Boss", Scale = 1.6f, Width = 1.45f, Headgear = "crown", Tusks = true, Beard = true, Hair = new(0x6A, 0x3A, 0x22), Cape = true, Armor = true };
        // Gold replaces the darkened outfit as second colour, and the robe makes the torso sprite
        // reach down the full leg length.
        yield return Enemy("BossLich", "Mage", "Moon", new(0xEC, 0xE6, 0xD6), new(0x3A, 0x2A, 0x5A), "WeaponLichStaff") with { Kind = "Boss", Plan = BodyPlan.Robed, Scale = 1.45f, Face = FaceStyle.Skull, GlowColour = new(0x70, 0xFF, 0xB0), Headgear = "crown", Cape = true, Outfit2 = Palette.Gold };
    }
}
