using System.Globalization;

namespace Brix.DataGen;

/// <summary>
/// The boss weeks of the event calendar. Every Friday a boss is out until Sunday night, with a day to claim after:
/// in even weeks a boss event (each player's own boss, ranked by the damage of its fights, paid by damage tiers), in
/// odd weeks a global boss that all players wear down together, paying each player at the damage marks all reached.
/// A boss is a lone giant of level 40 that no squad kills in one fight: a fight scores the damage done before the
/// squad falls or the clock runs out, so every squad earns something and stronger squads climb further.
/// </summary>
internal static class EventBossSheets
{
    public const int EventDefIds = 300;
    public const int BandDefIds = 5000;
    public const int ThresholdsPerBoss = 5;
    public const int BossLevel = 40;
    private const int SquadDefIds = 15001;
    private const string Entrance = "boss_event";

    /// <summary>The global boss's hit points in multiples of one boss event's: everyone's fights together wear it down.</summary>
    private const double GlobalHpFactor = 100;

    /// <summary>The damage of a squad of the boss's level in one fight, measured with the fight code (about 6 s of it).</summary>
    public static long ReferenceDamage => (long)Math.Round(CampaignSheets.Reference(BossLevel).Dps * 6 / 100.0) * 100;

    /// <summary>Each tier's share of the reference damage, on top of the tiers before it, and what it pays.</summary>
    private static readonly (double Share, int Gold, int Stones, int Chance)[] Tiers =
    [
        (0.02, 800, 2, 0), (0.05, 1200, 3, 0), (0.1, 2000, 5, 2500), (0.15, 3000, 7, 3500), (0.25, 4000, 10, 5000),
        (0.35, 5000, 12, 6000), (0.5, 6500, 15, 7500), (0.7, 8000, 20, 8500), (1.0, 10000, 25, 10000), (1.5, 12500, 30, 10000),
    ];

    /// <summary>The ranks of a ranked boss's final chests: from, to (0 = open), chest, gems, golden keys, hero stones.</summary>
    private static readonly (int From, int To, string Chest, int Gems, int Keys, int Stones)[] Bands =
    [
        (1, 1, "Gold", 500, 5, 600), (2, 2, "Gold", 400, 4, 500), (3, 3, "Gold", 300, 3, 400),
        (4, 10, "Steel", 200, 2, 300), (11, 25, "Steel", 120, 1, 200), (26, 0, "Basic", 60, 0, 100),
    ];

    public static void Write(SheetSet sheets)
    {
        var squadId = SquadDefIds;
        var bandId = BandDefIds;
        var thresholdId = 1;
        var tierId = 1;
        for (var week = 0; week < EventSheets.Weeks; week++)
        {
            var global = week % 2 == 1;
            var n = (week + 1).ToString(CultureInfo.InvariantCulture);
            var eventId = (global ? "worldboss_" : "boss_") + n;
            var region = Region.All[(week / 2) % Region.All.Count];
            var boss = week / 2 % 2 == 0 ? "boss_ogre_king" : "boss_lich";
            var friday = EventSheets.Start(week).AddDays(4).AddHours(10);
            EventSheets.Event(sheets, EventDefIds + week + 1, eventId, global ? "GlobalBossEvent" : "BossEvent", region.Background, friday, (2 * 86400) + (14 * 3600), (3 * 86400) + (14 * 3600))
                .Set("name_loca", global ? "EVT161" : "EVT160").Set("description_loca", global ? "EVT163" : "EVT162").Set("help_loca", global ? "EVT165" : "EVT164")
                .Set("mark_icon", "HalloweenBossTicket").Set("entrance_id", Entrance).Set("leaderboard_icon", true).Set("enter_fight_button", true)
                .Set("appmail_id", "event_rewards");
            var squad = "eb" + n + "_Boss";
            sheets.Add("Squads").Set("id", squad).Set("def_id", squadId++).Set("slot_5", boss).Set("weight_5", 1);
            var (hp, dps, armor) = CampaignSheets.Reference(BossLevel);
            var bossHp = Math.Round(hp * 40 * (global ? GlobalHpFactor : 1));
            var fightId = "boss_fight_" + n;
            sheets.Add("EventBossFights").Set("def_id", week + 1).Set("id", fightId).Set("event_id", eventId).Set("boss_squad_id", squad).Set("boss_id", boss)
                .Set("background", region.Background).Set("fight_time", 60).Set("fights_offsets_id", 2).Set("chest_asset", "Gold")
                .Set("enemy_level", BossLevel).Set("enemy_stars", GrowthSheets.StarsFor(BossLevel))
                .Set("cummulative_enemy_hp", bossHp).Set("cummulative_enemy_dps", Math.Round(dps * 0.6, 1)).Set("cummulative_enemy_armor", Math.Round(armor));
            foreach (var t in Tiers)
            {
                sheets.Add("EventBossStats").Set("def_id", tierId).Set("id", fightId + "_tier_" + tierId).Set("event_id", eventId).Set("boss_fight_id", fightId)
                    .Set("hp_threshold", (long)Math.Round(ReferenceDamage * t.Share)).Set("boss_dps", (long)Math.Round(dps * 0.6))
                    .Set("currency_1", "Gold").Set("currency_1_amount", t.Gold).Set("currency_2", "HeroStone").Set("currency_2_amount", t.Stones)
                    .Set("rewards", "BasicKey,GoldenKey,Gem").Set("rewards_type", "Currencies,Currencies,Currencies").Set("rewards_amount", "1,1,30")
                    .Set("rewards_weight", "60,10,30").Set("chance_for_rewards", t.Chance);
                tierId++;
            }

            foreach (var b in Bands)
            {
                var row = sheets.Add("EventLeaderboardRewards").Set("def_id", ++bandId).Set("id", eventId + "_rank_" + b.From).Set("event_id", eventId)
                    .Set("position_from", b.From).Set("position_to", b.To).Set("chest", b.Chest)
                    .Set("reward_type_1", "Currencies").Set("reward_id_1", "Gem").Set("reward_amount_1", b.Gems)
                    .Set("reward_type_2", "Currencies").Set("reward_id_2", "HeroStone").Set("reward_amount_2", b.Stones);
                if (b.Keys > 0)
                {
                    row.Set("reward_type_3", "Currencies").Set("reward_id_3", "GoldenKey").Set("reward_amount_3", b.Keys);
                }
            }

            if (global)
            {
                Thresholds(sheets, fightId, (long)bossHp, ref thresholdId);
            }
        }
    }

    /// <summary>Marks at a fifth, two fifths, three fifths and four fifths of the boss's hit points; the chest when it falls.</summary>
    private static void Thresholds(SheetSet sheets, string fightId, long hp, ref int id)
    {
        (string Id, int Amount)[][] rewards =
        [
            [("Gold", 20000), ("HeroStone", 100)], [("Gem", 100), ("BasicKey", 3)], [("Gold", 40000), ("GoldenKey", 1)], [("Gem", 200), ("HeroStone", 250)],
            [("Gem", 400), ("GoldenKey", 3), ("HeroStone", 500), ("Gold", 80000)],
        ];
        for (var i = 1; i <= ThresholdsPerBoss; i++)
        {
            var chest = i == ThresholdsPerBoss;
            var row = sheets.Add("GlobalBossThresholdRewards").Set("def_id", id).Set("id", fightId + "_mark_" + i).Set("boss_id", fightId).Set("is_chest", chest)
                .Set("chest_icon", chest ? "BossChest" : string.Empty).Set("chest_name", chest ? "EVT066" : string.Empty)
                .Set("threshold", i * 100 / ThresholdsPerBoss).Set("threshold_damage", hp * i / ThresholdsPerBoss);
            var slots = rewards[i - 1];
            for (var s = 0; s < slots.Length; s++)
            {
                var k = (s + 1).ToString(CultureInfo.InvariantCulture);
                row.Set("reward_type_" + k, "Currencies").Set("reward_id_" + k, slots[s].Id).Set("reward_amount_" + k, slots[s].Amount);
            }

            id++;
        }
    }
}
