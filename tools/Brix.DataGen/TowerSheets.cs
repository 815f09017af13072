/*
 * Builds the sheet rows of the tower, its secret floors and the squads that fight on both. Write
 * is the entry point: for each floor it takes a stage from StageOf, has Squads write the wave
 * rows, then passes their ids to EnemyRow and the finished row to FloorRewards. The secret floors
 * go through the same Squads and EnemyRow but set their own rewards. Squad ids come from two
 * running counters passed by reference, so the order of the loops decides which id a squad gets.
 */
using System.Globalization;

namespace Brix.DataGen;

/// <summary>
/// The tower: 200 floors to fight and a top row that is never fought. Floor F is as hard as the campaign's
/// stage 1.5·F with one wave more past the first floors, so a squad climbs the tower about as fast as it clears the
/// campaign; every tenth floor is a boss floor with a gold chest, every fifth a steel chest. Each band of
/// twenty floors (from floor 21) hides one of two secret floors that stays open for two hours.
/// </summary>
internal static class TowerSheets
{
    /// <summary>
    /// The last floor with a chest. Write adds one row above it, and the secret bands end here too.
    /// </summary>
    public const int Floors = 200;
    public const int Band = 20;
    /// <summary>
    /// Multiplies the calibration factor of tower and secret floors alike; at 1.0 the factor passes
    /// through unchanged.
    /// </summary>
    public const double Hardness = 1.0;
    /// <summary>
    /// Tower squads count up from here. With at most three waves on each of 201 rows they end by
    /// 10603, below the first secret squad id; more floors or waves must keep that gap.
    /// </summary>
    private const int SquadIds = 10001;
    private const int SecretSquadIds = 12001;

    /// <summary>The campaign stage whose strength and region a floor takes.</summary>
    public static int StageOf(int floor) => Math.Clamp((int)Math.Round(floor * 1.5), 1, CampaignSheets.StageCount);

    /// <summary>
    /// Floor 201, the top row, is no multiple of ten, so it gets ordinary waves.
    /// </summary>
    public static bool IsBoss(int floor) => floor % 10 == 0;

    /// <summary>
    /// The boss test comes before the steel one because a multiple of ten is also a multiple of
    /// five: floor 10 gives Gold, floor 15 Steel, floor 201 None.
    /// </summary>
    public static string Chest(int floor) => floor > Floors ? "None" : IsBoss(floor) ? "Gold" : floor % 5 == 0 ? "Steel" : "Basic";

    public static void Write(SheetSet sheets, Calibration calibration)
    {
        var squadId = SquadIds;
        for (var floor = 1; floor <= Floors + 1; floor++)
        {
            // Math.Round takes halves to the even number, so floor 1 (1.5) uses stage 2 and floor
            // 3 (4.5) uses stage 4.
            var stage = StageOf(floor);
            var squads = Squads(sheets, "t" + floor, ref squadId, stage, IsBoss(floor));
            var row = EnemyRow(sheets.Add("Tower"), "floor_" + floor, floor, stage, squads, calibration.Factor(stage) * Hardness, IsBoss(floor))
                .Set("icon", "TowerFloor").Set("chest", Chest(floor));
            FloorRewards(row, floor, stage);
        }

        var secretSquadId = SecretSquadIds;
        var secretId = 1;
        // Runs for bands 1 to 9, floors 21-40 up to 181-200; the first twenty floors have no
        // group.
        for (var band = 1; band * Band < Floors; band++)
        {
            var min = (band * Band) + 1;
            sheets.Add("TowerSecretGroups").Key("def_id", band).Set("min_floor", min).Set("max_floor", min + Band - 1);
            // Two candidates per band: band 1 starts at floor 21, so its triggers are floors 25
            // and 32.
            foreach (var offset in new[] { 4, 11 })
            {
                var trigger = min + offset;
                // Strength is taken three floors above the trigger: trigger 25 counts as floor 28,
                // which is stage 42.
                var stage = StageOf(trigger + 3);
                var squads = Squads(sheets, "ts" + secretId, ref secretSquadId, stage, true);
                var row = EnemyRow(sheets.Add("TowerSecretFloors"), "secret_" + secretId, secretId, stage, squads, calibration.Factor(stage) * Hardness, true)
                    .Set("icon", "TowerSecret").Set("group", band).Set("trigger_floor", trigger).Set("time_limit", 7200.0);
                row.Set("currency_1", "Gold").Set("currency_1_amount", CampaignSheets.Gold(stage) * 6)
                    .Set("currency_2", "Gem").Set("currency_2_amount", 40 + (band * 10))
                    .Set("one_time_rewards", "GoldenKey,HeroStone").Set("one_time_rewards_type", "Currencies,Currencies")
                    .Set("one_time_rewards_amount", "1," + (10 + (band * 2))).Set("one_time_rewards_level", "1,1");
                secretId++;
            }
        }
    }

    /// <summary>
    /// Writes one squad row per wave and returns their ids in fighting order, such as t10_1 and
    /// t10_Boss. The caller's squadId moves on by one per wave, which keeps ids unique across
    /// calls.
    /// </summary>
    internal static List<string> Squads(SheetSet sheets, string prefix, ref int squadId, int stage, bool boss)
    {
        // A boss fight has exactly two waves, the escort and the boss; EnemyRow's fixed weights
        // "1,2" rely on that count. Other floors get one extra wave past stage 15, capped at
        // three.
        var waves = boss ? 2 : Math.Min(3, CampaignSheets.Waves(stage) + (stage > 15 ? 1 : 0));
        var ids = new List<string>();
        for (var wave = 1; wave <= waves; wave++)
        {
            var bossWave = boss && wave == waves;
            var id = prefix + "_" + (bossWave ? "Boss" : wave.ToString(CultureInfo.InvariantCulture));

            // A wave offset of three keeps tower waves from repeating the campaign's at the same stage.
            SquadRows.Write(sheets, id, squadId++, stage, wave + 3, bossWave);
            ids.Add(id);
        }

        return ids;
    }

    /// <summary>
    /// Fills the columns that tower and secret floors share and returns the same row, so callers
    /// can chain their own. The squads list must hold two ids when boss is true.
    /// </summary>
    internal static SheetRow EnemyRow(SheetRow row, string id, int defId, int stage, List<string> squads, double factor, bool boss)
    {
        var level = CampaignSheets.IntendedLevel(stage);
        (var hp, var dps, var armor) = CampaignSheets.Reference(level);
        // The sum of the wave weights set below: 1 + 2 for a boss, otherwise 1 per squad. The
        // totals are the reference values times this sum, so weights and sum must change together.
        // The factor scales health and damage but not armor.
        double weightSum = boss ? 3 : squads.Count;
        var region = Region.Of(stage);
        return row.Set("id", id).Set("def_id", defId).Set("fights_offsets_id", boss ? 2 : 1)
            .Set("wave_weights", boss ? "1,2" : string.Join(",", Enumerable.Repeat("1", squads.Count)))
            .Set("showed_hero", boss ? region.Boss : "enemy_" + region.Monsters[stage % region.Monsters.Length])
            .Set("enemies", string.Join(",", squads)).Set("enemy_level", level).Set("enemy_stars", GrowthSheets.StarsFor(level))
            .Set("cummulative_enemy_hp", Math.Round(hp * factor * weightSum)).Set("cummulative_enemy_dps", Math.Round(dps * factor * weightSum, 1))
            .Set("cummulative_enemy_armor", Math.Round(armor * weightSum)).Set("backgrounds", boss ? region.Background + ",BgApocalypse" : region.Background);
    }

    /// <summary>
    /// The comma-separated reward columns are parallel lists: the entry at one position in each
    /// describes one reward, so adding a reward means extending each list. Amounts use integer
    /// division: floor 45 gives 3 + 4 = 7 HeroStone and 1 + 2 = 3 of each material.
    /// </summary>
    private static void FloorRewards(SheetRow row, int floor, int stage)
    {
        row.Set("currency_1", "Gold").Set("currency_1_amount", CampaignSheets.Gold(stage) * 3)
            .Set("currency_2", "Xp").Set("currency_2_amount", 10 + (stage / 2))
            .Set("chance_for_rewards", IsBoss(floor) ? 10000 : 3000)
            .Set("rewards", "HeroStone,BasicKey,ArmorMaterial,GlovesMaterial,BootsMaterial").Set("rewards_type", "Currencies,Currencies,Currencies,Currencies,Currencies")
            .Set("rewards_amount", (3 + (floor / 10)) + ",1," + (1 + (floor / 20)) + "," + (1 + (floor / 20)) + "," + (1 + (floor / 20)))
            .Set("rewards_weight", "40,10,20,20,20").Set("rewards_level", "1,1,1,1,1");
        // The top row's "None" matches no case, so its one-time columns stay unset.
        switch (Chest(floor))
        {
            case "Gold":
                // Floor 50 takes quality index 1 + 1 = 2 and profession index 5 % 4 = 1. The index
                // stops at 4, which floor 200 would otherwise pass with 5; professions rotate from
                // one boss floor to the next.
                var weapon = "random_" + HeroSheets.Quality(Math.Min(4, 1 + (floor / 50))).ToLowerInvariant() + "_" + GrowthSheets.Professions[(floor / 10) % 4].ToLowerInvariant();
                row.Set("one_time_rewards", "Gem,GoldenKey," + weapon).Set("one_time_rewards_type", "Currencies,Currencies,WeaponsRandom")
                    .Set("one_time_rewards_amount", (60 + floor) + ",1,1").Set("one_time_rewards_level", "1,1," + Math.Max(1, CampaignSheets.IntendedLevel(stage) * 2 / 3));
                break;
            case "Steel":
                row.Set("one_time_rewards", "Gem,HeroStone").Set("one_time_rewards_type", "Currencies,Currencies")
                    .Set("one_time_rewards_amount", (25 + (floor / 5)) + "," + (5 + (floor / 10))).Set("one_time_rewards_level", "1,1");
                break;
            case "Basic":
                row.Set("one_time_rewards", "Gold").Set("one_time_rewards_type", "Currencies")
                    .Set("one_time_rewards_amount", (CampaignSheets.Gold(stage) * 5).ToString(CultureInfo.InvariantCulture)).Set("one_time_rewards_level", "1");
                break;
        }
    }
}
