/*
 * Checks the world of players, guilds and friends that the backend generates from a seed, first
 * alone and then as a game sees it. The early tests compare whole worlds, test how their parts
 * refer to each other, and date the players' last activity from a clock with SeenBefore. The later
 * ones open a backend on a set clock and log a game in, to find the same world again in ranked
 * profiles, message recipients and guild chat rooms.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend;
using Brix.LocalBackend.World;
using Brix.Online.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Realtime;

namespace Brix.Online.Tests.LocalBackendProgramCases;

public sealed class LocalWorldTests
{
    /// <summary>
    /// Turns a world into one text so that two can be compared whole. Friends are asked for through
    /// FriendsOf, also for id 1001, which is not taken from the player list, so those answers must
    /// follow from the seed too.
    /// </summary>
    private static string Describe(LocalWorld world) =>
        JsonSerializer.Serialize(new { world.Players, world.Guilds, Friends = world.Players.Select(p => world.FriendsOf(p.Id)), Outside = world.FriendsOf(1001) });

    [Fact]
    public void The_same_seed_makes_the_same_world_and_another_seed_another()
    {
        Assert.Equal(Describe(LocalWorld.Generate(7)), Describe(LocalWorld.Generate(7)));
        Assert.NotEqual(Describe(LocalWorld.Generate(7)), Describe(LocalWorld.Generate(8)));
    }

    [Theory]
    [InlineData(LocalWorld.DefaultSeed, 48, 4)]
    [InlineData(1, 8, 4)]
    [InlineData(99, 200, 10)]
    public void Players_guilds_and_friends_fit_together(int seed, int players, int guilds)
    {
        var world = LocalWorld.Generate(seed, players, guilds);
        Assert.Equal(players, world.Players.Select(p => p.Id).Distinct().Count());
        Assert.Equal(players, world.Players.Select(p => p.Name).Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(guilds, world.Guilds.Count);
        Assert.All(world.Guilds, g =>
        {
            // In the row with 8 players and 4 guilds this leaves just one split: two members in
            // each guild and no player without one.
            Assert.True(g.MemberIds.Count >= 2);
            Assert.Contains(g.LeaderId, g.MemberIds);
            Assert.All(g.MemberIds, id => Assert.Equal((g.Id, g.Name), (world.Player(id)!.GuildId, world.Player(id)!.GuildName)));
        });
        // Catches what the loop over the guilds cannot: a player who carries a guild id although
        // no guild lists him.
        Assert.Equal(world.Guilds.Sum(g => g.MemberIds.Count), world.Players.Count(p => p.GuildId != 0));
        Assert.All(world.Players, p =>
        {
            Assert.DoesNotContain(p.Id, world.FriendsOf(p.Id));
            // Friendship goes both ways: whoever is in a player's list has that player in his own.
            Assert.All(world.FriendsOf(p.Id), f => Assert.Contains(p.Id, world.FriendsOf(f)));
        });
        // An id that was not taken from the player list gets friends too, and they must be players
        // of this world.
        Assert.All(world.FriendsOf(5000), f => Assert.NotNull(world.Player(f)));
    }

    // How long before the clock each player was last seen, as the friends, guild and arena rows count it.
    private static List<TimeSpan> SeenAgo(IEnumerable<PlayerDetailData> players, DateTime now) =>
        players.Select(p => now - DateTime.Parse(p.LastActiveAt!, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal)).ToList();

    [Theory]
    [InlineData(LocalWorld.DefaultSeed, 48, "2026-12-31T04:12:08Z")]
    [InlineData(99, 200, "2031-02-14T23:59:59Z")]
    [InlineData(7, 48, "2026-06-01T12:00:00Z")]
    public void A_world_dated_from_a_clock_shows_players_seen_minutes_hours_and_days_before_it(int seed, int players, string clock)
    {
        var now = DateTime.Parse(clock, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
        var world = LocalWorld.Generate(seed, players);
        world.SeenBefore(now);
        var ago = SeenAgo(world.Players, now);
        // The lower bound of zero rules out a player seen after the clock.
        Assert.All(ago, a => Assert.InRange(a, TimeSpan.Zero, TimeSpan.FromDays(7)));
        Assert.Contains(ago, a => a < TimeSpan.FromHours(1));
        Assert.Contains(ago, a => a >= TimeSpan.FromHours(1) && a < TimeSpan.FromDays(1));
        // Together with the two checks above this asks for at least one player in each band: under
        // an hour, from one hour to a day, and two days or more.
        Assert.Contains(ago, a => a >= TimeSpan.FromDays(2));

        // Another clock keeps who was seen how long ago.
        world.SeenBefore(now.AddDays(40));
        // Compared player by player and exactly, so a second call must date everyone anew from its
        // clock and not shift the earlier dates.
        Assert.Equal(ago, SeenAgo(world.Players, now.AddDays(40)));
    }

    [Fact]
    public async Task A_backend_opened_on_its_clock_ranks_the_generated_players_as_seen_in_the_week_before_it()
    {
        // Started unopened, because the clock has to be set before Open for the players to be
        // dated from it.
        await using var backend = await LocalGameBackend.StartAsync(open: false);
        var now = new DateTime(2026, 12, 31, 4, 12, 8, DateTimeKind.Utc);
        backend.ServerTime = now;
        backend.Open();
        var ago = SeenAgo(backend.World.Players.Select(p => backend.RankedProfile(p.Id)), now);
        Assert.All(ago, a => Assert.InRange(a, TimeSpan.Zero, TimeSpan.FromDays(7)));
        Assert.Contains(ago, a => a < TimeSpan.FromHours(1));
    }

    [Fact]
    public async Task A_logged_in_player_gets_generated_friends_as_recipients_and_the_guild_rooms_hold_their_profiles()
    {
        await using var h = await OnlineHarness.StartAsync();
        // The database is read further down with empty credentials, which works only while no
        // authentication is asked for.
        h.Fake.Realtime.RequireAuth = false;
        await h.Fake.World.WriteChatAsync(h.Fake.Realtime, "local");
        h.StartGame();
        var requests = new BackendRequestsModel(h.Backend, h.Guard);
        RecipientsGetRequest? reply = null;
        requests.SendGetRequest<RecipientsGetRequest>(RecipientsGetRequest.ApiId, r => reply = r);
        // The reply arrives through the callback while the harness runs, so the loop goes on until
        // it is set.
        h.RunUntil(() => reply != null);
        // Single holds because one game has logged in; the value behind its token is the player's
        // id.
        var player = h.Fake.AccessTokens.Values.Single();
        Assert.Equal(h.Fake.World.FriendsOf(player), reply!.Data!.Select(p => p.Id));
        Assert.All(reply.Data!, p => Assert.False(string.IsNullOrEmpty(p.Name)));

        var guild = h.Fake.World.Guilds[0];
        var root = new QuillFirebaseRealtimeDB();
        using var db = new RestRealtimeDatabase(new Uri(h.Fake.RealtimeDatabaseUrl), new RealtimeCredentials());
        root.Init(db, LocalGameBackend.ChatEnvironment);
        using var room = new FirebaseChatRoomService<ChatMessageData>(() => true, "general_guild_" + guild.Id, root, 20);
        // This entry holds the key of the room's latest message as a JSON string, so it is parsed
        // to drop the quotes before it serves as the starting point for GetLaterMessages.
        var latest = await db.ReadAsync(root.GetChild("last_messages/" + room.Id));
        var message = Assert.Single(await room.GetLaterMessages(JsonNode.Parse(latest.RawJson!)!.GetValue<string>(), 0));
        Assert.Equal(LocalGameBackend.RealtimeUid(guild.LeaderId), message.uid);
        using var profiles = new FirebaseUserInfoService(() => true, root);
        // Follows the message's sender to his stored profile, whose n must be the guild leader's
        // name.
        Assert.Equal(h.Fake.World.Player(guild.LeaderId)!.Name, (await profiles.GetUserInfo(message.uid))!.n);
    }
}
