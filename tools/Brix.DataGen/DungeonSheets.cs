/*
 * Generates the stage and bonus stage rows of eight dungeons, a normal and a heroic one for each
 * of four types. Every row borrows the level, monsters and calibration factor of a campaign stage
 * chosen by StageOf, so recalibrating the campaign shifts the dungeons as well. Write walks the
 * types and keeps the running ids, Enemy writes the squads and the row's enemy columns, and
 * Rewards adds the loot to the same row.
 */
using System.Globalization;

namespace Brix.DataGen;

/// <summary>
/// The stages of every dungeon: twenty normal stages from about campaign stage 31 to 145, twenty heroic ones
/// from about 129 to 300, a boss every fifth stage and two bonus stages per dungeon. First victories pay gems
/// and the dungeon's orbs; repeated victories pay orbs, gold and a chance at hero stones and keys.
/// </summary>
internal static class DungeonSheets
{
    public const int Stages = 20;
    private const int SquadIds = 20001;

    /// <summary>The campaign stage whose strength and monsters a dungeon stage takes.</summary>
    public static int StageOf(int order, bool heroic) => Math.Min(CampaignSheets.StageCount, heroic ? 120 + (order * 9) : 25 + (order * 6));

    /// <summary>
    /// The ids come from counters, so the order of the loops decides them: the first type's normal
    /// stages get 1 to 20, its heroic ones 21 to 40. Reordering types or changing Stages renumbers
    /// the rows that follow.
    /// </summary>
    public static void Write(SheetSet sheets, Calibration calibration)
    {
        string[] types = { "Fire", "Water", "Metal", "SunMoon" };
        var squadId = SquadIds;
        var stageId = 1;
        var bonusId = 1;
        var timesId = 1;
        foreach (var type in types)
        {
            foreach (var heroic in new[] { false, true })
            {
                // Odd ids are normal dungeons and even ones heroic. DungeonTimeSheets numbers its
                // rows through the same order of types, and the two must stay in step for a
                // schedule to match its stages.
                var dungeon = timesId++;
                var orb = type + "Toyball";
                for (var order = 1; order <= Stages; order++)
                {
                    var stage = StageOf(order, heroic);
                    var boss = order % 5 == 0;
                    var row = sheets.Add(heroic ? "DungeonHeroic" : "Dungeon");
                    Enemy(sheets, row, "dungeon_" + dungeon + "_" + order, stageId++, stage, boss, calibration, ref squadId);
                    row.Set("dungeon_id", dungeon).Set("order", order).Set("element", Element(type, order)).Set("stage_type", boss ? "boss" : "basic");
                    Rewards(row, stage, orb, order, heroic, boss);
                }

                foreach (var unlock in new[] { 5, 15 })
                {
                    // A bonus stage is as strong as the stage three places past its unlock: unlock
                    // 5 takes order 8, which is campaign stage 73 in a normal dungeon and 192 in a
                    // heroic one.
                    var stage = StageOf(unlock + 3, heroic);
                    var row = sheets.Add(heroic ? "DungeonBonusStageHeroic" : "DungeonBonusStage");
                    Enemy(sheets, row, "dungeon_" + dungeon + "_bonus_" + unlock, bonusId++, stage, true, calibration, ref squadId);
                    row.Set("dungeon_id", dungeon).Set("element", Element(type, unlock)).Set("unlock_stage", unlock);
                    Rewards(row, stage, orb, unlock + 5, heroic, true);
                }
            }
        }
    }

    /// <summary>
    /// SunMoon stages alternate, odd ones Sun and even ones Moon. Both bonus stages unlock at odd
    /// numbers, so theirs is Sun.
    /// </summary>
    private static string Element(string type, int order) => type == "SunMoon" ? (order % 2 == 0 ? "Moon" : "Sun") : type;

    /// <summary>
    /// The squad counter is passed by reference because a stage uses one id per wave, and the next
    /// stage must go on from there.
    /// </summary>
    private static void Enemy(SheetSet sheets, SheetRow row, string id, int defId, int stage, bool boss, Calibration calibration, ref int squadId)
    {
        var waves = boss ? 2 : Math.Min(3, CampaignSheets.Waves(stage));
        var squads = new List<string>();
        for (var wave = 1; wave <= waves; wave++)
        {
            // Only the last of a boss stage's two waves is the boss wave, and its squad id ends in
            // "Boss" instead of the wave number.
            var bossWave = boss && wave == waves;
            var squad = id + "_" + (bossWave ? "Boss" : wave.ToString(CultureInfo.InvariantCulture));
            SquadRows.Write(sheets, squad, squadId++, stage, wave + 7, bossWave);
            squads.Add(squad);
        }

        var level = CampaignSheets.IntendedLevel(stage);
        (var hp, var dps, var armor) = CampaignSheets.Reference(level);
        // Must equal the sum of wave_weights below: 1 + 2 for a boss, otherwise one per wave. The
        // cumulative columns multiply the reference values by it.
        double weightSum = boss ? 3 : squads.Count;
        var factor = calibration.Factor(stage);
        var region = Region.Of(stage);
        row.Set("id", id).Set("def_id", defId).Set("fights_offsets_id", boss ? 2 : 1)
            .Set("wave_weights", boss ? "1,2" : string.Join(",", Enumerable.Repeat("1", squads.Count)))
            .Set("showed_hero", boss ? region.Boss : "enemy_" + region.Monsters[stage % region.Monsters.Length])
            .Set("enemies", string.Join(",", squads)).Set("enemy_level", level).Set("enemy_stars", GrowthSheets.StarsFor(level))
            .Set("cummulative_enemy_hp", Math.Round(hp * factor * weightSum)).Set("cummulative_enemy_dps", Math.Round(dps * factor * weightSum, 1))
            .Set("cummulative_enemy_armor", Math.Round(armor * weightSum)).Set("backgrounds", region.Background);
    }

    /// <summary>
    /// Amounts grow with the order, and heroic ones are tripled except for gold, keys and the level
    /// columns. Heroic order 8 pays (1 + 2) * 3 = 9 orbs per victory, and 108 gems with 33 orbs for
    /// the first one.
    /// </summary>
    private static void Rewards(SheetRow row, int stage, string orb, int order, bool heroic, bool boss)
    {
        var scale = heroic ? 3 : 1;
        row.Set("currency_1", orb).Set("currency_1_amount", (1 + (order / 4)) * scale)
            .Set("currency_2", "Gold").Set("currency_2_amount", CampaignSheets.Gold(stage) * 2)
            .Set("chance_for_rewards", boss ? 10000 : 2500)
            .Set("rewards", "HeroStone,BasicKey,GoldenKey").Set("rewards_type", "Currencies,Currencies,Currencies")
            .Set("rewards_amount", (2 + (order / 4)) * scale + ",1,1").Set("rewards_weight", heroic ? "50,35,15" : "60,35,5").Set("rewards_level", "1,1,1")
            .Set("one_time_rewards", "Gem," + orb).Set("one_time_rewards_type", "Currencies,Currencies")
            .Set("one_time_rewards_amount", ((20 + (order * 2)) * scale) + "," + ((3 + order) * scale)).Set("one_time_rewards_level", "1,1");
    }
}
