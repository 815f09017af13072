/*
 * Writes the sheets that set the account-wide economy, from constants and currencies to start
 * profiles, player levels, unlock rules and ticket entrances. Write adds the sheets in sequence
 * and leaves the unlock rules to Loops and the entrances to Entrances. EntranceRows is the shared
 * source for tickets: it decides which of them the shop sells, how many the late start profile
 * receives and what the entrance rows contain. A ticket's name must therefore be spelled the same
 * there and in Currencies.
 */
namespace Brix.DataGen;

/// <summary>Constants, currencies, the start profile, player levels, loops, video limits and entrances.</summary>
internal static class EconomySheets
{
    /// <summary>Every currency with the fixed id the game code knows it by.</summary>
    public static readonly (int Id, string Name, string Display, bool Visible)[] Currencies =
    {
        (1, "Gold", "Gold", true), (2, "Gem", "Gems", true), (3, "Xp", "Experience", true), (4, "Prestige", "Prestige", true),
        (5, "HeroStone", "Hero Stones", true), (6, "BasicKey", "Basic Keys", true), (7, "GoldenKey", "Golden Keys", true),
        (8, "RawPrestige", "Raw Prestige", false), (9, "BootsMaterial", "Leather", true), (10, "ArmorMaterial", "Cloth", true),
        (11, "GlovesMaterial", "Iron", true), (12, "Hearts", "Hearts", true), (13, "DisassembleTag", "Retire Tags", true),
        (14, "DungeonTicket", "Dungeon Tickets", true), (15, "TowerTicket", "Tower Tickets", true), (16, "ArenaTicket", "Arena Tickets", true),
        (17, "ArenaCoin1", "Arena Coins", true), (18, "ArenaCoin2", "Champion Coins", true), (19, "WaterToyball", "Water Orbs", true),
        (20, "FireToyball", "Fire Orbs", true), (21, "MetalToyball", "Metal Orbs", true), (22, "SunMoonToyball", "Sun-Moon Orbs", true),
        (23, "MetalScrapEvent", "Metal Scrap", true), (24, "VIPXP", "VIP Points", false), (25, "GlimmerfenTicket", "Glimmerfen Tickets", true),
        (26, "EventCoin", "Event Coins", true), (27, "HeroicDungeonTicket", "Heroic Dungeon Tickets", true), (30, "GuildCoin", "Guild Coins", true),
        (31, "HalloweenBossTicket", "Boss Tickets", true), (32, "GuildDungeonTicket", "Guild Dungeon Tickets", true), (33, "GuildXp", "Guild Experience", false),
        (37, "FurreezedTowerTicket", "Frozen Tower Tickets", true),
    };

    /// <summary>The translation code of a currency's description (its English is in data/localization).</summary>
    public static string DescriptionCode(string currency) => "CUR_" + currency.ToUpperInvariant() + "_DESC";

    /// <summary>
    /// Only adds rows to the sheet set it is given; saving them is left to the caller. The currency
    /// and start rows read EntranceRows directly, so they don't depend on Entrances having run
    /// first.
    /// </summary>
    public static void Write(SheetSet sheets)
    {
        // The two level caps come from the classes that own them, so the constants follow when
        // those caps change.
        sheets.Add("Constants").Set("id", "constants").Set("def_id", 1)
            .Set("max_hero_level", GrowthSheets.MaxLevel).Set("max_weapon_level", GearSheets.MaxWeaponLevel)
            .Set("reset_campaign_price_type", "Currencies").Set("reset_campaign_price_id", "Gem").Set("reset_campaign_price_amount", 300L)
            .Set("campaign_reset_cooldown", 3600).Set("offline_duration_max", 8 * 3600)
            .Set("new_player_avatar", PlayerIconSheets.NewPlayerAvatar).Set("tower_boost_gem_price", 50).Set("tower_boost_koef", 20).Set("event_tower_boost_gem_price", 50).Set("event_tower_boost_koef", 20);

        // Ids are spelled out in the table and have gaps, such as 28 and 29, so a currency can be
        // added or moved without shifting the others.
        foreach (var c in Currencies)
        {
            // A bar's plus leads to the currency's own shop section; an entrance's tickets are bought from it as
            // well as from a fight that lacks them.
            var shopped = c.Name is "Gem" or "Gold" or "BasicKey" or "GoldenKey" or "HeroStone" or "Prestige" || EntranceTickets.Contains(c.Name);
            // Several flags hang on the id. Storage shows visible currencies above 4, which leaves
            // out Gold, Gem, Xp and Prestige as well as hidden ones such as VIPXP. Only the two
            // keys, 6 and 7, are notifiable, and only buying with or for "Gem" rows carries the
            // confirmation flag.
            sheets.Add("Currencies").Set("id", c.Name).Set("def_id", c.Id).Set("name", c.Display).Set("name_plural", c.Display)
                .Set("description", DescriptionCode(c.Name)).Set("sprite", c.Name).Set("icon", c.Name).Set("enabled", true).Set("visible", c.Visible)
                .Set("in_storage", c.Visible && c.Id > 4).Set("notifiable", c.Id is 6 or 7).Set("can_buy", shopped).Set("buy_confirmation", c.Name == "Gem");
        }

        // The profile of an ordinary new player. Its campaign heroes come from Cast.StartSquad, as
        // do those of the late profile below, so a change to that squad reaches both.
        sheets.Add("Start").Set("id", "default").Set("def_id", 1)
            .Set("currency_1", "Gold").Set("currency_1_amount", 2000L).Set("currency_2", "Gem").Set("currency_2_amount", 500L)
            .Set("currency_3", "BasicKey").Set("currency_3_amount", 3L).Set("currency_4", "HeroStone").Set("currency_4_amount", 50L)
            .Set("campaign_stage", 1).Set("heroes_in_campaign", string.Join(",", Cast.StartSquad))
            .Set("hero_level", 1).Set("hero_stars", 1).Set("player_level", 1)
            .Set("items", "armor_1_1,gloves_1_1,boots_1_1").Set("weapons", "w_hero_gladiator,w_hero_slinger")
            .Set("weapons_storage_capacity", 40).Set("heroes_storage_capacity", 30)
            .Set("tutorials", string.Join(",", TutorialSheets.StartGroups));

        // A developer's late start (shown by builds with the debug buttons): every building open, the tutorial done,
        // heroes strong enough for stage 100 and full ticket storages for the tower, dungeons and arena (more than a
        // storage holds would never refill and reads as "50/3").
        sheets.Add("Start").Set("id", "late").Set("def_id", 2).Set("show_debug_buttons", true)
            .Set("currency_1", "Gold").Set("currency_1_amount", 50_000_000L).Set("currency_2", "Gem").Set("currency_2_amount", 100_000L)
            .Set("currency_3", "BasicKey").Set("currency_3_amount", 100L).Set("currency_4", "HeroStone").Set("currency_4_amount", 50_000L)
            .Set("currency_5", "GoldenKey").Set("currency_5_amount", 50L).Set("currency_6", "TowerTicket").Set("currency_6_amount", TicketStorage("TowerTicket"))
            .Set("currency_7", "DungeonTicket").Set("currency_7_amount", TicketStorage("DungeonTicket")).Set("currency_8", "ArenaTicket").Set("currency_8_amount", TicketStorage("ArenaTicket"))
            .Set("currency_9", "HeroicDungeonTicket").Set("currency_9_amount", TicketStorage("HeroicDungeonTicket"))
            .Set("currency_10", "GuildDungeonTicket").Set("currency_10_amount", TicketStorage("GuildDungeonTicket"))
            .Set("campaign_stage", 100).Set("heroes", "hero_dwarf,hero_samurai,hero_paladin,hero_gunner,hero_ninja,hero_frost_mage,hero_monk,hero_druid")
            .Set("heroes_in_campaign", string.Join(",", Cast.StartSquad))
            .Set("hero_level", 60).Set("hero_stars", 3).Set("player_level", 20)
            .Set("items", "armor_3_1,gloves_3_1,boots_3_1,armor_2_1,gloves_2_1,boots_2_1")
            .Set("weapons", "w_hero_gladiator,w_hero_slinger,w_hero_dwarf,w_hero_samurai,w_hero_ninja")
            .Set("weapons_storage_capacity", 80).Set("heroes_storage_capacity", 60)
            .Set("tutorials", string.Empty);

        // One row for each player level from 1 to 80, with a reward on every row, level 1
        // included.
        for (var level = 1; level <= 80; level++)
        {
            // Experience follows 100 * (level - 1) ^ 1.8, rounded: 100 for level 2, 348 for level
            // 3 and 6310 for level 11. Every tenth level gives one golden key. The others give
            // gems that rise by 5 every five levels, as the integer division drops the rest: level
            // 4 gives 20 and level 17 gives 20 + 15 = 35.
            sheets.Add("PlayerLevel").Set("def_id", level).Key("level", level).Set("xp", level == 1 ? 0L : (long)Math.Round(100 * Math.Pow(level - 1, 1.8)))
                .Set("reward_type", "Currencies").Set("reward_id", level % 10 == 0 ? "GoldenKey" : "Gem").Set("reward_amount", level % 10 == 0 ? 1L : 20L + (level / 5 * 5));
        }

        Loops(sheets);
        // These are the kinds of fight, a different list from the buildings written by Loops, and
        // the same name can have another id there: "Dungeon" is 4 here and 9 there. Only the
        // campaign has a skip_stage other than 0.
        foreach (var (id, loop, skip) in new[] { (1, "IntroFight", 0), (2, "FakeResetCampaign", 0), (3, "Campaign", 5), (4, "Dungeon", 0), (5, "Tower", 0), (6, "FriendPvP", 0), (7, "Arena", 0), (8, "TowerEvent", 0), (9, "BossEvent", 0), (10, "GuildDungeon", 0) })
        {
            sheets.Add("FightLoops").Set("id", loop).Set("def_id", id).Set("skip_stage", skip);
        }

        // The position in this array is the id: the first cap belongs to def_id 1, the last to 6.
        // Inserting a value anywhere but at the end moves the later caps to other ids.
        int[] videoCaps = { 3, 5, 3, 5, 5, 5 };
        for (var i = 0; i < videoCaps.Length; i++)
        {
            sheets.Add("VideoLimits").Set("def_id", i + 1).Set("max_count", videoCaps[i]);
        }

        Entrances(sheets);
    }

    /// <summary>
    /// Gives each building the player level and campaign stage it asks for. Summon, for example,
    /// asks for level 1 and stage 3, while the Blacksmith asks for level 2 and stage 8.
    /// </summary>
    private static void Loops(SheetSet sheets)
    {
        // The raid has no loop in the game yet: its building says so by the sheet's rule, not by a missing screen.
        (int Id, string Name, int Level, int Stage)[] loops =
        {
            (1, "Campaign", 1, 0), (2, "Heroes", 1, 0), (3, "Storage", 1, 0), (4, "Summon", 1, 3), (5, "Altar", 3, 15),
            (6, "Market", 4, 20), (7, "Blacksmith", 2, 8), (8, "ResetCampaign", 10, 60), (9, "Dungeon", 6, 30), (10, "Tower", 8, 40),
            (11, "Guild", 12, 70), (12, "Raid", -1, -1), (13, "Arena", 10, 50), (14, "Events", 5, 25), (15, "Expedition", 14, 80),
        };
        foreach (var l in loops)
        {
            // The id doubles as the icon id, so renumbering a building also changes the icon it
            // points to.
            sheets.Add("Loops").Set("id", l.Name).Set("def_id", l.Id).Set("icon_id", l.Id).Set("name", l.Name)
                .Set("req_player_level", l.Level).Set("req_player_stage", l.Stage);
        }
    }

    /// <summary>Every entrance with its ticket currency, capacity, refill and gem price per ticket.</summary>
    private static readonly (int Id, string Name, string Ticket, int Max, int Replenish, long Price, string Period)[] EntranceRows =
    {
        (1, "tower", "TowerTicket", 5, 2 * 3600, 30, ""),
        (2, "arena", "ArenaTicket", 5, 3600, 20, ""),
        (3, "dungeon", "DungeonTicket", 3, 0, 50, "DailyReset"),
        (4, "tower_event", "FurreezedTowerTicket", 5, 2 * 3600, 30, ""),
        (5, "heroic_dungeon", "HeroicDungeonTicket", 2, 0, 80, "DailyReset"),
        (6, "boss_event", "HalloweenBossTicket", 3, 4 * 3600, 40, ""),
        (7, "guild_dungeon", "GuildDungeonTicket", 2, 0, 60, "DailyReset"),
    };

    /// <summary>
    /// Has to stay below EntranceRows, because static fields are initialized in the order they are
    /// written. Placed above it, the rows would still be null and the Select would throw while the
    /// class is being set up. A set suffices, as only membership is asked for each currency.
    /// </summary>
    private static readonly HashSet<string> EntranceTickets = EntranceRows.Select(e => e.Ticket).ToHashSet();

    /// <summary>How many tickets of an entrance a player without VIP or guild can hold.</summary>
    private static long TicketStorage(string ticket) => EntranceRows.Single(e => e.Ticket == ticket).Max;

    /// <summary>
    /// Turns each row of EntranceRows into a sheet row. A row refills in one of two ways: by a time
    /// in Replenish with an empty Period, or by a named Period with a Replenish of 0.
    /// </summary>
    private static void Entrances(SheetSet sheets)
    {
        foreach (var e in EntranceRows)
        {
            // The replenish_count is the full capacity for entrances with a period and 0 for timed
            // ones: the dungeon gets 3 with "DailyReset", the tower 0 with a replenish_time of
            // 7200. The refund flag is tied to id 2, the arena, so it would move to another
            // entrance if the ids were changed.
            sheets.Add("Entrances").Set("id", e.Name).Set("def_id", e.Id).Set("item_type", "Currencies").Set("item_id", e.Ticket).Set("item_amount", 1)
                .Set("max_count", e.Max).Set("replenish_time", e.Replenish).Set("ticket_gem_price", e.Price).Set("refund_after_victory", e.Id == 2)
                .Set("replenish_period", e.Period).Set("replenish_count", e.Period.Length > 0 ? e.Max : 0).Set("max_buy_count", 5).Set("ticket_gem_increment", 10);
        }
    }
}
