/*
 * Sets up the game the guild tests run against, together with the small definition sheets it
 * loads. StartOnline connects a new game to the given harness, registers the online commands, and
 * then creates and starts the multiplayer context. It does not call the harness's StartGame; the
 * callers do that after passing the game's definitions to the backend. The tests' expected numbers
 * rest on the rows in Sheets.
 */
using Brix.Online.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Online.Tests.Guild;

/// <summary>Guild sheets for the online tests: five roles, three guild levels, three donation levels and two quest kinds.</summary>
internal static class GuildRows
{
    /// <summary>A started game over these sheets, reporting to the harness's backend, with its multiplayer context started.</summary>
    /// <param name="translate">The game's translation of text codes; none leaves the codes.</param>
    public static (GameContext Game, MultiplayerContext Online) StartOnline(OnlineHarness h, Func<string, object[], string>? translate = null)
    {
        var (host, game) = TestGameState.Start(new CustomNetworkProcessor(h.Backend, true, []), Sheets());
        // Set before the multiplayer context is created, so texts translated during its start
        // already go through the caller's function.
        host.Translate = translate;
        OnlineCommands.Register(game.CommandProcessor);
        var online = new MultiplayerTestApp(h, game).AddContext<MultiplayerContext>();
        online.Start();
        return (game, online);
    }

    /// <summary>
    /// Each call builds a new dictionary, so a caller may change its copy freely. A value holds
    /// comma-separated JSON rows without the enclosing brackets. Several numbers are relied on by
    /// tests: quests_amount gives 2, 3 and 4 quests for donation levels 1 to 3, founding costs 100
    /// gems, and can_send_mails belongs to role 3 but not to role 1. Changing such a row means
    /// changing the tests that count on it.
    /// </summary>
    public static Dictionary<string, string> Sheets() => new()
    {
        ["Currencies"] = "{\"id\":\"gold\",\"def_id\":1},{\"id\":\"gem\",\"def_id\":2},{\"id\":\"xp\",\"def_id\":3}",
        ["Constants"] = "{\"id\":\"constants\",\"new_player_avatar\":502}",
        ["PlayerIcons"] = "{\"id\":\"icon\",\"def_id\":502}",
        ["Gacha"] = "{\"id\":\"BasicSummon\",\"def_id\":1},{\"id\":\"GoldenSummon\",\"def_id\":2},{\"id\":\"FriendSummon\",\"def_id\":3},{\"id\":\"BasicSummonTutorial\",\"def_id\":8},{\"id\":\"GoldenSummonTutorial\",\"def_id\":9}",
        ["Guild"] = "{\"id\":\"guild\",\"def_id\":1,\"create_price\":\"gem\",\"create_price_amount\":100,\"refresh_quests_price\":20,\"create_stage\":5}",
        ["GuildRoles"] = """
            {"def_id":1,"role":"Member","permissions":"can_use_general_chat"},
            {"def_id":2,"role":"Veteran","permissions":"can_use_general_chat,can_send_invitations"},
            {"def_id":3,"role":"Officier","permissions":"can_send_mails,can_kick_members"},
            {"def_id":4,"role":"CoLeader","permissions":"can_promote_veterans,can_kick_members"},
            {"def_id":5,"role":"Leader","permissions":"can_promote_members,can_accept_players,can_send_invitations"}
            """,
        ["GuildLevel"] = """
            {"def_id":1,"level":1,"guild_xp":0,"member_count":20},
            {"def_id":2,"level":2,"guild_xp":100,"member_count":21},
            {"def_id":3,"level":3,"guild_xp":50,"member_count":22}
            """,
        ["GuildDonation"] = """
            {"def_id":1,"level":1,"donations":0,"quests_amount":2},
            {"def_id":2,"level":2,"donations":5,"quests_amount":3},
            {"def_id":3,"level":3,"donations":10,"quests_amount":4}
            """,
        ["GuildQuests"] = """
            {"def_id":1,"id":"q1","difficulty":"Common","time_to_complete":3600,"reward_type_1":"Currencies","reward_id_1":"gold","reward_amount_1":100,"guild_xp":100,"slots":1},
            {"def_id":2,"id":"q2","difficulty":"Rare","time_to_complete":60,"reward_type_1":"Currencies","reward_id_1":"gold","reward_amount_1":10,"guild_xp":40,"slots":1}
            """,
        ["GuildDonationPrices"] = """{"def_id":1,"id":1,"min_stage":1,"max_stage":0,"price_type":"Currencies","price_id":"gold","price_amount":10}""",
        ["VIP"] = """{"id":"vip_0","def_id":1,"level":0},{"id":"vip_1","def_id":2,"level":1}""",
        ["VIPPermaBenefits"] = """{"id":"vip_0","def_id":1},{"id":"vip_1","def_id":2,"guildquestcoef":0.1}""",
    };
}
