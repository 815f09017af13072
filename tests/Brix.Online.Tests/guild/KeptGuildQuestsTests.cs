/*
 * Checks that guild quests survive a backend restart and are dealt anew only where they should be.
 * Enable points a backend at a state folder, and passing it to RestartBackendAsync gives the
 * restarted one the same folder and setup. The first test keeps its game running over the restart,
 * while the second opens further sessions of the same device with NextSession. In both, the
 * backend's kept record must show the player's last action before the restart.
 */
using Brix.LocalBackend;
using Brix.LocalBackend.Arena;
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Guild;

namespace Brix.Online.Tests.Guild;

/// <summary>
/// A member's guild quests over a restart of the local backend: the refresh and the daily reset after it still deal
/// only what the allowance leaves over the quests the player started or locked before the restart.
/// </summary>
public sealed class KeptGuildQuestsTests : IAsyncLifetime
{
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));

    /// <summary>
    /// A folder of its own for each test case, so kept state cannot leak from one case into
    /// another.
    /// </summary>
    private readonly string _state = Directory.CreateTempSubdirectory("brix-backend-state-").FullName;
    private OnlineHarness _h = null!;
    private HeadlessGameHost _host = null!;
    private GameContext _game = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        Enable(_h.Fake);
        (_host, _game) = BackendGame.Start(_h, Shipped.Value, multiplayer: true);
    }

    /// <summary>
    /// The games go first, then the harness with its backend, and the state folder last, when
    /// nothing should be writing to it any more.
    /// </summary>
    public async Task DisposeAsync()
    {
        _sessions.ForEach(s => s.Dispose());
        _host.Dispose();
        await _h.DisposeAsync();
        Directory.Delete(_state, true);
    }

    private void Enable(LocalGameBackend backend)
    {
        backend.InitialGroups.Clear();
        backend.EnableStartProfile(Shipped.Value);
        backend.Definitions = Shipped.Value;
        backend.KeepStateIn(_state);
    }

    /// <summary>
    /// Reads the first game's list afresh on each use; sessions from NextSession have their own
    /// lists.
    /// </summary>
    private List<GuildQuestSessionData> Quests => _game.GuildModel.GuildQuests;

    private readonly List<HeadlessGameHost> _sessions = new();

    /// <summary>
    /// Starts another game for the same device, hence the same player, and keeps its host for
    /// disposal. The first game goes on running beside it.
    /// </summary>
    private GameContext NextSession()
    {
        var (host, game) = BackendGame.Start(_h.AnotherPlayer(_h.Backend.DeviceId), Shipped.Value);
        _sessions.Add(host);
        return game;
    }

    [Theory]
    [InlineData("refresh")]
    [InlineData("reset")]
    public async Task After_a_restart_the_list_is_topped_up_to_the_allowance_over_the_running_and_locked_quests(string source)
    {
        var open = _h.Fake.World.Guilds.First(g => g.JoinPolicy == (int)JoinPolicy.AnybodyCanJoin);
        // The guild's donation row sets how many quests a member holds, with 3 if there is no row.
        // At least 3 are needed here: one to run, one to lock and one that can be replaced.
        var allowance = Shipped.Value.GuildDonationDefModel.GetDefinition(open.DonationLevel, true, false)?.quests_amount ?? 3;
        Assert.True(allowance >= 3);
        Assert.True(_h.Post(new GuildJoinPostRequest { GuildId = open.Id }).Success);
        _h.RunUntil(() => Quests.Count == allowance);
        var (running, locked) = (Quests[0].Id, Quests[1].Id);
        _game.CommandProcessor.Process(new GuildQuestStartCommandInputData { GuildId = open.Id, QuestId = running, Heroes = [_game.HeroModel.PlayerHeroes[0].InstId] }, true);
        _game.CommandProcessor.Process(new GuildQuestLockCommandInputData { GuildId = open.Id, QuestId = locked }, true);
        // Waits for the lock, the later of the two commands, to reach the kept record; a restart
        // before that could lose it.
        _h.RunUntil(() => _h.Fake.ProgressOf(_h.Fake.DevicePlayers[_h.Backend.DeviceId])!.Record<GuildQuestsSessionData>("guild_quests")!.Exists(q => q.Locked));
        var before = Quests.Select(q => q.Id).ToList();

        await _h.RestartBackendAsync(Enable);
        _game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 1000);
        _game.CommandProcessor.Process(source == "refresh" ? (ICommandInputData)new GuildRefreshQuestsCommandInputData { GuildId = open.Id } : new GuildResetQuestsCommandInputData { GuildId = open.Id }, true);
        // A new id shows that the deal has arrived. Settling afterwards gives surplus quests time
        // to turn up before they are counted.
        _h.RunUntil(() => Quests.Exists(q => !before.Contains(q.Id)));
        _h.Settle();

        // With an allowance of 3, the running and the locked quest leave room for exactly one new
        // quest; dealing 3 more would give 5.
        Assert.Equal(allowance, Quests.Count);
        Assert.Equal(allowance, Quests.Select(q => q.Id).Distinct().Count());
        Assert.NotNull(Assert.Single(Quests, q => q.Id == running).StartedAt);
        Assert.True(Assert.Single(Quests, q => q.Id == locked).Locked);
    }

    [Fact]
    public async Task A_daily_reset_that_passed_while_the_game_was_closed_deals_the_offered_quests_anew_at_the_next_start_once()
    {
        // The clock is fixed before joining, so the quests are dealt on a known day ahead of that
        // day's reset.
        _h.Fake.ServerTime = new DateTime(2026, 12, 30, 9, 0, 0, DateTimeKind.Utc);
        var open = _h.Fake.World.Guilds.First(g => g.JoinPolicy == (int)JoinPolicy.AnybodyCanJoin);
        var allowance = Shipped.Value.GuildDonationDefModel.GetDefinition(open.DonationLevel, true, false)?.quests_amount ?? 3;
        Assert.True(_h.Post(new GuildJoinPostRequest { GuildId = open.Id }).Success);
        _h.RunUntil(() => Quests.Count == allowance);
        // The first quest will be started and the rest stay merely offered: an allowance of 3
        // gives one running and two offered.
        var (running, offered) = (Quests[0].Id, Quests.Skip(1).Select(q => q.Id).ToList());
        _game.CommandProcessor.Process(new GuildQuestStartCommandInputData { GuildId = open.Id, QuestId = running, Heroes = [_game.HeroModel.PlayerHeroes[0].InstId] }, true);
        _h.RunUntil(() => _h.Fake.ProgressOf(_h.Fake.DevicePlayers[_h.Backend.DeviceId])!.Record<GuildQuestsSessionData>("guild_quests")!.Exists(q => q.StartedAt != null));

        // Started again before the reset hour: the same list.
        _h.Fake.ServerTime = new DateTime(2026, 12, 30, 10, 59, 0, DateTimeKind.Utc);
        Assert.Equal(Quests.Select(q => q.Id), NextSession().GuildModel.GuildQuests.Select(q => q.Id));

        // After it, with the backend restarted meanwhile: the running quest stays, the offered ones are new.
        await _h.RestartBackendAsync(Enable);
        _h.Fake.ServerTime = new DateTime(2026, 12, 31, 8, 0, 0, DateTimeKind.Utc);
        var after = NextSession().GuildModel.GuildQuests;
        // The full allowance again, made up of the kept running quest and new ones in place of
        // those offered.
        Assert.Equal(allowance, after.Count);
        Assert.NotNull(Assert.Single(after, q => q.Id == running).StartedAt);
        Assert.DoesNotContain(after, q => offered.Contains(q.Id));

        // Once a day only: the next start of the same day finds the same quests.
        await _h.RestartBackendAsync(Enable);
        Assert.Equal(after.Select(q => q.Id), NextSession().GuildModel.GuildQuests.Select(q => q.Id));
    }
}
