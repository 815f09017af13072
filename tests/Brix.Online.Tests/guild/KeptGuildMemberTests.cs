/*
 * Joins a guild with a player whose progress the backend keeps, then looks at that player from
 * outside and from a later session. Start launches a game on a harness and records both for
 * disposal; the first harness owns the backend, and AnotherPlayer gives further ones that reach
 * it. JoinOpenGuild must run first in a test, as the checks need a guild and dealt quests.
 */
using System.Globalization;
using Brix.LocalBackend.Arena;
using Brix.LocalBackend.World;
using Brix.Online.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;
using QuillMoor.Online.Social;

namespace Brix.Online.Tests.Guild;

/// <summary>
/// A player whose progress the local backend keeps, in a guild: the others see its real power, guild and last
/// activity, and its quests are there again at its next session.
/// </summary>
public sealed class KeptGuildMemberTests : IAsyncLifetime
{
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));

    private readonly List<HeadlessGameHost> _hosts = new();
    private readonly List<OnlineHarness> _harnesses = new();
    private OnlineHarness _h = null!;
    private GameContext _game = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        // The backend is set up before the game starts, because the game takes its starting state
        // from what the backend serves.
        _h.Fake.InitialGroups.Clear();
        _h.Fake.EnableStartProfile(Shipped.Value);
        _h.Fake.Definitions = Shipped.Value;
        _game = Start(_h);
    }

    public async Task DisposeAsync()
    {
        // The games stop before the harnesses they talk to are taken down.
        foreach (var host in _hosts)
        {
            host.Dispose();
        }

        // The first harness owns the backend: it goes last.
        for (var i = _harnesses.Count - 1; i >= 0; i--)
        {
            await _harnesses[i].DisposeAsync();
        }
    }

    private GameContext Start(OnlineHarness h)
    {
        _harnesses.Add(h);
        var (host, game) = BackendGame.Start(h, Shipped.Value, multiplayer: true);
        _hosts.Add(host);
        return game;
    }

    private int Me => _h.Fake.DevicePlayers[_h.Backend.DeviceId];

    /// <summary>
    /// Counts the collection requests the backend has received from one player, so a test can wait
    /// for a new one by comparing with an earlier count.
    /// </summary>
    private static int Collections(OnlineHarness h, int player) =>
        h.Fake.Of("collection").Count(r => r.Player == player);

    /// <summary>
    /// Joins by a direct request and then runs the game until quests have been dealt to it. The
    /// guild must be open to anybody, so that no approval stands between request and membership.
    /// </summary>
    private LocalGuild JoinOpenGuild()
    {
        var open = _h.Fake.World.Guilds.First(g => g.JoinPolicy == (int)JoinPolicy.AnybodyCanJoin);
        Assert.True(_h.Post(new GuildJoinPostRequest { GuildId = open.Id }).Success);
        _h.RunUntil(() => _game.GuildModel.GuildQuests.Count > 0, 1);
        return open;
    }

    [Fact]
    public void The_members_list_and_the_player_search_show_the_kept_players_squad_power_guild_and_last_activity()
    {
        var guild = JoinOpenGuild();
        // Moves the clock and then waits for one more collection from the player, so the last
        // activity has to show the new time and not that of the join.
        _h.Fake.ServerTime = _h.Fake.ServerTime.AddMinutes(7);
        var before = Collections(_h, Me);
        _h.RunUntil(() => Collections(_h, Me) > before, 1);

        // The power of the campaign squad as the player's own game adds it up.
        var squad = _game.SquadsModel.GetSquadData(Shipped.Value.PlayerSquadsDefModel.GetDefinition(LocalMailsApi.CampaignSquad, false, true)!.def_id);
        // Empty slots, whether null or with hero id 0, add nothing. The sum is rounded once at the
        // end and halves go to the even number: 10.5 gives 10, whereas rounding hero by hero could
        // drift.
        var power = (int)Math.Round(squad.OfType<SquadSlotData>().Where(s => s.HeroInstId > 0).Sum(s => _game.HeroModel.GetHero(s.HeroInstId)!.Power));
        Assert.True(power > 0);
        var active = _h.Fake.ServerTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);

        var members = _h.Query<GetRequestResponseData<List<GuildMemberSessionData>>>(GuildMembersGetRequest.ApiId,
            new BackendRequestParameter { Id = "guild_id", Value = guild.Id.ToString(CultureInfo.InvariantCulture) }).Data!;
        var me = members.Single(m => m.Player!.Id == Me).Player!;
        Assert.Equal((power, guild.Id, guild.Name, active), (me.Power, me.GuildId, me.GuildName, me.LastActiveAt));

        var other = _h.AnotherPlayer("second-device");
        Start(other);
        var found = other.Query<GetRequestResponseData<List<PlayerDetailData>>>(FriendsSearchGetRequest.ApiId,
            new BackendRequestParameter { Id = "search", Value = me.Name! }).Data!;
        // Names need not be unique, so the player is picked from the search result by id.
        var seen = found.Single(p => p.Id == Me);
        Assert.Equal((power, guild.Id, guild.Name, active), (seen.Power, seen.GuildId, seen.GuildName, seen.LastActiveAt));
    }

    [Fact]
    public void A_members_dealt_quests_are_there_at_its_next_session()
    {
        JoinOpenGuild();
        // Copied to a list now, so the later comparison of ids, definitions and order does not
        // follow changes in the running game.
        var dealt = _game.GuildModel.GuildQuests.Select(q => (q.Id, q.DefId)).ToList();

        // Another session of the same device starts from what the backend serves.
        var again = Start(_h.AnotherPlayer(_h.Backend.DeviceId));

        Assert.Equal(dealt, again.GuildModel.GuildQuests.Select(q => (q.Id, q.DefId)));
        Assert.Empty(_h.Fake.ProgressOf(Me)!.Failures);
    }
}
