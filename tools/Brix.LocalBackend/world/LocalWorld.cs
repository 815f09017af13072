using System.Globalization;
using System.Text.Json;
using Brix.LocalBackend.Realtime;
using QuillMoor.Game;
using QuillMoor.Online.Realtime;

namespace Brix.LocalBackend.World;

/// <summary>
/// Other players for the local backend, made from a seed: the same seed always gives the same players, guilds
/// and friends lists, so online features and their tests have someone to show. Ids start at
/// <see cref="FirstPlayerId"/>, below the ids the backend gives to players who log in.
/// </summary>
public sealed class LocalWorld
{
    public const int DefaultSeed = 20261228;
    public const int FirstPlayerId = 100;
    public const int FirstGuildId = 1;

    /// <summary>The guild language code the game reads as "all languages".</summary>
    public const string AllLanguages = "GL";

    private static readonly string[] Starts = ["Ar", "Bel", "Cor", "Da", "El", "Fen", "Gar", "Hal", "Is", "Jor", "Kel", "Lu", "Mor", "Ny", "Or", "Pe", "Quin", "Ra", "Sel", "Tor", "Ul", "Vi", "Wen", "Ys", "Zar"];
    private static readonly string[] Ends = ["a", "an", "ar", "eth", "ia", "in", "is", "o", "or", "os", "ric", "wyn"];
    private static readonly string[] GuildWords = ["Iron", "Silver", "Storm", "Ember", "Frost", "Dawn", "Night", "Stone"];
    private static readonly string[] GuildKinds = ["Wolves", "Lanterns", "Keepers", "Blades", "Ravens", "Oaks"];

    /// <summary>The clock a generated world dates its players' last activity from until <see cref="SeenBefore"/> moves it.</summary>
    public static readonly DateTime FirstClock = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    // Nobody generated has been away longer than a week.
    private const int AwayMinutes = 7 * 24 * 60;

    private readonly Dictionary<int, List<int>> _friends = new();

    // How long before the clock each generated player was last active, in the players' order.
    private readonly List<TimeSpan> _away = new();

    private LocalWorld(int seed) => Seed = seed;

    public int Seed { get; }

    public IReadOnlyList<PlayerDetailData> Players { get; private set; } = [];

    public IReadOnlyList<LocalGuild> Guilds { get; private set; } = [];

    public static LocalWorld Generate(int seed = DefaultSeed, int playerCount = 48, int guildCount = 4)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(playerCount, guildCount * 2);
        ArgumentOutOfRangeException.ThrowIfNegative(guildCount);
        // A seeded generator of a tool, not of the game: the world only has to repeat itself.
#pragma warning disable CA5394
        var random = new Random(seed);
        var world = new LocalWorld(seed);
        var names = new HashSet<string>(StringComparer.Ordinal);
        var players = new List<PlayerDetailData>();
        for (var i = 0; i < playerCount; i++)
        {
            string name;
            do
            {
                name = Starts[random.Next(Starts.Length)] + Ends[random.Next(Ends.Length)] + (random.Next(4) == 0 ? random.Next(10, 99).ToString(CultureInfo.InvariantCulture) : "");
            }
            while (!names.Add(name));

            var level = random.Next(1, 61);
            players.Add(new PlayerDetailData
            {
                Id = FirstPlayerId + i,
                Name = name,
                Level = level,
                MaxStage = Math.Max(1, (level * 5) + random.Next(-4, 5)),
                Power = (level * 900) + random.Next(0, 2000),
                IconId = random.Next(1, 25),
                VipBadge = random.Next(5) == 0 ? random.Next(2, 7) : 0,
            });
            world._away.Add(Away(random.Next(0, AwayMinutes)));
        }

        // Guilds take players in a shuffled order; about a third of the players stay without a guild.
        var order = players.Select(p => p.Id).OrderBy(_ => random.Next()).ToList();
        var guilds = new List<LocalGuild>();
        var taken = 0;
        var guildNames = new HashSet<string>(StringComparer.Ordinal);
        for (var g = 0; g < guildCount; g++)
        {
            var size = Math.Min(random.Next(2, 9), order.Count - taken - ((guildCount - g - 1) * 2));
            var members = order.Skip(taken).Take(size).ToList();
            taken += size;
            string guildName;
            do
            {
                guildName = GuildWords[random.Next(GuildWords.Length)] + " " + GuildKinds[random.Next(GuildKinds.Length)];
            }
            while (!guildNames.Add(guildName));

            var guild = new LocalGuild(FirstGuildId + g, guildName, random.Next(1, 11), members[0], members)
            {
                Description = "The " + guildName + " welcome every hero.",
                // Only codes the game can name: its one sheet language, or the finder's "all languages".
                Language = g % 3 == 2 ? AllLanguages : "EN",
                JoinPolicy = (g % 4) switch { 0 => 1, 1 => 2, 2 => 3, _ => 5 },
                RequirementType = g % 4 == 2 ? 2 : 0,
                RequirementValue = g % 4 == 2 ? 10 : 0,
                EmblemSymbol = 1 + (g % 5),
                // The built-in emblem sheet lists twelve symbols, then eight borders, then ten backgrounds.
                EmblemBorder = 13 + (g % 8),
                EmblemBackground = 21 + (g % 10),
                DungeonBoss = 1 + (g % 6),
                DonationLevel = 1 + random.Next(0, 4),
                InvitesNewcomers = g % 4 == 3,
            };
            guild.News.Add(("create", [players[members[0] - FirstPlayerId].Name ?? ""], null));
            foreach (var id in members.Skip(1))
            {
                guild.News.Add(("join", [players[id - FirstPlayerId].Name ?? ""], null));
                guild.DonationTotals[id] = random.Next(0, 40);
            }

            guilds.Add(guild);
            foreach (var id in members)
            {
                var player = players[id - FirstPlayerId];
                player.GuildId = guild.Id;
                player.GuildName = guild.Name;
            }
        }

        foreach (var player in players)
        {
            world._friends[player.Id] = new List<int>();
        }

        // Friendship goes both ways: each pick adds the pair to both lists.
        foreach (var player in players)
        {
            var wanted = random.Next(0, 6);
            for (var n = 0; n < wanted; n++)
            {
                var other = players[random.Next(players.Count)].Id;
                if (other != player.Id && !world._friends[player.Id].Contains(other))
                {
                    world._friends[player.Id].Add(other);
                    world._friends[other].Add(player.Id);
                }
            }
        }
#pragma warning restore CA5394

        foreach (var list in world._friends.Values)
        {
            list.Sort();
        }

        world.Players = players;
        world.Guilds = guilds;
        world.SeenBefore(FirstClock);
        return world;
    }

    /// <summary>
    /// Dates each generated player's last activity back from <paramref name="now"/> by the time the seed gave them
    /// away, so lists show players seen minutes, hours and days ago whatever the backend's clock reads.
    /// </summary>
    public void SeenBefore(DateTime now)
    {
        for (var i = 0; i < Players.Count && i < _away.Count; i++)
        {
            Players[i].LastActiveAt = (now - _away[i]).ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
        }
    }

    // A live world has some players on now, more who played today and fewer the further back one looks: the seed's
    // even draw over the week is bent towards the present.
    private static TimeSpan Away(int draw)
    {
        var share = (double)draw / AwayMinutes;
        return TimeSpan.FromMinutes(Math.Floor(AwayMinutes * share * share * share));
    }

    public PlayerDetailData? Player(int id) => Players.FirstOrDefault(p => p.Id == id);

    /// <summary>A guild founded on the backend joins the world.</summary>
    public void AddGuild(LocalGuild guild) => Guilds = [.. Guilds, guild];

    /// <summary>The guilds kept from an earlier run, in place of the generated ones.</summary>
    public void ReplaceGuilds(IReadOnlyList<LocalGuild> guilds) => Guilds = guilds.ToList();

    /// <summary>A guild whose last member left is gone.</summary>
    public void RemoveGuild(LocalGuild guild) => Guilds = Guilds.Where(g => g != guild).ToList();

    /// <summary>A generated player's score in an event: fixed by the seed, the event and the player, higher for higher levels.</summary>
    public long EventScore(int eventDefId, int playerId)
    {
        var mix = (((long)Seed * 7919) ^ ((long)eventDefId * 104729) ^ ((long)playerId * 1299709)) & int.MaxValue;
        var level = Player(playerId)?.Level ?? 1;
        return (level * 1000L) + (mix % 25000);
    }

    /// <summary>A generated player's friends; a player who logged in gets a few generated ones picked by the seed and the id.</summary>
    public IReadOnlyList<int> FriendsOf(int playerId)
    {
        if (_friends.TryGetValue(playerId, out var list))
        {
            return list;
        }

        var start = (int)(((((long)Seed * 31) + playerId) & int.MaxValue) % Math.Max(1, Players.Count));
        return Enumerable.Range(0, Math.Min(5, Players.Count)).Select(i => Players[(start + (i * 7)) % Players.Count].Id).Distinct().Order().ToList();
    }

    /// <summary>The chat profiles of every generated player, and a first message of each guild's leader in its general room.</summary>
    public async Task WriteChatAsync(LocalRealtimeDatabase database, string environment)
    {
        ArgumentNullException.ThrowIfNull(database);
        foreach (var player in Players)
        {
            await database.WriteAsync(environment + "/user_info/" + LocalGameBackend.RealtimeUid(player.Id), JsonSerializer.Serialize(new UserInfo { n = player.Name, a = player.IconId }));
        }

        foreach (var guild in Guilds)
        {
            var room = environment + "/rooms/general_guild_" + guild.Id.ToString(CultureInfo.InvariantCulture);
            var marker = environment + "/last_messages/general_guild_" + guild.Id.ToString(CultureInfo.InvariantCulture);

            // A room kept from an earlier run already has its chat: the welcome is written once.
            if ((await database.Store.ReadAsync(marker)).RawJson != null)
            {
                continue;
            }

            var key = database.Store.NewPushKey();
            var message = new ChatMessageData { m = "Welcome to " + guild.Name + "!", uid = LocalGameBackend.RealtimeUid(guild.LeaderId), d = "" };
            message.t = System.Text.Json.Nodes.JsonNode.Parse(RealtimeServerValue.Timestamp);
            await database.WriteAsync(room + "/" + key, JsonSerializer.Serialize(message));
            await database.WriteAsync(marker, JsonSerializer.Serialize(key));
        }
    }
}
