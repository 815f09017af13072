namespace Brix.DataGen;

/// <summary>
/// The expedition's fights: thirty tiers, tier t for a player who has reached campaign stage 10·t. Its common
/// fights are as hard as 70% of that stage (a run fights them back to back, hit points carried over), its elites
/// 90% of the stage five further on, its boss the full strength of the stage ten further on, with a boss wave.
/// The common row also holds the tier's chest and the shop's healing price; the boss pays the run's prize.
/// </summary>
internal static class ExpeditionSheets
{
    public const int Tiers = 30;
    private const int SquadIds = 30001;

    private static readonly (string Kind, int Offset, int StageAhead, double Hardness, bool Boss)[] Kinds =
    [
        ("Enemy", 0, 0, 0.7, false),
        ("EliteEnemy", 1, 5, 0.9, false),
        ("Boss", 2, 10, 1.0, true),
    ];

    public static int MinStage(int tier) => tier == 1 ? 0 : tier * 10;

    public static void Write(SheetSet sheets, Calibration calibration)
    {
        var squadId = SquadIds;
        for (var tier = 1; tier <= Tiers; tier++)
        {
            foreach (var (kind, offset, ahead, hardness, boss) in Kinds)
            {
                var stage = Math.Clamp((tier * 10) + ahead, 1, CampaignSheets.StageCount);
                var squads = TowerSheets.Squads(sheets, "x" + tier + "_" + kind, ref squadId, stage, boss);
                var row = TowerSheets.EnemyRow(sheets.Add("ExpeditionStages"), "expedition_" + tier + "_" + kind.ToLowerInvariant(), (tier * 10) + offset, stage, squads, calibration.Factor(stage) * hardness, boss)
                    .Set("tier", tier).Set("kind", kind).Set("min_stage", MinStage(tier));
                Rewards(row, kind, tier, stage);
            }
        }
    }

    private static void Rewards(SheetRow row, string kind, int tier, int stage)
    {
        var gold = CampaignSheets.Gold(stage);
        var elite = kind != "Enemy";
        row.Set("currency_1", "Gold").Set("currency_1_amount", gold * (elite ? 4 : 2))
            .Set("currency_2", "Xp").Set("currency_2_amount", (elite ? 20 : 10) + (stage / 2))
            .Set("chance_for_rewards", kind == "Enemy" ? 2000 : 6000)
            .Set("rewards", "HeroStone,ArmorMaterial,GlovesMaterial,BootsMaterial").Set("rewards_type", "Currencies,Currencies,Currencies,Currencies")
            .Set("rewards_amount", (3 + (tier / 3)) + "," + (1 + (tier / 6)) + "," + (1 + (tier / 6)) + "," + (1 + (tier / 6)))
            .Set("rewards_weight", "40,20,20,20").Set("rewards_level", "1,1,1,1");
        switch (kind)
        {
            case "Enemy":
                // The tier's chest, and healing at a shop for about two common fights' gold.
                row.Set("one_time_rewards", "Gold,Gem").Set("one_time_rewards_type", "Currencies,Currencies")
                    .Set("one_time_rewards_amount", (gold * 6) + "," + (10 + tier)).Set("one_time_rewards_level", "1,1")
                    .Set("heal_price", gold * 4);
                break;
            case "Boss":
                var weapon = "random_" + HeroSheets.Quality(Math.Min(4, 1 + (tier / 8))).ToLowerInvariant() + "_" + GrowthSheets.Professions[tier % 4].ToLowerInvariant();
                row.Set("one_time_rewards", "Gem,GoldenKey," + weapon).Set("one_time_rewards_type", "Currencies,Currencies,WeaponsRandom")
                    .Set("one_time_rewards_amount", (80 + (tier * 4)) + ",1,1").Set("one_time_rewards_level", "1,1," + Math.Max(1, CampaignSheets.IntendedLevel(stage) * 2 / 3));
                break;
        }
    }
}
