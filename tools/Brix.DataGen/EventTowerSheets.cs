using System.Globalization;

namespace Brix.DataGen;

/// <summary>
/// The tower events: every second week from Friday 10:00, four days to climb and one more to claim the final chest.
/// The Frozen and the Ember Tower take turns; each has 30 floors, floor F as hard as campaign stage 4F - 2, so a
/// new player wins the first floors and only the strongest reach the top. A fight costs one Frozen Tower Ticket;
/// a won floor pays gold and hero stones and opens its chest, a lost one pays a third of the gold. The highest
/// floor won ranks the player, and the rank band's chest pays gems and keys.
/// </summary>
internal static class EventTowerSheets
{
    public const int Floors = 30;
    public const int FirstEventDefId = 201;
    private const int SquadIds = 14001;
    private const int BandDefIds = 2001;

    /// <summary>Text id, name code, the floor backgrounds it cycles through and whether floors show a caption.</summary>
    private static readonly (string Id, string Name, string Loca, int Backgrounds, bool Captions)[] Towers =
    [
        ("frost_tower", "Frozen Tower", "EVT060", 0, false),
        ("ember_tower", "Ember Tower", "EVT061", 4, true),
    ];

    /// <summary>Rank bands: from, to (0 = open), chest, gems, key and its amount.</summary>
    private static readonly (int From, int To, string Chest, int Gems, string Key, int Keys)[] Bands =
    [
        (1, 1, "Gold", 1000, "GoldenKey", 5), (2, 2, "Gold", 800, "GoldenKey", 4), (3, 3, "Gold", 600, "GoldenKey", 3),
        (4, 10, "Steel", 400, "GoldenKey", 2), (11, 50, "Steel", 250, "GoldenKey", 1), (51, 0, "Basic", 100, "BasicKey", 2),
    ];

    public static int StageOf(int floor) => Math.Clamp((4 * floor) - 2, 1, CampaignSheets.StageCount);

    public static string Chest(int floor) => floor % 10 == 0 ? "Gold" : floor % 5 == 0 ? "Steel" : "Basic";

    public static void Write(SheetSet sheets, Calibration calibration)
    {
        var squadId = SquadIds;
        var floorId = 1;
        for (var t = 0; t < Towers.Length; t++)
        {
            var tower = Towers[t];
            sheets.Add("EventTower").Set("def_id", t + 1).Set("id", tower.Id).Set("name", tower.Name).Set("duration", 4 * 86400)
                .Set("floor_backgrounds", tower.Backgrounds).Set("translate_floor_captions", tower.Captions);
            for (var floor = 1; floor <= Floors; floor++)
            {
                var stage = StageOf(floor);
                var boss = floor % 10 == 0;
                var squads = TowerSheets.Squads(sheets, "et" + (t + 1) + "_" + floor, ref squadId, stage, boss);
                var row = TowerSheets.EnemyRow(sheets.Add("EventTowerFloors"), tower.Id + "_" + floor, floorId++, stage, squads, calibration.Factor(stage) * TowerSheets.Hardness, boss)
                    .Set("tower_id", tower.Id).Set("floor", floor).Set("chest", Chest(floor));
                Rewards(row, floor, stage);
            }
        }

        var bandId = BandDefIds;
        for (var week = 0; week < EventSheets.Weeks; week += 2)
        {
            var index = week / 2;
            var tower = Towers[index % Towers.Length];
            var id = "tower_" + (index + 1);
            var friday = EventSheets.Start(week).AddDays(4).AddHours(10);
            sheets.Add("Events").Set("def_id", FirstEventDefId + index).Set("id", id).Set("type", "TowerEvent").Set("icon", tower.Id == "frost_tower" ? "BgSnow" : "BgVolcano")
                .Set("tower_id", tower.Id).Set("entrance_id", "tower_event").Set("mark_icon", "FurreezedTowerTicket")
                .Set("start_date", friday.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)).Set("start_time", friday.ToString("HH:mm:ss", CultureInfo.InvariantCulture))
                .Set("min_stage", 0).Set("max_stage", 0).Set("availability", 4 * 86400).Set("duration", 5 * 86400)
                .Set("name_loca", tower.Loca).Set("description_loca", "EVT062").Set("help_loca", "EVT063")
                .Set("available_time_loca", "EVT015").Set("unavailable_time_loca", "EVT016").Set("leaderboard_icon", true).Set("enter_fight_button", true);
            foreach (var band in Bands)
            {
                sheets.Add("EventLeaderboardRewards").Set("def_id", bandId).Set("id", id + "_band_" + band.From).Set("event_id", id)
                    .Set("position_from", band.From).Set("position_to", band.To).Set("chest", band.Chest)
                    .Set("reward_type_1", "Currencies").Set("reward_id_1", "Gem").Set("reward_amount_1", band.Gems)
                    .Set("reward_type_2", "Currencies").Set("reward_id_2", band.Key).Set("reward_amount_2", band.Keys);
                bandId++;
            }
        }
    }

    private static void Rewards(SheetRow row, int floor, int stage)
    {
        var gold = CampaignSheets.Gold(stage);
        row.Set("currency_1", "Gold").Set("currency_1_amount", gold * 3).Set("currency_2", "HeroStone").Set("currency_2_amount", 5 + floor)
            .Set("defeat_reward_1_type", "Currencies").Set("defeat_reward_1", "Gold").Set("defeat_reward_1_amount", gold);
        switch (Chest(floor))
        {
            case "Gold":
                row.Set("one_time_rewards", "Gem,GoldenKey").Set("one_time_rewards_type", "Currencies,Currencies")
                    .Set("one_time_rewards_amount", (50 + (2 * floor)) + ",1").Set("one_time_rewards_level", "1,1");
                break;
            case "Steel":
                row.Set("one_time_rewards", "Gem,HeroStone").Set("one_time_rewards_type", "Currencies,Currencies")
                    .Set("one_time_rewards_amount", (20 + floor) + "," + (10 + floor)).Set("one_time_rewards_level", "1,1");
                break;
            default:
                row.Set("one_time_rewards", "Gold").Set("one_time_rewards_type", "Currencies")
                    .Set("one_time_rewards_amount", (gold * 4).ToString(CultureInfo.InvariantCulture)).Set("one_time_rewards_level", "1");
                break;
        }
    }
}
