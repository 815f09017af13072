/*
 * Builds an enemy squad for a showcase friend and the mails of the showcase guild when a query
 * asks for them. Data picks the answer by query id and returns null for other ids, or when no
 * squad can be made. Nothing is stored between calls: squads are worked out from the player's id,
 * level and the sheets, so Definitions must be set before a squad is asked for.
 */
using System.Globalization;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Social.Demo;

/// <summary>
/// The showcase friends' campaign squads, so a friendly fight has an enemy, and the mails of the showcase guild.
/// A squad is three of the sheet's playable heroes at the friend's level, chosen by the friend's id.
/// </summary>
public sealed class ShowcaseSquadsAndGuild(DateTime now, IReadOnlyList<PlayerDetailData> players)
{
    /// <summary>
    /// Shared with SocialDemo, which puts the player in this guild, and equal to the id the social
    /// world gives its first guild.
    /// </summary>
    public const int GuildId = 1;
    public const string GuildName = "Iron Wolves";

    /// <summary>The game's sheets; without them no squad is answered.</summary>
    public DefinitionsModel? Definitions { get; set; }

    public object? Data(string id, string query) => id switch
    {
        PlayerSquadGetRequest.ApiId => Squad(query),
        GuildMailsGetRequest.ApiId => GuildMails(),
        _ => null,
    };

    private SquadData? Squad(string query)
    {
        var at = query.IndexOf("player_id=", StringComparison.Ordinal);
        var digits = at < 0 ? "" : new string(query[(at + 10)..].TakeWhile(char.IsDigit).ToArray());
        // Null is returned without sheets, without a readable "player_id=" number, or for an id
        // not among the players.
        if (Definitions is not { } definitions || !int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var playerId)
            || players.FirstOrDefault(p => p.Id == playerId) is not { } player)
        {
            return null;
        }

        // Splitting the tag matches "player" as a whole entry, not as part of another word.
        // Sorting by def_id keeps the choice the same when sheet rows move.
        var heroes = definitions.HeroDefModel.GetDefinitions().Where(h => h.tag.Split(',').Contains("player")).OrderBy(h => h.def_id).ToList();
        // Up to three campaign hero slots already unlocked at the friend's level; a low level may
        // give a smaller squad.
        var slots = definitions.PlayerSquadSlotsDefModel.GetDefinitions().Where(s => s.squad == CampaignModel.SquadId && s.hero_type == "Hero" && s.unlock_level <= player.Level).Take(3).ToList();
        var squad = new PlayerSquadData { Id = player.Id };
        // The hero count is checked because the modulo below would divide by zero; without heroes
        // the squad is returned empty.
        for (var i = 0; i < slots.Count && heroes.Count > 0; i++)
        {
            // Steps three heroes on per slot and wraps round: with 20 heroes, player 101 gets
            // indexes 1, 4 and 7. More than six heroes guarantee three different ones.
            var row = heroes[(player.Id + (i * 3)) % heroes.Count];
            // Player 101 gets 1011, 1012 and 1013, so ids do not clash between friends. The hero
            // and its slot below must carry the same id, as that links them.
            var instId = (player.Id * 10) + i + 1;
            squad.Heroes.Add(HeroModel.CreateHeroSessionData(definitions, row.def_id, player.Level, Math.Max(1, row.stars), instId, player.Id, false));
            squad.Squad.Add(new SquadSlotData { SlotDefId = slots[i].def_id, HeroInstId = instId, HeroPlayerId = player.Id });
        }

        return new SquadData { Squad = squad, Player = player };
    }

    /// <summary>
    /// Listed newest first, at 2, 26 and 100 hours before now. The senders are taken by index, so
    /// at least three players are needed.
    /// </summary>
    private List<GuildMailData> GuildMails()
    {
        var guild = new GuildData { Name = GuildName };
        string Text(double hours) => now.AddHours(-hours).ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
        return
        [
            new GuildMailData { Id = 3, Sender = players[0], Guild = guild, CreatedAt = Text(2), Text = "Boss fight at eight tonight. Bring your best water heroes and spend your tickets before the reset!" },
            new GuildMailData { Id = 2, Sender = players[2], Guild = guild, CreatedAt = Text(26), Text = "We reached donation level 3: the market has new offers." },
            new GuildMailData { Id = 1, Sender = players[0], Guild = guild, CreatedAt = Text(100), Text = "Welcome to all new members!", Visited = true },
        ];
    }
}
