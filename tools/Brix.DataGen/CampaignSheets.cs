/*
 * Builds the campaign's sheet rows from formulas over the stage number. Write walks the stages in
 * order: for each wave it has SquadRows write the enemy squad under an id, then hands the
 * collected ids and the calibration factor to StageRow, which links them to the stage and derives
 * strength totals, loot and one-time rewards. The map, layout, help and offline rows follow and do
 * not use the squad ids. IsBoss and Waves decide a stage's shape, and squads, weights and rewards
 * must keep agreeing with them.
 */
namespace Brix.DataGen;

/// <summary>
/// The campaign: 300 stages in ten regions, a boss every tenth stage, the enemy squads of every wave,
/// loot, one-time and map rewards, fight layouts and offline checkpoints. Enemy strength follows the
/// start squad's strength at the stage's intended level, scaled by the measured per-stage factor.
/// </summary>
internal static class CampaignSheets
{
    /// <summary>
    /// IntendedLevel spreads the levels over this count and Calibration.Load sizes its array by it.
    /// Lowering it makes Load throw on lines for the stages that fall away.
    /// </summary>
    public const int StageCount = 300;

    /// <summary>The hero level a stage is meant for: level 1 at stage 1, the level cap at the last stage.</summary>
    public static int IntendedLevel(int stage) => 1 + (int)Math.Round((stage - 1) * (GrowthSheets.MaxLevel - 1) / (double)(StageCount - 1));

    public static bool IsBoss(int stage) => stage % 10 == 0;

    /// <summary>
    /// Boss stages have two waves and the first three stages one. Elsewhere a second wave comes at
    /// every third place in the region, and one more past place 15: k = 16 gives 2 waves, k = 18
    /// gives 3.
    /// </summary>
    public static int Waves(int stage)
    {
        // The stage's place in its region, counted from 1; shifting by one before and after the
        // remainder keeps the region's last stage from becoming place 0.
        var k = ((stage - 1) % Region.Stages) + 1;
        if (IsBoss(stage))
        {
            return 2;
        }

        return stage <= 3 ? 1 : 1 + (k % 3 == 0 ? 1 : 0) + (k > 15 ? 1 : 0);
    }

    /// <summary>Total hit points, damage and armor of one wave of reference strength at a level: the four start classes.</summary>
    public static (double Hp, double Dps, double Armor) Reference(int level)
    {
        // Each star beyond the first multiplies all three stats by 1.1, so three stars give 1.21.
        var stars = Math.Pow(1.1, GrowthSheets.StarsFor(level) - 1);
        double hp = 0, dps = 0, armor = 0;
        foreach (var p in GrowthSheets.Professions)
        {
            hp += GrowthSheets.Hp(p, level) * stars;
            dps += GrowthSheets.Dps(p, level) * stars;
            armor += GrowthSheets.Armor(p, level) * stars;
        }

        return (hp, dps, armor);
    }

    public static void Write(SheetSet sheets, Calibration calibration)
    {
        // Runs on across all stages, so no two squads of the campaign share a number.
        var squadId = 1;
        for (var stage = 1; stage <= StageCount; stage++)
        {
            var squads = new List<string>();
            var waves = Waves(stage);
            for (var wave = 1; wave <= waves; wave++)
            {
                // Only the last wave of a boss stage is the boss squad: stage 10 gets "s10_1" and
                // "s10_Boss".
                var boss = IsBoss(stage) && wave == waves;
                var id = "s" + stage + "_" + (boss ? "Boss" : wave.ToString(System.Globalization.CultureInfo.InvariantCulture));
                SquadRows.Write(sheets, id, squadId++, stage, wave, boss);
                squads.Add(id);
            }

            StageRow(sheets, stage, squads, calibration.Factor(stage));
        }

        MapRows(sheets);
        Layouts(sheets);
        HelpRows(sheets);
        for (var i = 1; i <= 10; i++)
        {
            // The row's duration is in seconds and its total grows by 4 a minute: the first
            // checkpoint has 300 and 20, the last 43200 and 2880.
            var minutes = new[] { 5, 15, 30, 60, 120, 180, 240, 360, 480, 720 }[i - 1];
            sheets.Add("OfflineProgressCheckpoints").Set("id", "checkpoint_" + i).Set("def_id", i).Set("duration", minutes * 60).Set("total", minutes * 4);
        }
    }

    /// <summary>
    /// The campaign help's legend: the buff and debuff icons a fight shows, a boon and a bane per row; the fight has
    /// more banes than boons, so the last rows hold a debuff only.
    /// </summary>
    private static void HelpRows(SheetSet sheets)
    {
        (string Buff, string BuffIcon, string Debuff, string DebuffIcon)[] rows =
        [
            ("CHP003", "BuffAttackUp", "CHP004", "BuffAttackDown"),
            ("CHP005", "BuffArmorUp", "CHP006", "BuffArmorDown"),
            ("CHP007", "BuffSpeedUp", "CHP008", "BuffSpeedDown"),
            ("CHP009", "BuffCritUp", "CHP010", "BuffStun"),
            ("CHP011", "BuffDodge", "CHP012", "BuffFreeze"),
            ("CHP013", "BuffShield", "CHP014", "BuffSilence"),
            ("CHP015", "BuffRegeneration", "CHP016", "BuffPoison"),
            ("CHP017", "BuffLeader", "CHP018", "BuffBleed"),
            (string.Empty, string.Empty, "CHP019", "BuffFear"),
            (string.Empty, string.Empty, "CHP020", "BuffBurn"),
        ];
        // The array's order sets the ids and def_ids, counted from 1, so a row put in the middle
        // renumbers those after it.
        for (var i = 0; i < rows.Length; i++)
        {
            sheets.Add("CampaignHelp").Set("id", "help_" + (i + 1)).Set("def_id", i + 1).Set("buff_name", rows[i].Buff).Set("debuff_name", rows[i].Debuff)
                .Set("icon_buff", rows[i].BuffIcon).Set("icon_debuff", rows[i].DebuffIcon);
        }
    }

    /// <summary>Gold a stage's loot gives per defeated wave: about 1.116 times more per intended level.</summary>
    public static int Gold(int stage) => (int)Math.Round(20 * Math.Pow(1.045, stage - 1));

    /// <summary>
    /// Writes one stage's row. The squad ids must be in fight order, because wave_weights is
    /// matched to them by position, and their count must be the stage's wave count.
    /// </summary>
    private static void StageRow(SheetSet sheets, int stage, List<string> squads, double factor)
    {
        var level = IntendedLevel(stage);
        (var hp, var dps, var armor) = Reference(level);
        var waves = squads.Count;
        var boss = IsBoss(stage);
        // The sum of the wave_weights written below: "1,2" for a boss, one per wave otherwise. The
        // cumulative totals are one reference wave times this sum, so change both together.
        double weightSum = boss ? 3 : waves;
        var region = Region.Of(stage);
        // The factor scales hit points and damage but not armor. The rewards columns are parallel
        // lists of five entries, so a new reward needs an entry in each. Integer division makes
        // amounts rise in steps: stage 45 gives 5 HeroStone and 2 of each material.
        var row = sheets.Add("Campaign").Set("id", "stage_" + stage).Set("def_id", stage).Set("fights_offsets_id", boss ? 2 : 1)
            .Set("wave_weights", boss ? "1,2" : string.Join(",", Enumerable.Repeat("1", waves)))
            .Set("showed_hero", boss ? region.Boss : "enemy_" + region.Monsters[stage % region.Monsters.Length])
            .Set("enemies", string.Join(",", squads)).Set("enemy_level", level).Set("enemy_stars", GrowthSheets.StarsFor(level))
            .Set("cummulative_enemy_hp", Math.Round(hp * factor * weightSum)).Set("cummulative_enemy_dps", Math.Round(dps * factor * weightSum, 1))
            .Set("cummulative_enemy_armor", Math.Round(armor * weightSum)).Set("backgrounds", boss ? region.Background + ",BgApocalypse" : region.Background)
            .Set("currency_1", "Gold").Set("currency_1_amount", Gold(stage))
            .Set("currency_2", "Xp").Set("currency_2_amount", 5 + (stage / 3))
            .Set("currency_3", "RawPrestige").Set("currency_3_amount", stage >= 10 ? 1 + (stage / 20) : 0)
            .Set("chance_for_rewards", boss ? 10000 : 1500)
            .Set("rewards", "HeroStone,BasicKey,ArmorMaterial,GlovesMaterial,BootsMaterial").Set("rewards_type", "Currencies,Currencies,Currencies,Currencies,Currencies")
            .Set("rewards_amount", (2 + (stage / 15)) + ",1," + (1 + (stage / 30)) + "," + (1 + (stage / 30)) + "," + (1 + (stage / 30)))
            .Set("rewards_weight", "40,5,20,20,20").Set("rewards_level", "1,1,1,1,1");
        if (boss)
        {
            // The quality number rises every 75 stages and is capped at 4, which stage 300 would
            // otherwise exceed with 5. The class rotates with each boss: stage 10 takes index 1 of
            // Professions, stage 40 index 0.
            var weapon = "random_" + HeroSheets.Quality(Math.Min(4, 1 + (stage / 75))).ToLowerInvariant() + "_" + GrowthSheets.Professions[(stage / 10) % 4].ToLowerInvariant();
            // The weapon's level is two thirds of the intended level, rounded down but at least 1:
            // level 10 gives 6.
            row.Set("one_time_rewards", "Gem,GoldenKey," + weapon).Set("one_time_rewards_type", "Currencies,Currencies,WeaponsRandom")
                .Set("one_time_rewards_amount", (50 + stage) + ",1,1").Set("one_time_rewards_level", "1,1," + Math.Max(1, IntendedLevel(stage) * 2 / 3));
        }
        else
        {
            // The Gem amount grows by one every ten stages: stage 95 gives 19.
            row.Set("one_time_rewards", "Gem").Set("one_time_rewards_type", "Currencies").Set("one_time_rewards_amount", (10 + (stage / 10)).ToString(System.Globalization.CultureInfo.InvariantCulture)).Set("one_time_rewards_level", "1");
        }
    }

    /// <summary>
    /// Puts a reward on the map every fifth stage, numbered 1 to 60. Boss stages give shards whose
    /// star goes up every 60 stages and stops at 5, reached at stage 240; the stages between give
    /// gems, 31 at stage 5.
    /// </summary>
    private static void MapRows(SheetSet sheets)
    {
        var defId = 1;
        for (var stage = 5; stage <= StageCount; stage += 5)
        {
            var boss = IsBoss(stage);
            var region = Region.Of(stage);
            // Cast.Get throws on an unknown id, so the region's boss and monster names must match
            // the cast.
            var figure = Cast.Get(boss ? region.Boss : "enemy_" + region.Monsters[(stage / 5) % region.Monsters.Length]);
            sheets.Add("CampaignMap").Set("id", "map_" + stage).Set("def_id", defId++).Set("stage", stage)
                .Set("reward_type", boss ? "Shards" : "Currencies").Set("reward_id", boss ? "shard_star_" + Math.Min(5, 1 + (stage / 60)) : "Gem")
                .Set("reward_amount", boss ? 10 : 30 + (stage / 5)).Set("reward_level", 1)
                .Set("unit", figure.Id).Set("element", figure.Element).Set("unit_y", 0.0).Set("weapon", figure.WeaponPrefab).Set("weapon_back", figure.WeaponBack)
                .Set("scale", boss ? 0.9 : 0.6);
        }
    }

    /// <summary>
    /// Writes the two fight layouts, whose ids 1 and 2 StageRow refers to in fights_offsets_id, and
    /// the three lanes.
    /// </summary>
    private static void Layouts(SheetSet sheets)
    {
        (int Id, string Name, int Width, int Offset)[] layouts = { (1, "field", 160000, 550), (2, "boss", 180000, 600) };
        foreach (var l in layouts)
        {
            var row = sheets.Add("FightsOffsets").Key("id", l.Id).Set("name", l.Name).Set("lines", 3);
            for (var p = -3; p <= 8; p++)
            {
                // Column names mark a negative position with an underscore instead of a minus: p =
                // -3 fills "x_3" with -4800.
                var s = p < 0 ? "_" + (-p) : p.ToString(System.Globalization.CultureInfo.InvariantCulture);
                row.Key("x" + s, p * 1600).Set("y" + s, 1.5).Set("width" + s, l.Width).Set("squad_offset" + s, l.Offset).Set("zoom" + s, 5.4);
            }
        }

        // Only the view reads these: lanes far enough apart in depth and staggered sideways that the three heroes of one
        // column stand apart.
        int[] depth = { 0, 90, -90 };
        // Lane 0 gets depths 0, 10 and 20 with a sideways offset of -45; lanes 1 and 2 get offsets
        // 0 and 45.
        for (var lane = 0; lane < 3; lane++)
        {
            sheets.Add("FightPositions").Key("id", lane).Set("c1", depth[lane]).Set("c2", depth[lane] + 10).Set("c3", depth[lane] + 20).Set("fight_lane_offset_x", (double)(lane - 1) * 45);
        }
    }
}
