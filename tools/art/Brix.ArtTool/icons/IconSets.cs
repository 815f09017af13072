/*
 * Describes the game's icons as plain data and draws none of them. All() is the entry: it builds
 * ten sets, each with a name, a size and a list of specs that pair an id with a glyph name and
 * colours. Some sets spell their specs out, others go through S, B and P, which fix the plate and
 * the glyph colour for a whole group, and the badges, elements and emblems also derive specs from
 * short tables. Only the static colours and tables outlive a call, so every call returns new
 * lists.
 */
using Brix.ArtTool.Core;
using SkiaSharp;
using static Brix.ArtTool.Icons.IconPainter;

namespace Brix.ArtTool.Icons;

/// <param name="Badge">A second, smaller glyph laid over the lower right corner (what guards or marks the first), or none.</param>
public sealed record IconSpec(string Id, string Glyph, SKColor Colour, Plate Plate = Plate.None, SKColor PlateColour = default,
    string? Badge = null, SKColor BadgeColour = default);

/// <param name="Aliases">Further names for icons of the set (alias, icon): they share the icon's pixels.</param>
public sealed record IconSet(string Name, int Size, IReadOnlyList<IconSpec> Icons, IReadOnlyDictionary<string, string>? Aliases = null);

/// <summary>Which glyph and colour every icon of the game gets, grouped into one atlas per set.</summary>
public static class IconSets
{
    /// <summary>
    /// The hues the sets share, so that gold or steel reads the same from one atlas to the next.
    /// Some come from Palette and follow a change there; the others are fixed here as red, green
    /// and blue bytes, so Gem is 4F red, D8 green and F0 blue. A change recolours a plain icon's
    /// glyph directly. For an icon made through S or P it recolours the plate instead, because
    /// those two put the colour, darkened, behind a cream glyph.
    /// </summary>
    private static readonly SKColor Gold = Palette.Gold, Gem = new(0x4F, 0xD8, 0xF0), Xp = new(0x7E, 0xE0, 0x5A),
        Pink = new(0xFF, 0x6F, 0x9E), Violet = new(0xA8, 0x7B, 0xFF), Orange = new(0xFF, 0x9A, 0x3C),
        Steel = Palette.Steel, Brown = new(0xC0, 0x7A, 0x45), Red = Palette.Red, Teal = new(0x3C, 0xD0, 0xB0),
        Cream = Palette.Cream, Sky = new(0x6F, 0xC0, 0xFF);

    // The arena's leagues in their text colours; the division numbers as die faces.
    private static readonly (string Name, SKColor Colour)[] Leagues =
    [
        ("Bronze", new(0xCF, 0x76, 0x41)), ("Silver", new(0xAF, 0xBC, 0xD8)), ("Gold", new(0xFF, 0xC2, 0x1E)),
        ("Platinum", new(0xC3, 0xF3, 0xFB)), ("Challenger", new(0xC4, 0x96, 0xFF)),
    ];

    /// <summary>
    /// The position in this array is the meaning: the entry at index i becomes DivisionNumber
    /// followed by i + 1, so index 0 must hold the face with one pip and index 4 the face with
    /// five. The length also sets how many division icons the badges set gets.
    /// </summary>
    private static readonly string[] Pips = ["dice-six-faces-one", "dice-six-faces-two", "dice-six-faces-three", "dice-six-faces-four", "dice-six-faces-five"];

    /// <summary>
    /// Badges turns its tables into specs: the league Gold gives LeagueGold, a cream laurel on a
    /// shield in the league's colour, and ChestGold, a chest drawn in that colour itself. Elements
    /// makes three specs from each name, so Water would give WaterFull on a round plate,
    /// watericonBig and WaterSmall without one. Only the id is lowercased there; ElementGlyph and
    /// Palette.Element get the name as it stands. An alias points at an icon id of its own set, as
    /// BossChestClosed does at Chest, so renaming Chest means changing the alias too.
    /// </summary>
    public static IReadOnlyList<IconSet> All() =>
    [
        new("currencies", 112,
        [
            new("Gold", "two-coins", Gold), new("Gem", "cut-diamond", Gem), new("Xp", "upgrade", Xp),
            new("Prestige", "laurel-crown", Gold), new("HeroStone", "crystal-growth", Violet),
            new("BasicKey", "key", Steel), new("GoldenKey", "skeleton-key", Gold), new("RawPrestige", "laurels", Orange),
            new("BootsMaterial", "leather-boot", Brown), new("ArmorMaterial", "chain-mail", Steel),
            new("GlovesMaterial", "gloves", Brown), new("Hearts", "hearts", Pink), new("DisassembleTag", "price-tag", Orange),
            new("DungeonTicket", "ticket", Teal), new("TowerTicket", "ticket", Violet), new("ArenaTicket", "ticket", Red),
            new("ArenaCoin1", "crown-coin", Orange), new("ArenaCoin2", "crown-coin", Sky),
            new("WaterToyball", "ball-glow", Palette.Element("Water")), new("FireToyball", "ball-glow", Palette.Element("Fire")),
            new("MetalToyball", "ball-glow", Palette.Element("Metal")), new("SunMoonToyball", "ball-glow", Palette.Element("Sun")),
            new("MetalScrapEvent", "gears", Steel), new("VIPXP", "jewel-crown", Gold), new("GlimmerfenTicket", "ticket", Gem),
            new("EventCoin", "star-medal", Pink), new("HeroicDungeonTicket", "ticket", Gold), new("GuildCoin", "coins", Teal),
            new("HalloweenBossTicket", "pumpkin-lantern", Orange), new("GuildDungeonTicket", "ticket", Brown),
            new("GuildXp", "flying-flag", Teal), new("FurreezedTowerTicket", "snowflake-2", Sky),
            new("Energy", "lightning-frequency", Gold), new("Chest", "locked-chest", Brown), new("ChestOpen", "open-treasure-chest", Gold),
            // The world boss's chest, guarded by the boss until everyone's damage reaches it; closed and open it is the common chest.
            new("BossChestGuarded", "locked-chest", Brown, Badge: "crowned-skull", BadgeColour: Red),
        ], new Dictionary<string, string> { ["BossChestClosed"] = "Chest", ["BossChestOpened"] = "ChestOpen" }),
        new("items", 112,
        [
            new("ArmorLeather", "leather-armor", Brown), new("ArmorChain", "chain-mail", Steel), new("ArmorPlate", "breastplate", Steel),
            new("ArmorScale", "scale-mail", Teal), new("ArmorRoyal", "chest-armor", Gold), new("ArmorMystic", "cape-armor", Violet),
            new("GlovesLeather", "gloves", Brown), new("GlovesMail", "mailed-fist", Steel), new("GlovesGauntlet", "gauntlet", Steel),
            new("GlovesMystic", "winter-gloves", Violet), new("GlovesRoyal", "fist", Gold),
            new("BootsLeather", "leather-boot", Brown), new("BootsMetal", "metal-boot", Steel), new("BootsFur", "fur-boot", Orange),
            new("BootsWinged", "winged-leg", Sky), new("BootsRoyal", "steeltoe-boots", Gold),
            new("PotionHealth", "health-potion", Red), new("PotionMana", "magic-potion", Sky), new("Scroll", "scroll-unfurled", Cream),
            new("Shard", "crystal-shine", Violet), new("ShardFire", "crystal-shine", Palette.Element("Fire")),
            new("ShardWater", "crystal-shine", Palette.Element("Water")), new("ShardMetal", "crystal-shine", Palette.Element("Metal")),
            new("ShardSun", "crystal-shine", Palette.Element("Sun")), new("ShardMoon", "crystal-shine", Palette.Element("Moon")),
            new("ArmorIcon", "breastplate", Steel), new("GlovesIcon", "gauntlet", Steel), new("BootsIcon", "leather-boot", Steel),
            new("ItemSlotEmpty", "swap-bag", new SKColor(0x8A, 0x80, 0x78)), new("RandomWeapon", "perspective-dice-six-faces-random", Gold),
        ]),
        new("skills", 112,
        [
            S("SkillSlash", "sword-slice", Red), S("SkillCleave", "axe-swing", Orange), S("SkillShieldBash", "shield-bash", Steel),
            S("SkillWarCry", "shouting", Red), S("SkillWhirlwind", "spinning-sword", Orange), S("SkillCharge", "charging-bull", Brown),
            S("SkillArrowRain", "arrow-cluster", Xp), S("SkillPiercingShot", "arrowhead", Teal), S("SkillMultishot", "striking-arrows", Xp),
            S("SkillPoisonArrow", "poison-bottle", new SKColor(0x8B, 0xD6, 0x3A)), S("SkillTrap", "wolf-trap", Brown),
            S("SkillSnipe", "crosshair", Red), S("SkillFireball", "fireball", Palette.Element("Fire")),
            S("SkillFrostNova", "ice-spell-cast", Sky), S("SkillLightning", "lightning-branches", Gold),
            S("SkillMeteor", "meteor-impact", Orange), S("SkillArcaneOrb", "orb-wand", Violet), S("SkillChainLightning", "chain-lightning", Gold),
            S("SkillHeal", "healing", Xp), S("SkillGroupHeal", "heart-plus", Pink), S("SkillBlessing", "angel-wings", Cream),
            S("SkillShield", "magic-shield", Sky), S("SkillResurrect", "angel-outfit", Gold), S("SkillCleanse", "sparkles", Teal),
            S("SkillMindControl", "brain-tentacle", Violet), S("SkillStun", "knockout", Gold), S("SkillFreeze", "frozen-orb", Sky),
            S("SkillFear", "screaming", Violet), S("SkillBurn", "flame", Palette.Element("Fire")), S("SkillPoison", "poison-gas", Xp),
            S("SkillPush", "push", Steel), S("SkillPull", "magnet", Red), S("SkillDrain", "drink-me", Red),
            S("SkillSummon", "magic-portal", Violet), S("SkillBerserk", "enrage", Red), S("SkillSacrifice", "bleeding-heart", Red),
            S("SkillPassive", "aura", Gold), S("SkillLeaderAura", "flying-flag", Gold), S("SkillBasicAttack", "crossed-swords", Steel),
        ]),
        new("buffs", 64,
        [
            B("BuffAttackUp", "biceps", true), B("BuffAttackDown", "broken-bone", false), B("BuffArmorUp", "shield", true),
            B("BuffArmorDown", "cracked-shield", false), B("BuffSpeedUp", "sprint", true), B("BuffSpeedDown", "snail", false),
            B("BuffCritUp", "dice-target", true), B("BuffHealOverTime", "heart-plus", true), B("BuffRegeneration", "heart-bottle", true),
            B("BuffShield", "magic-shield", true), B("BuffEnergyUp", "lightning-frequency", true), B("BuffEnergyDown", "battery-minus", false),
            B("BuffBurn", "flame", false), B("BuffPoison", "poison-bottle", false), B("BuffBleed", "blood", false),
            B("BuffStun", "knockout", false), B("BuffFreeze", "snowflake-2", false), B("BuffFear", "screaming", false),
            B("BuffMindControl", "brain-tentacle", false), B("BuffSilence", "silenced", false), B("BuffTaunt", "shouting", true),
            B("BuffUnkillable", "angel-wings", true), B("BuffReflect", "mirror-mirror", true), B("BuffDodge", "dodging", true),
            B("BuffLifeSteal", "drink-me", true), B("BuffMark", "target-arrows", false), B("BuffLeader", "flying-flag", true),
            B("BuffElementBonus", "star-swirl", true), B("BuffPushed", "push", false), B("BuffPulled", "magnet", false),
            B("BuffCurse", "cursed-star", false), B("BuffBlessing", "sparkles", true),
            B("BuffUp", "health-increase", true),
        ]),
        new("buildings", 112,
        [
            P("Campaign", "treasure-map", Orange), P("Heroes", "barracks-tent", Red), P("Storage", "locked-chest", Brown),
            P("Summon", "magic-portal", Violet), P("Altar", "sword-altar", Teal), P("Market", "shop", Gold),
            P("Blacksmith", "anvil-impact", Steel), P("ResetCampaign", "time-trap", Sky), P("Tower", "stone-tower", Violet),
            P("Arena", "crossed-swords", Red), P("Dungeon", "dungeon-gate", Brown), P("Guild", "flying-flag", Teal),
            P("Raid", "dragon-head", Red), P("Expedition", "compass", Xp), P("Mail", "envelope", Cream), P("Events", "party-popper", Pink),
        ]),
        new("badges", 96,
        [
            new("BadgeNotification", "plain-circle", Red), new("BadgeNew", "star-formation", Gold), new("BadgeLock", "padlock", Steel),
            new("BadgeCheck", "check-mark", Xp), new("BadgeCross", "cross-mark", Red), new("BadgeVip", "jewel-crown", Gold),
            new("Medal1st", "medal", Gold), new("Medal2nd", "medal", Steel), new("Medal3rd", "medal", Brown),
            new("BadgeSkull", "skull-crossed-bones", Cream), new("BadgeDead", "tombstone", new SKColor(0x9A, 0x9A, 0xA6)),
            new("BadgeBoss", "crowned-skull", Red), new("BadgeTrophy", "trophy-cup", Gold), new("BadgeTimer", "stopwatch", Cream),
            new("HeroStarYellow", "round-star", Gold), new("HeroStarPurple", "round-star", Violet), new("HeroStarEmpty", "round-star", new SKColor(0x5A, 0x52, 0x60)),
            new("BadgeGift", "present", Pink), new("BadgeExclamation", "light-bulb", Gold), new("BadgeQuestion", "help", Sky),
            .. Leagues.Select(l => new IconSpec("League" + l.Name, "laurel-crown", Cream, Plate.Shield, l.Colour)),
            .. Leagues.Select(l => new IconSpec("Chest" + l.Name, "locked-chest", l.Colour)),
            .. Pips.Select((p, i) => new IconSpec("DivisionNumber" + (i + 1), p, Cream, Plate.Round, new SKColor(0x3A, 0x28, 0x22))),
        ]),
        new("buttons", 96,
        [
            new("ButtonClose", "cross-mark", Cream), new("ButtonBack", "fast-backward-button", Cream), new("ButtonSettings", "cog", Cream),
            new("ButtonInfo", "info", Cream), new("ButtonPlus", "health-normal", Cream), new("ButtonPlay", "play-button", Cream),
            new("ButtonPause", "pause-button", Cream), new("ButtonSpeed1", "play-button", Cream), new("ButtonSpeed2", "fast-forward-button", Cream),
            new("ButtonSkip", "next-button", Cream), new("ButtonMail", "envelope", Cream), new("ButtonChat", "chat-bubble", Cream),
            new("ButtonFriends", "two-shadows", Cream), new("ButtonQuests", "scroll-unfurled", Cream), new("ButtonShop", "shopping-cart", Cream),
            new("ButtonLeaderboard", "podium", Cream), new("ButtonStats", "histogram", Cream), new("ButtonRefresh", "cycle", Cream),
            new("ButtonSound", "speaker", Cream), new("ButtonSoundOff", "speaker-off", Cream), new("ButtonMusic", "musical-notes", Cream),
            new("ButtonSearch", "magnifying-glass", Cream), new("ButtonEdit", "quill-ink", Cream), new("ButtonHome", "house", Cream),
            new("ButtonAuto", "auto-repair", Cream), new("ButtonVideo", "film-projector", Cream), new("ButtonLoot", "swap-bag", Cream),
            new("ButtonClock", "alarm-clock", Cream), new("ButtonLink", "linked-rings", Cream), new("ButtonLanguage", "world", Cream),
        ]),
        new("professions", 96,
        [
            P("Warrior", "crossed-swords", Red), P("Ranger", "high-shot", Xp), P("Mage", "wizard-staff", Violet), P("Support", "healing", Gold),
        ]),
        new("elements", 96,
        [
            .. Palette.Elements.Select(e => new IconSpec(e + "Full", ElementGlyph(e), Palette.Element(e), Plate.Round, Palette.Element(e).Darker(0.45f))),
            .. Palette.Elements.Select(e => new IconSpec(e.ToLowerInvariant() + "iconBig", ElementGlyph(e), Palette.Element(e))),
            .. Palette.Elements.Select(e => new IconSpec(e + "Small", ElementGlyph(e), Palette.Element(e))),
        ]),
        new("emblems", 128, EmblemParts()),
    ];

    /// <summary>
    /// Guild emblem parts, named as the emblem sheet's assets: coloured shields as fields, light symbols laid on them,
    /// and one-sided supporters the emblem draws left and mirrored right; grey placeholders for parts not chosen.
    /// </summary>
    private static List<IconSpec> EmblemParts()
    {
        // Paired by index with fieldNames: the colour at position i belongs to the name at
        // position i. Both hold ten entries. Insert or move an entry in one and the same must be
        // done in the other, or the shields get colours that contradict their ids; a name without
        // a colour ends in an index error.
        SKColor[] fields = [Red, new(0x3A, 0x6E, 0xD8), new(0x3F, 0x9E, 0x4A), Gold, Violet, new(0x3A, 0x3A, 0x44), Teal, Orange, Cream, Pink];
        // These words become part of the ids, so they name the field as the emblem sheet does and
        // not as the colour constants do: Purple takes Violet, White takes Cream, and Black takes
        // a dark bluish grey (3A, 3A, 44) on which shading can still show.
        string[] fieldNames = ["Red", "Blue", "Green", "Gold", "Purple", "Black", "Teal", "Orange", "White", "Pink"];
        (string Name, string Glyph)[] symbols = [("Wolf", "wolf-head"), ("Dragon", "dragon-head"), ("Crown", "crown"), ("Sword", "crossed-swords"), ("Tree", "oak"), ("Tower", "tower-flag"), ("Sun", "sun"), ("Moon", "moon"), ("Skull", "death-skull"), ("Anchor", "anchor"), ("Flame", "fire"), ("Eagle", "eagle-head")];
        (string Name, string Glyph, SKColor Colour)[] borders = [("Laurel", "vine-leaf", Xp), ("Wings", "feathered-wing", Cream), ("Swords", "broadsword", Steel), ("Axes", "battle-axe", Steel), ("Banners", "flying-flag", Red), ("Horns", "bull-horns", Brown), ("Thorns", "thorny-vine", Xp), ("Flames", "flame", Orange)];
        // One base grey for the placeholders, darkened by a different amount for each kind, so
        // that a symbol, a supporter and a field not yet chosen stay apart when they lie on top of
        // each other.
        var grey = new SKColor(0x8A, 0x80, 0x78);
        // Collects the parts in a fixed order: 12 symbols, 8 borders, 10 backgrounds and 4 single
        // icons, 34 in all. The ids of the first three groups are a prefix plus the table's name,
        // so a name may recur in two tables: the symbol Flame and the border Flames, or the symbol
        // Sword and the border Swords, cannot collide.
        var parts = new List<IconSpec>();
        // Symbols are cream whatever their subject, so that they stand out on the coloured
        // shields; Wolf becomes EmblemSymbolWolf with the glyph wolf-head. A new symbol needs only
        // a new pair in the table.
        parts.AddRange(symbols.Select(s => new IconSpec("EmblemSymbol" + s.Name, s.Glyph, Palette.Cream)));
        // Borders bring their own colour from the table, unlike the symbols. Each is a single
        // piece for one side, so Wings becomes EmblemBorderWings with one feathered wing and not a
        // pair.
        parts.AddRange(borders.Select(b => new IconSpec("EmblemBorder" + b.Name, b.Glyph, b.Colour)));
        // Every background is the same shield glyph and only the colour differs, so the fields
        // share one outline and can be swapped under a symbol. The index i reads the matching
        // entry of fields: Blue is at 1 and takes 3A, 6E, D8.
        parts.AddRange(fieldNames.Select((f, i) => new IconSpec("EmblemBackground" + f, "shield", fields[i])));
        // The symbol placeholder keeps the base grey, the lightest of the three, because it lies
        // in front of the field.
        parts.Add(new IconSpec("GuildEmblemSymbolBg", "uncertainty", grey));
        // The supporter placeholder uses the glyph of the Wings border, so the empty place already
        // shows the kind of part that goes there.
        parts.Add(new IconSpec("GuildEmblemSupporterBg", "feathered-wing", grey.Darker(0.3f)));
        // The field placeholder is the darkest, as it lies behind the other two, and it has the
        // shield glyph of the real backgrounds so that its outline agrees with theirs.
        parts.Add(new IconSpec("GuildEmblemFieldBg", "shield", grey.Darker(0.45f)));
        // The plus is cream like the symbols and not grey, so it stays readable on top of the grey
        // placeholders.
        parts.Add(new IconSpec("GuildEmblemPlus", "health-normal", Palette.Cream));
        return parts;
    }

    /// <summary>
    /// Maps an element's name to its glyph for the three spec groups of the elements set. The match
    /// is exact and respects case: Water gives water-drop, while water falls through to
    /// plain-circle. An element added to Palette.Elements without a case here therefore raises no
    /// error and shows up as a plain circle in its own colour.
    /// </summary>
    public static string ElementGlyph(string element) => element switch
    {
        "Water" => "water-drop",
        "Fire" => "flame",
        "Metal" => "gear-hammer",
        "Sun" => "sun",
        "Moon" => "moon",
        _ => "plain-circle",
    };

    /// <summary>
    /// Skill icons: a cream glyph on a square plate. The colour passed in goes to the plate,
    /// darkened by 0.15 so the light glyph keeps its contrast; Red in a call thus means a dark red
    /// plate and not a red glyph.
    /// </summary>
    private static IconSpec S(string id, string glyph, SKColor c) => new(id, glyph, Palette.Cream, Plate.Square, c.Darker(0.15f));

    /// <summary>
    /// Buff icons: the round plate says whether the effect helps or harms, green for true and red
    /// for false, and the glyph says which effect it is. That matters where glyphs are close in
    /// meaning, such as shield for BuffArmorUp and cracked-shield for BuffArmorDown. There is no
    /// colour parameter, so a single buff cannot leave this scheme.
    /// </summary>
    private static IconSpec B(string id, string glyph, bool positive) =>
        new(id, glyph, Palette.Cream, Plate.Round, positive ? new SKColor(0x3F, 0x9E, 0x4A) : new SKColor(0xB8, 0x3A, 0x3A));

    /// <summary>
    /// Buildings and professions: the same pattern as S, but on a shield plate and darkened by only
    /// 0.1. The plate's shape thus sets these icons apart from skills that use the same glyph, such
    /// as crossed-swords for Arena, Warrior and SkillBasicAttack.
    /// </summary>
    private static IconSpec P(string id, string glyph, SKColor c) => new(id, glyph, Palette.Cream, Plate.Shield, c.Darker(0.1f));
}
