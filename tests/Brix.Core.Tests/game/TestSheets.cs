/*
 * Supplies the definition data that a headless test game is built from, as raw JSON text kept per
 * sheet name. The TestGame constructor wraps each value as an object with one array under the
 * sheet's name and loads it into the definition storage, then loads an empty array for each
 * DefinitionId name that has no entry here. The rows are read during that constructor, so a test
 * has to edit them before it calls Start or Restart. Each instance builds its own dictionary, so
 * an edit stays within the test that made it, and a Restart without sheets goes back to these
 * defaults.
 */
namespace Brix.Core.Tests.Game;

/// <summary>Small definition sheets for the game-state tests; a test changes a sheet before the game is built.</summary>
internal sealed class TestSheets
{
    /// <summary>
    /// Maps a sheet name to the inside of its JSON array: objects parted by commas, without the
    /// enclosing brackets, which TestGame adds. Keys are case-sensitive and have to match a
    /// DefinitionId name, or that sheet is loaded empty as well. Rows refer to each other by id,
    /// such as a hero's weapon_id or an entrance's item_id, so renaming one means changing the
    /// others. Some gaps are deliberate cases: random_none asks for an Epic Mage weapon that
    /// Weapons lacks, and the broken start names a hero absent from Heroes. Tests assert exact
    /// counts, such as seven currencies, and one replaces text inside Entrances.
    /// </summary>
    public Dictionary<string, string> Rows { get; } = new()
    {
        ["Currencies"] = """
            {"id":"gold","def_id":1,"sprite":"gold_s","icon":"gold_i"},
            {"id":"gem","def_id":2,"sprite":"gem_s","icon":"gem_i","buy_confirmation":true},
            {"id":"xp","def_id":3},
            {"id":"dungeon_ticket","def_id":14},
            {"id":"tower_ticket","def_id":15},
            {"id":"arena_ticket","def_id":16},
            {"id":"guild_coin","def_id":30}
            """,
        ["VIP"] = """{"id":"vip_0","def_id":1,"level":0}""",
        ["VIPPermaBenefits"] = """{"id":"vip_0","def_id":1}""",
        ["PlayerLevel"] = """
            {"level":2,"def_id":2,"xp":100,"reward_type":"Currencies","reward_id":"gold","reward_amount":10},
            {"level":3,"def_id":3,"xp":250,"reward_type":"Currencies","reward_id":"gem","reward_amount":5}
            """,
        ["Entrances"] = """
            {"id":"tower","def_id":1,"item_type":"Currencies","item_id":"tower_ticket","item_amount":1,"max_count":10,"replenish_time":600,"ticket_gem_price":10,"ticket_gem_increment":5,"max_buy_count":5},
            {"id":"arena","def_id":2,"item_type":"Currencies","item_id":"arena_ticket","item_amount":1,"max_count":5,"replenish_time":600,"ticket_gem_price":20},
            {"id":"guild","def_id":7,"item_type":"Currencies","item_id":"guild_coin","item_amount":1,"max_count":5,"replenish_period":"DailyReset","replenish_count":3,"ticket_gem_price":10},
            {"id":"dungeon","def_id":3,"item_type":"Currencies","item_id":"dungeon_ticket","item_amount":1,"max_count":5,"replenish_period":"DailyReset","replenish_count":5,"max_buy_count":0}
            """,
        ["VideoLimits"] = """
            {"def_id":1,"max_count":3},
            {"def_id":5,"max_count":-1}
            """,
        ["Heroes"] = """
            {"id":"knight","def_id":101,"icon":"knight_i","profession":"Warrior","element":"Fire","weapon_id":"sword","stars":1,"dps_coef":1,"hp_coef":1,"armor_coef":1},
            {"id":"archer","def_id":102,"icon":"archer_i","profession":"Ranger","element":"Water","weapon_id":"bow","stars":1,"dps_coef":1,"hp_coef":1,"armor_coef":1},
            {"id":"mage","def_id":103,"icon":"mage_i","profession":"Mage","element":"Fire","weapon_id":"staff","stars":1,"dps_coef":1,"hp_coef":1,"armor_coef":1}
            """,
        ["Weapons"] = """
            {"id_weapon":"sword","def_id":201,"profession":"Warrior","quality":"Common","icon":"sword_i","upgrade_cost_coef":1},
            {"id_weapon":"axe","def_id":202,"profession":"Warrior","quality":"Common","icon":"axe_i","upgrade_cost_coef":1},
            {"id_weapon":"bow","def_id":203,"profession":"Ranger","quality":"Common","icon":"bow_i","upgrade_cost_coef":1},
            {"id_weapon":"staff","def_id":204,"profession":"Mage","quality":"Default","icon":"staff_i","upgrade_cost_coef":1}
            """,
        ["WeaponsRandom"] = """
            {"id":"random_warrior","def_id":301,"profession":"Warrior","weapon_quality":"Common"},
            {"id":"random_none","def_id":302,"profession":"Mage","weapon_quality":"Epic"}
            """,
        ["Items"] = """
            {"id":"boots","def_id":401,"icon":"boots_i","sprite_atlas":"items","type":"Boots","level":1,"stat_id":"Armor","stat_value":"10"}
            """,
        ["PlayerIcons"] = """
            {"id":"icon_a","def_id":501,"icon":"a","unlocked_by_level":1},
            {"id":"icon_b","def_id":502,"icon":"b","unlocked_by_level":1},
            {"id":"icon_c","def_id":503,"icon":"c","unlocked_by_level":5}
            """,
        ["PlayerSquadSlots"] = """
            {"id":"c1","def_id":601,"squad":"campaign","hero_type":"Hero","slot_type":"Normal"},
            {"id":"c2","def_id":602,"squad":"campaign","hero_type":"Hero","slot_type":"Disabled"},
            {"id":"c3","def_id":603,"squad":"campaign","hero_type":"Hero","slot_type":"Normal"},
            {"id":"c4","def_id":604,"squad":"campaign","hero_type":"Hero","slot_type":"Normal"},
            {"id":"c5","def_id":605,"squad":"campaign","hero_type":"Hero","slot_type":"Normal"}
            """,
        ["Start"] = """
            {"id":"default","def_id":1,"currency_1":"gold","currency_1_amount":500,"currency_2":"gem","currency_2_amount":50,
             "heroes":"knight","heroes_in_campaign":"archer,mage","hero_level":2,"hero_stars":1,"player_level":4,"campaign_stage":3,
             "weapons":"sword","items":"boots","tutorials":"intro,city"},
            {"id":"broken","def_id":2,"currency_1":"gold","currency_1_amount":500,"heroes":"nobody"}
            """,
        ["PlayerSquads"] = """
            {"id":"campaign","def_id":1}
            """,
        ["WarriorLevels"] = """
            {"level":1,"hp":100,"dps":10,"armor":5},{"level":2,"hp":110,"dps":11,"armor":6},{"level":3,"hp":120,"dps":12,"armor":7}
            """,
        ["RangerLevels"] = """
            {"level":1,"hp":80,"dps":12,"armor":3},{"level":2,"hp":88,"dps":13,"armor":4},{"level":3,"hp":96,"dps":14,"armor":5}
            """,
        ["MageLevels"] = """
            {"level":1,"hp":70,"dps":14,"armor":2},{"level":2,"hp":77,"dps":15,"armor":3},{"level":3,"hp":84,"dps":16,"armor":4}
            """,
        ["Advancing"] = """
            {"id":1,"max_level":3,"advance_coef":1,"stars_requirement":1}
            """,
        ["Professions"] = """
            {"id":"Warrior","def_id":1,"weapon_dps_coef":1},{"id":"Ranger","def_id":2,"weapon_dps_coef":1},{"id":"Mage","def_id":3,"weapon_dps_coef":1}
            """,
        ["WeaponQualities"] = """
            {"id":"Default","def_id":1,"max_level":1,"dps_coef":1},{"id":"Common","def_id":2,"max_level":3,"dps_coef":1}
            """,
        ["WeaponLevels"] = """
            {"level":1,"dps_common":4,"xp":0,"xp_for_fuse":10,"selling_currency":"gold","selling_price":5},
            {"level":2,"dps_common":6,"xp":20,"xp_for_fuse":15,"selling_currency":"gold","selling_price":8}
            """,
        ["HeroStorageLevels"] = """
            {"id":1,"level":0,"capacity":500},{"id":2,"level":1,"capacity":500}
            """,
        ["WeaponStorageLevels"] = """
            {"id":1,"level":0,"capacity":500},{"id":2,"level":1,"capacity":500}
            """,
        ["Stats"] = """
            {"id":"Armor","def_id":3}
            """,
        ["Gacha"] = """
            {"id":"BasicSummon","def_id":1,"free_cooldown":600,"price_id":"gold","price_amount":10,"ten_price_id":"gold","ten_price_amount":90},
            {"id":"GoldenSummon","def_id":2,"free_cooldown":0,"price_id":"gem","price_amount":5,"ten_price_id":"gem","ten_price_amount":45},
            {"id":"FriendSummon","def_id":3,"price_id":"gold","price_amount":20,"ten_price_id":"gold","ten_price_amount":180},
            {"id":"BasicSummonTutorial","def_id":8,"price_id":"","price_amount":0,"ten_price_id":"gold","ten_price_amount":90},
            {"id":"GoldenSummonTutorial","def_id":9,"price_id":"gem","price_amount":5,"ten_price_id":"gem","ten_price_amount":45}
            """,
        ["Shards"] = """
            {"id_shard":"shard_knight","def_id":7,"stars":1,"target_id":"knight","type":"Hero","name":"knight_shard","amount":30,"sprite":"shard_s","sell_price_type":"gold","sell_price_amount":2}
            """,
        ["ShardChances"] = """
            {"id":"shard_knight","def_id":1,"random_star_hero_shard_id":"shard_knight","target_id":"knight","weight":1}
            """,
        ["Constants"] = """
            {"id":"constants","new_player_avatar":502,"max_hero_level":3,"star_coef":1.1}
            """,
    };
}
