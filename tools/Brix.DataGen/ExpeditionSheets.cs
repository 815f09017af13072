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

    // Anomalies strengthen the run's enemies, blessings the squad; each names one skill of the skill sheet, and
    // min_runs is the number of runs a player has started before the row can come up.
    private static readonly (string Id, string Name, string Skill, string Icon, string Description, int Weight, string Group, int MinRuns)[] Anomalies =
    [
        ("thorny_hides", "Thorny Hides", "ps_knight_1", "SkillShield", "Enemies return part of the damage of basic attacks.", 30, "defence", 0),
        ("bloodthirst", "Bloodthirst", "ps_berserker_3", "SkillDrain", "Enemies heal on each basic hit.", 30, "sustain", 0),
        ("shadow_step", "Shadow Step", "ps_scout_2", "SkillMultishot", "Wounded enemies dodge the next hit.", 20, "defence", 1),
        ("frozen_shell", "Frozen Shell", "ps_frost_mage_3", "SkillFrostNova", "Wounded enemies take at most a share of their health from any hit.", 15, "defence", 2),
        ("roaring_crowd", "Roaring Crowd", "ps_gladiator_2", "SkillWarCry", "Enemies deal more damage for each of their allies alive.", 15, "offence", 3),
        ("undying_rage", "Undying Rage", "ps_berserker_4", "SkillBerserk", "Wounded enemies survive every killing blow for a while.", 10, "offence", 5),
    ];

    private static readonly (string Id, string Name, string Skill, string Icon, string Description, int Weight, string Group, int MinRuns)[] Blessings =
    [
        ("healing_prayer", "Healing Prayer", "ps_priestess_2", "SkillHeal", "Basic hits heal the most wounded hero.", 30, "sustain", 0),
        ("iron_skin", "Iron Skin", "ps_dwarf_1", "SkillShield", "Heroes return part of the damage of every hit.", 30, "defence", 0),
        ("inner_peace", "Inner Peace", "ps_monk_2", "SkillCleanse", "Heroes shake off crowd-control effects.", 20, "defence", 1),
        ("natures_grace", "Nature's Grace", "ps_druid_3", "SkillGroupHeal", "Heroes gain armor as they take damage.", 15, "defence", 2),
        ("war_cry", "War Cry", "sp_paladin", "SkillWarCry", "The squad deals more damage for a while.", 15, "offence", 3),
        ("rebirth", "Rebirth", "ps_oracle_3", "SkillResurrect", "A fallen hero comes back once per fight.", 10, "sustain", 5),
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

        WriteSkillRows(sheets.Add, "ExpeditionAnomalies", Anomalies, "Enemy", null);
        WriteSkillRows(sheets.Add, "ExpeditionBlessings", Blessings, "Player", "Passive");
    }

    private static void WriteSkillRows(Func<string, SheetRow> add, string sheet, (string Id, string Name, string Skill, string Icon, string Description, int Weight, string Group, int MinRuns)[] rows, string target, string? type)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var (id, name, skill, icon, description, weight, group, minRuns) = rows[i];
            var row = add(sheet).Set("def_id", i + 1).Set("id", id).Set("name", name).Set("icon", icon).Set("description", description)
                .Set("skills", skill).Set("skills_target", target).Set("skill_target_modifier", "All").Set("skill_targeting", "All")
                .Set("weight", weight);
            if (type != null)
            {
                row.Set("type", type);
            }

            row.Set("groups", group).Set("min_runs", minRuns.ToString(System.Globalization.CultureInfo.InvariantCulture));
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
