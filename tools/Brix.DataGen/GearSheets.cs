/*
 * Fills the weapon and gear sheets through the SheetSet it is given, one row per Add call. Write
 * is the entry point: it adds the weapon qualities, weapon levels and random-weapon rows itself,
 * then passes the set on to Items, Storage and Disassembly. The numbers are fixed tables and
 * formulas over level, rank or stars, with no random part. Professions, hero level and star limits
 * and level-up costs come from GrowthSheets, so a change there also changes rows here.
 */
namespace Brix.DataGen;

/// <summary>Weapon levels and qualities, random-weapon rewards, equipment items, storage and disassembly.</summary>
internal static class GearSheets
{
    /// <summary>
    /// Equals Legendary's cap in Qualities, so every quality's max_level has a WeaponLevels row;
    /// raise the two together.
    /// </summary>
    public const int MaxWeaponLevel = 100;

    // The ids are the quality names and the def_ids their numbers; "Default" (monster weapons) never levels.
    // Frame and fill name the widget atlas's weapon icon art of the quality.
    private static readonly (string Id, int MaxLevel, double DpsCoef)[] Qualities =
    {
        ("Default", 1, 1.0),
        ("Common", 40, 1.0),
        ("Rare", 60, 1.2),
        ("Epic", 80, 1.45),
        ("Legendary", 100, 1.75),
    };

    public static void Write(SheetSet sheets)
    {
        // The def_id is the array position plus one, Default 1 to Legendary 5, so a quality
        // inserted in the middle renumbers those after it.
        for (var i = 0; i < Qualities.Length; i++)
        {
            var q = Qualities[i];
            sheets.Add("WeaponQualities").Set("id", q.Id).Set("def_id", i + 1).Set("max_level", q.MaxLevel).Set("dps_coef", q.DpsCoef)
                .Set("frame_asset", "WeaponIconFrame" + q.Id).Set("fill_asset", "WeaponIconBackground" + q.Id);
        }

        for (var level = 1; level <= MaxWeaponLevel; level++)
        {
            // The other qualities scale this already rounded common value by 1.2, 1.45 and 1.75,
            // the same factors Qualities holds as DpsCoef, so change both places together. Level
            // 10 gives 40 * 1.03^9 = 52.19, stored as 52, then 62, 75 and 91.
            var dps = (int)Math.Round(4 * level * Math.Pow(1.03, level - 1));
            sheets.Add("WeaponLevels").Key("level", level)
                .Set("dps_common", dps).Set("dps_rare", (int)Math.Round(dps * 1.2)).Set("dps_epic", (int)Math.Round(dps * 1.45)).Set("dps_legendary", (int)Math.Round(dps * 1.75))
                .Set("xp", (int)Math.Round(100 * Math.Pow(1.08, level - 1))).Set("xp_for_fuse", (int)Math.Round(50 * Math.Pow(1.06, level - 1)))
                .Set("selling_currency", "Gold").Set("selling_price", (long)Math.Round(25 * Math.Pow(1.09, level - 1)));
        }

        var id = 1;
        // Skipping the first entry leaves out Default, so four qualities times four professions
        // give def_ids 1 to 16.
        foreach (var q in Qualities.Skip(1))
        {
            foreach (var p in GrowthSheets.Professions)
            {
                // GuildDungeonSheets.Weapon builds the same "random_quality_profession" text to
                // name its reward, so the format must change in both places.
                sheets.Add("WeaponsRandom").Set("id", "random_" + q.Id.ToLowerInvariant() + "_" + p.ToLowerInvariant()).Set("def_id", id++).Set("weapon_quality", q.Id).Set("profession", p);
            }
        }

        Items(sheets);
        Storage(sheets);
        Disassembly(sheets);
    }

    private static void Items(SheetSet sheets)
    {
        (string Type, string Stat, string Material, string[] Icons, string[] Names)[] kinds =
        {
            ("Armor", "Hp", "ArmorMaterial", new[] { "ArmorLeather", "ArmorChain", "ArmorScale", "ArmorPlate", "ArmorMystic", "ArmorRoyal" }, new[] { "Leather Vest", "Chain Mail", "Scale Armor", "Plate Armor", "Mystic Robe", "Royal Armor" }),
            ("Gloves", "Dps", "GlovesMaterial", new[] { "GlovesLeather", "GlovesMail", "GlovesGauntlet", "GlovesMystic", "GlovesRoyal", "GlovesRoyal" }, new[] { "Leather Gloves", "Mail Gloves", "Gauntlets", "Mystic Gloves", "Royal Gloves", "Dragon Gauntlets" }),
            ("Boots", "Armor", "BootsMaterial", new[] { "BootsLeather", "BootsFur", "BootsMetal", "BootsWinged", "BootsRoyal", "BootsRoyal" }, new[] { "Leather Boots", "Fur Boots", "Iron Boots", "Winged Boots", "Royal Boots", "Dragon Boots" }),
        };
        // Runs on across the types: armor takes 1 to 30, gloves 31 to 60, boots 61 to 90. An extra
        // tier or level shifts the ids behind it.
        var defId = 1;
        foreach (var kind in kinds)
        {
            // Icons and Names are indexed by tier, so each kind needs six entries in both; a
            // shorter array throws here.
            for (var tier = 1; tier <= 6; tier++)
            {
                for (var level = 1; level <= 5; level++)
                {
                    // One chain per type: the level is the rank, so "one level higher" is the next tier's step too.
                    var rank = ((tier - 1) * 5) + level;

                    // Whole numbers: armour in percent of the hero's armour, health and damage as flat amounts.
                    var value = kind.Stat == "Armor" ? rank : (long)Math.Round((kind.Stat == "Hp" ? 60 : 8) * Math.Pow(1.22, rank - 1));
                    // For armor_2_1 the rank is 6: 60 * 1.22^5 gives 162 health, it sells for 224
                    // gold and is crafted for 30 material and 448 gold. Selling thus returns about
                    // half the crafting gold, and disassembling two fifths of the material.
                    sheets.Add("Items").Set("id", kind.Type.ToLowerInvariant() + "_" + tier + "_" + level).Set("def_id", defId++)
                        .Set("name", kind.Names[tier - 1]).Set("type", kind.Type).Set("icon", kind.Icons[tier - 1]).Set("sprite_atlas", "items")
                        .Set("level", rank).Set("stat_id", kind.Stat).Set("stat_value", value.ToString(System.Globalization.CultureInfo.InvariantCulture))
                        .Set("selling_currency", "Gold").Set("selling_price", (long)Math.Round(50 * Math.Pow(1.35, rank - 1)))
                        .Set("disassemble_currency", kind.Material).Set("disassemble_amount", (long)(rank * 2))
                        .Set("crafting_currency", kind.Material).Set("crafting_cost", (long)(rank * 5))
                        .Set("crafting_currency_2", "Gold").Set("crafting_cost_2", (long)Math.Round(100 * Math.Pow(1.35, rank - 1)));
                }
            }
        }
    }

    private static void Storage(SheetSet sheets)
    {
        for (var level = 1; level <= 10; level++)
        {
            // Level 1 is the starting size and costs nothing. Hero storage then grows from 30 to
            // 120 places, its last step costing 900 gems; weapon storage grows from 40 to 130, its
            // last step costing 720.
            sheets.Add("HeroStorageLevels").Key("id", level).Key("level", level).Set("capacity", 30 + (10 * (level - 1)))
                .Set("price_id", level == 1 ? string.Empty : "Gem").Set("price_amount", level == 1 ? 0L : 100L * (level - 1));
            sheets.Add("WeaponStorageLevels").Key("id", level).Key("level", level).Set("capacity", 40 + (10 * (level - 1)))
                .Set("price_id", level == 1 ? string.Empty : "Gem").Set("price_amount", level == 1 ? 0L : 80L * (level - 1));
        }
    }

    private static void Disassembly(SheetSet sheets)
    {
        for (var level = 1; level <= GrowthSheets.MaxLevel; level++)
        {
            // Retiring a hero returns about half of the gold put into its levels.
            long gold = 0;
            // LevelUpGold(l) pays the step from l to l + 1, so the sum stops below the hero's own
            // level and a level 1 hero returns no gold.
            for (var l = 1; l < level; l++)
            {
                gold += GrowthSheets.LevelUpGold(l);
            }

            // At level 3 the steps cost 40 + 45 = 85 gold, and whole-number division returns 42,
            // with 5 + 1 = 6 stones. The sum is kept as long and capped before the cast, so
            // steeper costs could not wrap to a negative amount.
            sheets.Add("DisassembleReward").Key("level", level).Set("currency_1_id", "Gold").Set("currency_1_amount", (int)Math.Min(int.MaxValue, gold / 2))
                .Set("currency_2_id", "HeroStone").Set("currency_2_amount", 5 + (level / 2)).Set("currency_3_id", "DisassembleTag").Set("currency_3_amount", 1);
        }

        for (var stars = 1; stars <= GrowthSheets.MaxStars; stars++)
        {
            // Stones and gold grow with the square of the stars: 10 and 500 at one star, 360 and
            // 18000 at six. Below four stars the Gem column is still filled, with amount 0.
            sheets.Add("DisassembleBonusReward").Key("stars", stars).Set("disassemble_currency_id", "HeroStone").Set("disassemble_currency_amount", 10 * stars * stars)
                .Set("currency_1_id", "Gold").Set("currency_1_amount", 500 * stars * stars).Set("currency_2_id", "Gem").Set("currency_2_amount", stars >= 4 ? 10 * stars : 0);
        }
    }
}
