using System.Globalization;

namespace Brix.DataGen;

/// <summary>
/// The guild dungeon: thirty bosses, one a map level, each alone on its side, the k-th as strong as the campaign's
/// boss wave of stage 10·k but with many times its hit points, so a guild of twenty brings it down in a few days of three attacks a member.
/// An attack pays guild coins and gold; the two bonus pools' chances grow with the share of the boss's hit points
/// the attack took, so an attack of the intended strength wins the first pool about one time in three.
/// </summary>
internal static class GuildDungeonSheets
{
    public const int Bosses = 30;
    private const int SquadIds = 40001;

    /// <summary>How many boss fights of the intended strength the boss of that order takes.</summary>
    public static int HpMultiplier(int order) => 20 + (order * 4);

    public static int StageOf(int order) => Math.Min(CampaignSheets.StageCount, order * 10);

    public static void Write(SheetSet sheets, Calibration calibration)
    {
        var squadId = SquadIds;
        for (var order = 1; order <= Bosses; order++)
        {
            var stage = StageOf(order);
            var squad = "gd" + order.ToString(CultureInfo.InvariantCulture) + "_Boss";
            var region = Region.Of(stage);

            // The boss stands alone, so the boss's own hit points are the row's total the map counts down.
            sheets.Add("Squads").Set("id", squad).Set("def_id", squadId++).Set("slot_5", region.Boss).Set("weight_5", 1);
            var level = CampaignSheets.IntendedLevel(stage);
            (var hp, var dps, var armor) = CampaignSheets.Reference(level);
            var factor = calibration.Factor(stage);
            var multiplier = HpMultiplier(order);
            sheets.Add("GuildDungeonBosses").Set("id", "guild_boss_" + order.ToString(CultureInfo.InvariantCulture)).Key("def_id", order)
                .Set("fights_offsets_id", 2).Set("wave_weights", "1").Set("showed_hero", region.Boss).Set("enemies", squad)
                .Set("enemy_level", level).Set("enemy_stars", GrowthSheets.StarsFor(level))
                .Set("cummulative_enemy_hp", Math.Round(hp * factor * 3 * multiplier))
                .Set("cummulative_enemy_dps", Math.Round(dps * factor * 3, 1)).Set("cummulative_enemy_armor", Math.Round(armor * 3))
                .Set("backgrounds", region.Background + ",BgApocalypse")
                .Set("currency_1", "GuildCoin").Set("currency_1_amount", 30 + (order * 10))
                .Set("currency_2", "Gold").Set("currency_2_amount", CampaignSheets.Gold(stage) * 4)
                .Set("chance_for_rewards", multiplier * 3500)
                .Set("rewards", "HeroStone,BasicKey,ArmorMaterial,GlovesMaterial,BootsMaterial")
                .Set("rewards_type", "Currencies,Currencies,Currencies,Currencies,Currencies")
                .Set("rewards_amount", (10 + (order * 2)) + ",1," + (2 + (order / 5)) + "," + (2 + (order / 5)) + "," + (2 + (order / 5)))
                .Set("rewards_weight", "40,10,20,15,15").Set("rewards_level", "1,1,1,1,1")
                .Set("order", order)
                .Set("rewards_2", "Gem,GoldenKey," + Weapon(order)).Set("rewards_2_type", "Currencies,Currencies,WeaponsRandom")
                .Set("rewards_2_amount", (20 + (order * 3)) + ",1,1").Set("rewards_2_weight", "60,30,10")
                .Set("rewards_2_level", "1,1," + Math.Max(1, level * 2 / 3))
                .Set("chance_for_rewards_2", multiplier * 1200);
        }
    }

    private static string Weapon(int order) =>
        "random_" + HeroSheets.Quality(Math.Min(4, 1 + (order / 8))).ToLowerInvariant() + "_" + GrowthSheets.Professions[order % 4].ToLowerInvariant();
}
