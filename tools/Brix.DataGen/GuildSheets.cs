using System.Globalization;

namespace Brix.DataGen;

/// <summary>
/// The guild: founding for 500 gems from stage 20, twenty guild levels (20 members, one more per level), fifteen
/// donation levels whose bonuses grow in steps, donation prices a few stage clears' gold of the player's band,
/// five roles and the permissions they grant, and guild quests of five difficulties: a common quest takes two
/// heroes of a new squad for an hour, a legendary one five strong four-star heroes for twelve hours.
/// </summary>
internal static class GuildSheets
{
    public const int CreateStage = 20;
    public const int GuildLevels = 20;
    public const int DonationLevels = 15;

    /// <summary>The permission names in their enumeration order.</summary>
    public static readonly string[] Permissions =
    [
        "can_send_invitations", "can_accept_players", "can_send_mails", "can_edit_description", "can_edit_emblem",
        "can_edit_language", "can_edit_join_policy", "can_edit_name", "can_promote_members", "can_promote_veterans",
        "can_promote_officials", "can_promote_co_leaders", "can_switch_leaders", "can_kick_members", "can_kick_veterans",
        "can_kick_officials", "can_kick_co_leaders", "can_use_general_chat", "can_edit_general_chat", "can_use_officials_chat",
        "can_edit_officials_chat",
    ];

    // Difficulty: slots, power per slot, hours, guild experience, gold per hour, guild coins, second reward.
    private static readonly (string Name, int Slots, int PowerPerSlot, int Hours, int Xp, int Gold, int Coins, string Second, string SecondId, int SecondAmount)[] Difficulties =
    [
        ("Common", 2, 900, 1, 10, 600, 10, "Currencies", "HeroStone", 10),
        ("Uncommon", 3, 1800, 2, 20, 1500, 20, "Currencies", "HeroStone", 25),
        ("Rare", 3, 4000, 4, 40, 4000, 40, "Currencies", "Gem", 20),
        ("Epic", 4, 9000, 8, 80, 10000, 80, "Currencies", "BasicKey", 2),
        ("Legendary", 5, 20000, 12, 150, 25000, 150, "Currencies", "GoldenKey", 1),
    ];

    private static readonly string[] Professions = ["Warrior", "Ranger", "Mage", "Support"];
    private static readonly string[] Elements = ["Water", "Fire", "Metal", "Sun", "Moon"];

    public static void Write(SheetSet sheets)
    {
        sheets.Add("Guild").Set("id", "guild").Key("def_id", 1).Set("create_price", "Gem").Set("create_price_amount", 500)
            .Set("refresh_quests_price", 20).Set("refresh_quests_time", 86400).Set("create_stage", CreateStage)
            .Set("guild_dungeon_bonus_reward_constant", 1.0);

        // A row holds what it takes to reach its level from the one below.
        for (var level = 1; level <= GuildLevels; level++)
        {
            sheets.Add("GuildLevel").Set("def_id", level).Key("level", level)
                .Set("guild_xp", level == 1 ? 0L : (long)(Math.Round(400 * Math.Pow(level - 1, 1.5) / 50) * 50))
                .Set("member_count", 19 + level);
        }

        for (var level = 1; level <= DonationLevels; level++)
        {
            sheets.Add("GuildDonation").Set("def_id", level).Key("level", level)
                .Set("donations", level == 1 ? 0L : (long)(Math.Round(40 * Math.Pow(level - 1, 1.4) / 10) * 10))
                .Set("quests_amount", 3 + (level / 3)).Set("quest_rewards_coef", Math.Round(0.02 * (level - 1), 2))
                .Set("market_amount", 4 + (level / 2)).Set("dungeon_tickets", 2 + (level / 4))
                .Set("raid_tickets", 1 + (level / 5)).Set("war_tickets", 1 + (level / 5));
        }

        // One donation costs about three clears' gold at the top of the player's band.
        int[] bands = [50, 100, 150, 200, 250];
        var min = 1;
        for (var i = 0; i <= bands.Length; i++)
        {
            var max = i < bands.Length ? bands[i] : 0;
            var top = max == 0 ? CampaignSheets.StageCount : max;
            sheets.Add("GuildDonationPrices").Set("def_id", i + 1).Key("id", i + 1).Set("min_stage", min).Set("max_stage", max)
                .Set("price_type", "Currencies").Set("price_id", "Gold").Set("price_amount", TwoDigits(CampaignSheets.Gold(top) * 3L));
            min = max + 1;
        }

        Roles(sheets);
        for (var i = 0; i < Permissions.Length; i++)
        {
            sheets.Add("GuildPermissions").Key("def_id", i + 1).Set("permission", Permissions[i])
                .Set("loca", "GLP" + (i + 1).ToString("000", CultureInfo.InvariantCulture));
        }

        Quests(sheets);
    }

    private static void Roles(SheetSet sheets)
    {
        string[] member = ["can_use_general_chat"];
        string[] veteran = [.. member, "can_send_invitations"];
        string[] officer = [.. veteran, "can_accept_players", "can_send_mails", "can_promote_members", "can_kick_members", "can_use_officials_chat", "can_edit_general_chat"];
        string[] coLeader = [.. officer, "can_edit_description", "can_edit_emblem", "can_edit_language", "can_edit_join_policy", "can_promote_veterans", "can_promote_officials", "can_kick_veterans", "can_kick_officials", "can_edit_officials_chat"];
        string[] leader = [.. coLeader, "can_edit_name", "can_promote_co_leaders", "can_switch_leaders", "can_kick_co_leaders"];
        var roles = new[] { ("Member", member), ("Veteran", veteran), ("Officier", officer), ("CoLeader", coLeader), ("Leader", leader) };
        for (var i = 0; i < roles.Length; i++)
        {
            var (name, granted) = roles[i];
            var row = sheets.Add("GuildRoles").Key("def_id", i + 1).Set("role", name);
            foreach (var permission in Permissions.Take(17))
            {
                row.Set(permission, granted.Contains(permission));
            }

            row.Set("permissions", string.Join(",", Permissions.Where(granted.Contains)));
        }
    }

    /// <summary>Five quests per difficulty: open, one profession, one element, stars, and a mixed one from rare up.</summary>
    private static void Quests(SheetSet sheets)
    {
        var defId = 1;
        for (var d = 0; d < Difficulties.Length; d++)
        {
            var q = Difficulties[d];
            for (var variant = 0; variant < 5; variant++)
            {
                var profession = variant is 1 or 4 ? Professions[(d + variant) % Professions.Length] : "";
                var element = variant is 2 or 4 ? Elements[(d + variant) % Elements.Length] : "";
                var stars = variant == 3 || (variant == 4 && d >= 2) ? Math.Min(GrowthSheets.MaxStars, d).ToString(CultureInfo.InvariantCulture) : "";
                if (stars == "0")
                {
                    stars = "";
                }

                // A requirement narrows the heroes that fit, so the power asked drops a little with each one.
                var requirements = (profession.Length > 0 ? 1 : 0) + (element.Length > 0 ? 1 : 0) + (stars.Length > 0 ? 1 : 0);
                var power = Math.Round(q.Slots * q.PowerPerSlot * (1 - (0.05 * requirements)) / 100) * 100;
                var id = q.Name.ToLowerInvariant() + "_" + (variant + 1).ToString(CultureInfo.InvariantCulture);
                sheets.Add("GuildQuests").Key("def_id", defId).Set("id", id)
                    .Set("name", "GLQ" + defId.ToString("000", CultureInfo.InvariantCulture)).Set("difficulty", q.Name)
                    .Set("time_to_complete", q.Hours * 3600)
                    .Set("reward_type_1", "Currencies").Set("reward_id_1", variant % 2 == 0 ? "Gold" : "GuildCoin")
                    .Set("reward_amount_1", variant % 2 == 0 ? q.Gold * q.Hours : q.Coins)
                    .Set("reward_type_2", q.Second).Set("reward_id_2", q.SecondId).Set("reward_amount_2", q.SecondAmount)
                    .Set("guild_xp", q.Xp + (requirements * q.Xp / 4))
                    .Set("stars", stars).Set("profession", profession).Set("element", element)
                    .Set("power", power).Set("slots", q.Slots);
                defId++;
            }
        }
    }

    private static long TwoDigits(long value)
    {
        var scale = 1L;
        while (value / scale >= 100)
        {
            scale *= 10;
        }

        return (long)Math.Round(value / (double)scale) * scale;
    }
}
