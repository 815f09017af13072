namespace Brix.DataGen;

/// <summary>Hero growth: class level tables, classes, stats, elements, advancing, evolving and upgrade costs.</summary>
internal static class GrowthSheets
{
    public const int MaxLevel = 120;
    public const int MaxStars = 6;
    public const int LevelsPerStar = 20;

    public static readonly string[] Professions = { "Warrior", "Ranger", "Mage", "Support" };
    public static readonly string[] Elements = { "Fire", "Water", "Metal", "Sun", "Moon" };

    /// <summary>Weights of hit points, damage and armor of a class (enemy waves share their totals by them).</summary>
    public static double[] Weights(string profession) => profession switch
    {
        "Warrior" => new[] { 1.5, 0.8, 2.0 },
        "Ranger" => new[] { 0.9, 1.4, 0.8 },
        "Mage" => new[] { 0.8, 1.6, 0.7 },
        _ => new[] { 1.1, 0.9, 1.2 },
    };

    /// <summary>The fewest stars a hero needs to be levelled to <paramref name="level"/>.</summary>
    public static int StarsFor(int level) => Math.Clamp((level + LevelsPerStar - 1) / LevelsPerStar, 1, MaxStars);

    /// <summary>Growth of hit points and damage with level: linear times a gentle exponential.</summary>
    public static double Growth(int level) => (1 + (0.12 * (level - 1))) * Math.Pow(1.025, level - 1);

    public static int Hp(string profession, int level) => (int)Math.Round(BaseHp(profession) * Growth(level));

    public static int Dps(string profession, int level) => (int)Math.Round(BaseDps(profession) * Growth(level));

    /// <summary>
    /// Armor grows with the armor formula's level divisor, (level + 15)^2.87, so each class keeps the same
    /// damage reduction at every level (about 34% for warriors down to 10% for mages).
    /// </summary>
    public static int Armor(string profession, int level)
    {
        double x = profession switch
        {
            "Warrior" => 200,
            "Ranger" => 60,
            "Mage" => 40,
            _ => 100,
        };
        return Math.Max(1, (int)Math.Round(x * 1.5 * Math.Pow(level + 15, 2.87) / 137940));
    }

    public static void Write(SheetSet sheets)
    {
        foreach (var p in Professions)
        {
            for (var level = 1; level <= MaxLevel; level++)
            {
                sheets.Add(p + "Levels").Key("level", level).Set("hp", Hp(p, level)).Set("dps", Dps(p, level)).Set("armor", Armor(p, level));
            }
        }

        for (var i = 0; i < Professions.Length; i++)
        {
            var p = Professions[i];
            sheets.Add("Professions").Set("id", p).Set("def_id", i + 1).Set("weapon_dps_coef", 1.0).Set("icon_asset", p).Set("name", p);
            var w = Weights(p);
            sheets.Add("StatWeights").Set("id", p).Set("def_id", i + 1).Set("hp", w[0]).Set("dps", w[1]).Set("armor", w[2]);
        }

        Stats(sheets);
        ElementRows(sheets);
        Advancing(sheets);
        Evolving(sheets);
        for (var level = 1; level < MaxLevel; level++)
        {
            sheets.Add("HeroUpgradeCost").Key("level", level).Set("currency_1", "Gold").Set("currency_1_cost", LevelUpGold(level));
        }
    }

    /// <summary>Gold to raise one hero from <paramref name="level"/> to the next: about two stages of loot at that level.</summary>
    public static int LevelUpGold(int level) => (int)Math.Round(40 * Math.Pow(1.116, level - 1));

    private static double BaseHp(string profession) => profession switch
    {
        "Warrior" => 600,
        "Ranger" => 380,
        "Mage" => 340,
        _ => 450,
    };

    private static double BaseDps(string profession) => profession switch
    {
        "Warrior" => 40,
        "Ranger" => 62,
        "Mage" => 70,
        _ => 38,
    };

    private static void Stats(SheetSet sheets)
    {
        (string Id, string Name, string Icon, bool Percentage)[] stats =
        {
            ("Hp", "Health", "BuffHealOverTime", false),
            ("Dps", "Damage", "BuffAttackUp", false),
            ("Armor", "Armor", "BuffArmorUp", false),
            ("AtkSpeed", "Attack Speed", "BuffSpeedUp", false),
            ("MoveSpeed", "Move Speed", "BuffSpeedUp", false),
            ("Range", "Range", "BuffMark", false),
            ("CritChance", "Critical Chance", "BuffCritUp", true),
            ("CritDamage", "Critical Damage", "BuffCritUp", true),
            ("DodgeChance", "Dodge", "BuffDodge", true),
            ("HitChance", "Accuracy", "BuffMark", true),
            ("CCResist", "Control Resistance", "BuffBlessing", true),
            ("HealCoef", "Healing", "BuffRegeneration", true),

            // Weapons list these two among their basic stats; the trigger chance is a factor on every trigger, read as a percent.
            ("EnergyPerBasicAttack", "Energy per Attack", "BuffEnergyUp", false),
            ("TriggerChanceCoef", "Trigger Chance", "BuffMark", true),
        };
        for (var i = 0; i < stats.Length; i++)
        {
            sheets.Add("Stats").Set("id", stats[i].Id).Set("def_id", i + 1).Set("name", stats[i].Name).Set("icon", stats[i].Icon).Set("percentage_by_default", stats[i].Percentage);
        }
    }

    private static void ElementRows(SheetSet sheets)
    {
        // Water quenches fire, fire melts metal, metal cuts water; sun and moon oppose each other.
        string[] beats = { "Metal", "Fire", "Water", "Moon", "Sun" };
        for (var i = 0; i < Elements.Length; i++)
        {
            var e = Elements[i];
            var row = sheets.Add("Elements").Set("id", e).Set("def_id", i + 1).Set("name", e)
                .Set("icon", e + "Small").Set("full", e + "Full").Set("background", e.ToLowerInvariant() + "iconBig").Set("frame", "HeroIconFrame" + e).Set("color", Color(e));
            foreach (var other in Elements)
            {
                row.Set("bonus_dmg_" + other.ToLowerInvariant(), beats[i] == other ? 0.3 : 0.0);
            }
        }
    }

    private static string Color(string element) => element switch
    {
        "Fire" => "#F5563F",
        "Water" => "#3FA9F5",
        "Metal" => "#9FB0C4",
        "Sun" => "#FFC83D",
        _ => "#9B6BFF",
    };

    private static void Advancing(SheetSet sheets)
    {
        for (var id = 1; id <= MaxLevel / 10; id++)
        {
            var maxLevel = id * 10;
            sheets.Add("Advancing").Key("id", id).Set("max_level", maxLevel).Set("advance_coef", 1.0 + (0.02 * (id - 1)))
                .Set("stars_requirement", StarsFor(maxLevel))
                .Set("currency_1", "Gold").Set("currency_1_cost", LevelUpGold(maxLevel) * 3)
                .Set("currency_2", "HeroStone").Set("currency_2_cost", AdvanceStones(id));
        }
    }

    /// <summary>
    /// Stones of the advance into bracket <paramref name="id"/>, paid at the level that ends the one below: 20 at
    /// level 10, then 80, 180, ... A new squad of four gets its first advance from the start profile's stones and the
    /// first daily quest; it used to cost 80 each, which held a squad at level 10 (stage 38) for hours with gold to spare.
    /// </summary>
    public static int AdvanceStones(int id) => 20 * Math.Max(1, id - 1) * Math.Max(1, id - 1);

    private static void Evolving(SheetSet sheets)
    {
        for (var target = 2; target <= MaxStars; target++)
        {
            sheets.Add("Evolving").Key("id", target - 1).Set("target_star", target).Set("source_stars", target - 1)
                .Set("amount", target - 1).Set("same_element", target >= 4).Set("duplicates", target >= 5 ? 1 : 0)
                .Set("currency_id", "Gold").Set("currency_amount", LevelUpGold(target * LevelsPerStar) * 2);
        }
    }
}
