namespace Brix.DataGen;

/// <summary>
/// The city's sheets: daily, weekly, monthly and initial quests, the daily login calendar and the first-day hero
/// reward. Daily quests pay about as many gems as two player levels; a full week of them, plus the weekly and
/// monthly main quests, comes near one golden summon's worth of keys a week.
/// </summary>
internal static class CitySheets
{
    /// <summary>The first-day reward counts down one day from the moment it is triggered.</summary>
    public const int FirstDayTimer = 24 * 3600;

    private static readonly (string Set, string Objective, string Target, int Count, string Loca, bool Arg, string Reward, int Amount, int MinStage, string Icon, string Link)[] Quests =
    {
        ("Daily", "CompleteQuest", "DailyQuest", 0, "QST100", false, "Gem", 50, 0, "ButtonQuests", ""),
        ("Daily", "ClaimLoot", "Campaign", 3, "QST101", true, "Gold", 1500, 0, "Campaign", "Campaign"),
        ("Daily", "LevelUp", "Hero", 5, "QST102", true, "HeroStone", 100, 0, "Heroes", "Heroes"),
        ("Daily", "Summon", "BasicKey", 2, "QST103", true, "Gold", 1000, 3, "Summon", "Summon"),
        ("Daily", "Spend", "Gem", 100, "QST104", true, "BasicKey", 1, 0, "Gem", ""),
        ("Daily", "UseTicket", "Tower", 2, "QST105", true, "Gold", 2000, 40, "Tower", "Tower"),
        ("Daily", "Equip", "Weapon", 2, "QST106", true, "Gold", 800, 0, "Blacksmith", "Heroes"),
        ("Weekly", "CompleteQuest", "WeeklyQuest", 0, "QST110", false, "GoldenKey", 1, 0, "ButtonQuests", ""),
        ("Weekly", "CompleteQuest", "DailyQuest", 25, "QST111", true, "Gem", 150, 0, "ButtonQuests", ""),
        ("Weekly", "Evolve", "Hero", 1, "QST112", true, "HeroStone", 400, 15, "Altar", "Heroes"),
        ("Weekly", "ClaimLoot", "Campaign", 20, "QST101", true, "Gold", 8000, 0, "Campaign", "Campaign"),
        ("Weekly", "Summon", "GoldenKey", 1, "QST113", true, "Gem", 100, 3, "Summon", "Summon"),
        ("Monthly", "CompleteQuest", "MonthlyQuest", 0, "QST120", false, "GoldenKey", 3, 0, "ButtonQuests", ""),
        ("Monthly", "CompleteQuest", "WeeklyQuest", 12, "QST121", true, "Gem", 500, 0, "ButtonQuests", ""),
        ("Monthly", "Spend", "Gem", 2000, "QST104", true, "GoldenKey", 1, 0, "Gem", ""),
        ("Monthly", "Reset", "Campaign", 1, "QST122", true, "Gem", 300, 60, "ResetCampaign", "ResetCampaign"),
    };

    /// <summary>What the new-loot reveal says of each first find: its kind, what it is for, and where more comes from.</summary>
    private static readonly (string Type, string TypeId, string Name, string Right, string Left, bool List)[] NewLoot =
    {
        ("Currencies", "BasicKey", "NLT001", "NLT002", "NLT003,NLT004", true),
        ("Currencies", "GoldenKey", "NLT001", "NLT005", "NLT006,NLT007", true),
        ("Items", "Armor", "NLT008", "NLT009", "NLT014", false),
        ("Items", "Gloves", "NLT008", "NLT015", "NLT014", false),
        ("Items", "Boots", "NLT008", "NLT016", "NLT014", false),
        ("Shards", "", "NLT017", "NLT018", "NLT019,NLT020", true),
        ("Weapons", "", "NLT021", "NLT022", "", false),
    };

    public static void Write(SheetSet sheets)
    {
        for (var i = 0; i < NewLoot.Length; i++)
        {
            var n = NewLoot[i];
            sheets.Add("NewLoot").Set("def_id", i + 1).Set("type", n.Type).Set("type_id", n.TypeId).Set("type_name", n.Name)
                .Set("right_info", n.Right).Set("left_info", n.Left).Set("left_info_is_list", n.List);
        }

        var defId = 1;
        foreach (var q in Quests)
        {
            var main = q.Objective == "CompleteQuest" && q.Count == 0;
            sheets.Add("DailyQuests").Set("id", q.Set.ToLowerInvariant() + "_" + defId).Set("def_id", defId).Set("type", q.Set).Set("is_main", main)
                .Set("icon", q.Icon).Set("objective_type", q.Objective).Set("objective_target", q.Target).Set("objective_count", q.Count)
                .Set("loca", q.Loca).Set("loca_argument", q.Arg).Set("reward_type", "Currencies").Set("reward_id", q.Reward).Set("reward_amount", q.Amount)
                .Set("min_stage", q.MinStage).Set("max_stage", 9999).Set("use_prelink", q.Link).Set("prelink_loop", string.Empty).Set("prelink_properties", string.Empty);
            defId++;
        }

        DailyRewards(sheets);
        sheets.Add("TimedReward").Set("id", "first_day").Set("def_id", 1).Set("timer", FirstDayTimer)
            .Set("rewards_type", "Heroes,Heroes,Heroes,Heroes").Set("rewards_amount", "1,1,1,1")
            .Set("rewards_id", "hero_samurai,hero_scout,hero_warlock,hero_cleric").Set("rewards_weight", "1,1,1,1");
    }

    /// <summary>Four weeks of login days; every seventh day is the big one of its week.</summary>
    private static void DailyRewards(SheetSet sheets)
    {
        (string Id, int Amount)[] week = { ("Gold", 2000), ("HeroStone", 100), ("Gem", 30), ("BasicKey", 1), ("Gold", 4000), ("HeroStone", 200), ("Gem", 100) };
        for (var day = 1; day <= 28; day++)
        {
            var (id, amount) = week[(day - 1) % 7];
            var scale = 1 + ((day - 1) / 7);
            var big = day % 7 == 0;
            var reward = big && day % 14 == 0 ? ("GoldenKey", day / 14) : (id, id is "Gem" or "BasicKey" or "GoldenKey" ? amount : amount * scale);
            sheets.Add("DailyRewards").Set("def_id", day).Set("id", "day_" + day).Set("order", day).Set("group", 1)
                .Set("reward_type", "Currencies").Set("reward_id", reward.Item1).Set("reward_amount", reward.Item2);
        }
    }
}
