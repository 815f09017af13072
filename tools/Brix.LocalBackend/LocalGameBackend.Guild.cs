/*
 * Answers the guild queries and holds the lookups and record builders that the guild commands also
 * use. GuildQuery turns the request's access token into a player, finds that player's guild, and
 * picks the answer by what follows the "query/guild-" prefix. Record, Member and Profile build the
 * client's records afresh from the world's guilds on each call, so an answer shows the state left
 * by the last command. A player has a guild when a guild lists them in Members; nothing here
 * caches it. Definitions may be null, and the rules that read it carry their own fallback values.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend.Progress;
using Brix.LocalBackend.World;
using Microsoft.AspNetCore.Http;
using QuillMoor.Game;

namespace Brix.LocalBackend;

/// <summary>
/// The guild side of the local backend: every guild query, the direct guild posts and the guild commands of the
/// command collections, over the world's guilds. Paid actions answer with the pushed verdict or a refund.
/// </summary>
public sealed partial class LocalGameBackend
{
    /// <summary>
    /// GuildQuery cuts this off the id by length without checking it, so callers must pass only ids
    /// that start with it: "query/guild-my" becomes "my".
    /// </summary>
    private const string GuildPrefix = "query/guild-";
    /// <summary>
    /// Number of the last quest dealt to each player. DealQuests raises it before use, so a player
    /// without an entry starts at 1, and the quest id is built from it.
    /// </summary>
    private readonly Dictionary<int, int> _questCounters = new();

    /// <summary>The definitions the guild rules read (donation and guild levels, quests); without them nothing levels up and quests are dealt from ids 1 to 25.</summary>
    public DefinitionsModel? Definitions { get; set; }

    /// <summary>A player who logs in starts at this highest stage, as far as guild requirements go.</summary>
    public int NewPlayerMaxStage { get; set; } = 30;

    /// <summary>
    /// Serializes with the default options, so C# property names reach the client as they are
    /// written unless a type's own attributes say otherwise. Renaming a property, even in the
    /// anonymous types below, changes the answer.
    /// </summary>
    private static JsonNode? Node<T>(T value) => JsonSerializer.SerializeToNode(value);

    /// <summary>
    /// Null covers both a missing header and a token that AccessTokens doesn't hold, so callers
    /// have a single case to refuse.
    /// </summary>
    private int? PlayerOf(RecordedRequest r) =>
        r.Header("QLMR-Game-Access-Token") is { } access && AccessTokens.TryGetValue(access, out var player) ? player : null;

    /// <summary>
    /// Scans the guilds and takes the first that lists the player. The rest of the code relies on a
    /// player being in one guild at most, which the join paths keep by checking this before they
    /// call Enter.
    /// </summary>
    private LocalGuild? GuildOf(int player) => World.Guilds.FirstOrDefault(g => g.Members.Contains(player));

    private LocalGuild? GuildById(int id) => World.Guilds.FirstOrDefault(g => g.Id == id);

    /// <summary>
    /// Tries the world's player first, then the kept progress, then a made-up level 1 profile, so
    /// it returns a profile for an unknown id too. The guild shown is the one passed in, not one
    /// looked up: callers pass null to show an applicant or a leaver without a guild.
    /// </summary>
    private PlayerDetailData Profile(int player, LocalGuild? guild)
    {
        // The world's player is copied through JSON because the guild fields are written below;
        // without the copy those writes would land in the world's own record.
        var known = World.Player(player);
        // A player who plays here shows the kept progress's name, level and stage, not a made-up one.
        var profile = known != null ? JsonSerializer.Deserialize<PlayerDetailData>(JsonSerializer.Serialize(known))!
            : _progress.TryGetValue(player, out var kept) ? KeptDetail(kept)
            : new PlayerDetailData { Id = player, Name = "Player " + player.ToString(CultureInfo.InvariantCulture), Level = 1, MaxStage = NewPlayerMaxStage };
        // Written for all three sources, so these values also replace the ones KeptDetail has just
        // filled in. No guild gives id 0, a null name and role 0.
        profile.GuildId = guild?.Id ?? 0;
        profile.GuildName = guild?.Name;
        profile.GuildRole = guild != null && guild.Roles.TryGetValue(player, out var role) ? role : 0;
        return profile;
    }

    /// <summary>A player who plays here as others see them: the kept record, the campaign squad's power and the guild.</summary>
    private PlayerDetailData KeptDetail(LocalPlayerProgress kept)
    {
        var detail = kept.Detail();
        detail.Power = kept.SquadPower(LocalMailsApi.CampaignSquad);
        var guild = GuildOf(detail.Id);
        detail.GuildId = guild?.Id ?? 0;
        detail.GuildName = guild?.Name;
        detail.GuildRole = guild != null && guild.Roles.TryGetValue(detail.Id, out var role) ? role : 0;
        return detail;
    }

    /// <summary>Each collection (the heartbeat's too) is the player's latest activity.</summary>
    private void KeepActivity(RecordedRequest r)
    {
        // An unknown token or a player without kept progress is passed over silently.
        if (PlayerOf(r) is int player && _progress.TryGetValue(player, out var kept))
        {
            kept.MarkActive(ServerTime);
        }
    }

    /// <summary>
    /// The player decides only IsInvited and ApplyWasSent; with null both stay false and the rest
    /// is the same for everyone.
    /// </summary>
    private GuildSessionData Record(LocalGuild g, int? player) => new()
    {
        Id = g.Id,
        DefId = g.Id,
        Name = g.Name,
        Description = g.Description,
        Language = g.Language,
        Xp = g.Xp,
        Level = g.Level,
        DonationLevel = g.DonationLevel,
        Donations = g.Donations,
        MemberCount = g.Members.Count,
        Emblem = new GuildEmblemData { Symbol = g.EmblemSymbol, Border = g.EmblemBorder, Background = g.EmblemBackground },
        JoinPolicy = g.JoinPolicy,
        RequirementType = g.RequirementType,
        RequirementValue = g.RequirementValue,
        IsInvited = player is int p && IsInvited(g, p),
        ApplyWasSent = player is int q && g.Applicants.Contains(q),
        DungeonBoss = g.DungeonBoss,
    };

    /// <summary>
    /// An invitation counts only while the player has no guild. One that is still listed after the
    /// player joined somewhere is hidden rather than removed, and shows again if the player leaves.
    /// </summary>
    private bool IsInvited(LocalGuild g, int player) =>
        GuildOf(player) == null && g.HasInvited(player);

    /// <summary>
    /// A member without a stored role shows as role 1, and one without donations or dungeon damage
    /// shows 0. Order is the 1-based place in the member list; the "my" query leaves it at 0.
    /// </summary>
    private GuildMemberSessionData Member(LocalGuild g, int player, int order = 0)
    {
        var total = g.DonationTotals.GetValueOrDefault(player);
        return new GuildMemberSessionData
        {
            Player = Profile(player, g),
            Role = g.Roles.GetValueOrDefault(player, 1),
            DungeonDamageDone = g.DungeonDamages.GetValueOrDefault(player),
            Order = order,
            Donor = new GuildDonorSessionData { Total = total, WeeklyTotal = total },
        };
    }

    private JsonObject GuildQuery(string id, HttpContext ctx, RecordedRequest r)
    {
        if (PlayerOf(r) is not int player)
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        var query = ctx.Request.Query;
        // NumberStyles.None takes digits only, so a sign, a space or a missing value gives 0,
        // which is then looked up like any other id.
        var guildId = int.TryParse(query["guild_id"], NumberStyles.None, CultureInfo.InvariantCulture, out var gid) ? gid : 0;
        var own = GuildOf(player);
        switch (id[GuildPrefix.Length..])
        {
            case "my":
                // A player without a guild gets empty records instead of nulls or an error.
                return Ok(Node(new MyGuildSessionData
                {
                    Guild = own != null ? Record(own, player) : new GuildSessionData(),
                    Member = own != null ? Member(own, player) : new GuildMemberSessionData(),
                    Dungeon = own != null ? DungeonRecord(own) : new GuildDungeonSessionData(),
                    NewInvitations = World.Guilds.Any(g => IsInvited(g, player) && !g.HasSeenInvitation(player)),
                    Notifications = NotificationsOf(player),
                    NewNotifications = NotificationsOf(player).Count > 0,
                }), Id(r));
            case "get":
                return GuildById(guildId) is { } asked ? Ok(Node(Record(asked, player)), Id(r)) : Failed(22116, "No such guild", Id(r));
            case "members":
                return GuildById(guildId) is { } listed
                    ? Ok(Node(listed.Members.Select((m, i) => Member(listed, m, i + 1)).ToList()), Id(r))
                    : Failed(22116, "No such guild", Id(r));
            case "logs":
                // Ids are numbered from the oldest entry and the list is turned round afterwards.
                // Three entries come out as 3, 2, 1, and an entry keeps its id when newer ones are
                // added.
                return GuildById(guildId) is { } news
                    ? Ok(Node(news.News.Select((n, i) => new { Id = i + 1, n.Type, n.Data, CreatedAt = n.At ?? Stamp() }).Reverse().ToList()), Id(r))
                    : Failed(22116, "No such guild", Id(r));
            case "search":
                var text = ((string?)query["search"] ?? "").Trim();
                var language = (string?)query["language"] ?? "";
                // An empty filter lets all guilds through. The name matches on any part and
                // ignores case, while the language must match exactly.
                return Ok(Node(World.Guilds
                    .Where(g => text.Length == 0 || g.Name.Contains(text, StringComparison.OrdinalIgnoreCase))
                    .Where(g => language.Length == 0 || g.Language == language)
                    .Select(g => Record(g, player)).ToList()), Id(r));
            case "recommended":
                return Ok(new JsonObject
                {
                    ["Invitations"] = Node(World.Guilds.Where(g => IsInvited(g, player)).Select(g => new { Guild = Record(g, player), Seen = g.HasSeenInvitation(player), SentAt = Stamp(), ExpireAt = Stamp() }).ToList()),
                    ["Recommendations"] = Node(World.Guilds.Where(g => g.JoinPolicy != 5 && g != own).Select(g => Record(g, player)).ToList()),
                }, Id(r));
            case "invitations":
                return Ok(Node(World.Guilds.Where(g => IsInvited(g, player)).Select(g => new { Guild = Record(g, player), SentAt = Stamp() }).ToList()), Id(r));
            case "applications":
                return own == null ? Failed(22116, "Not a member", Id(r)) : Ok(Node(own.Applicants.Select(a => new { Player = Profile(a, null) }).ToList()), Id(r));
            case "dungeon":
                // The guild asked for must be the player's own, so another guild's dungeon is
                // refused with the same code as an unknown id.
                return GuildById(guildId) is { } fought && fought == own ? Ok(Node(DungeonRecord(fought)), Id(r)) : Failed(NotMember, "Not a member", Id(r));
            case "mail-mails":
                return Ok(GuildMails(own, player), Id(r));
            case "dungeon-leaderboard":
            case "donation-leaderboard":
            case "level-leaderboard":
                // Cuts both ends off the id: "query/guild-dungeon-leaderboard" gives the kind
                // "dungeon".
                return GuildLeaderBoard(id[GuildPrefix.Length..^"-leaderboard".Length], own, player, r);
            default:
                return Failed(404, "Unknown guild query", Id(r));
        }
    }

    /// <summary>
    /// The Z is literal text and converts nothing, so the stamp is right only while ServerTime is
    /// in UTC.
    /// </summary>
    private string Stamp() => ServerTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
}
