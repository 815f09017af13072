/*
 * Runs a headless game against the local backend and checks that the backend's copy of the player,
 * and everything stored beside it, matches the game and survives a restart. A test starts the game
 * with StartFromBackend, sends commands or requests, waits until the backend has run them, then
 * compares records as JSON. Restart saves the state and opens a second backend on the same folder
 * while the first keeps running, so the two can be compared directly. InitializeAsync has to come
 * first, since the helpers use the harness, and those that use the game also need
 * StartFromBackend.
 */
using System.Text.Json;
using Brix.LocalBackend;
using Brix.LocalBackend.Arena;
using Brix.LocalBackend.State;
using Brix.Online.Tests.Support;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>
/// The local backend keeps a real player: the game's reported commands run in the backend's copy of the progress,
/// its fights use that copy's heroes, and the state folder carries everything over a restart.
/// </summary>
public sealed partial class KeptPlayerStateTests : IAsyncLifetime
{
    /// <summary>
    /// Loading is put off to the first use and happens once, and the tests of this class share the
    /// result.
    /// </summary>
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));

    /// <summary>
    /// xUnit makes a new instance for each test, so each test has a state folder of its own.
    /// </summary>
    private readonly string _state = Directory.CreateTempSubdirectory("brix-backend-state-").FullName;
    private OnlineHarness _h = null!;
    private HeadlessGameHost? _host;
    private GameContext _game = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        Enable(_h.Fake);
    }

    /// <summary>
    /// The game host goes first, then the backends, and the folder last because they keep their
    /// state in it. The host is null when a test never started a game.
    /// </summary>
    public async Task DisposeAsync()
    {
        _host?.Dispose();
        foreach (var backend in _restarted)
        {
            await backend.DisposeAsync();
        }

        await _h.DisposeAsync();
        Directory.Delete(_state, true);
    }

    /// <summary>
    /// The harness backend and each restarted one go through here, so they offer the same features
    /// over the same state folder.
    /// </summary>
    private void Enable(LocalGameBackend backend)
    {
        backend.InitialGroups.Clear();
        backend.EnableStartProfile(Shipped.Value);
        backend.EnableArena(Shipped.Value);
        backend.KeepStateIn(_state);
    }

    /// <summary>
    /// Several logins of one player leave several tokens with the same id, hence Distinct. Single
    /// throws before the first login, and also if a restart had made a second player.
    /// </summary>
    private int Me => _h.Fake.AccessTokens.Values.Distinct().Single();

    /// <summary>The player's game as the Local preset starts it: progress from the backend, game commands reported to it.</summary>
    private void StartFromBackend() => (_host, _game) = BackendGame.Start(_h, Shipped.Value);

    /// <summary>
    /// Comparing text compares whole records by value. A null record throws at GetType, so a
    /// missing record fails the test instead of equalling another missing one.
    /// </summary>
    private static string Json(object? record) => JsonSerializer.Serialize(record, record!.GetType(), ProgressJson.Strict);

    /// <summary>
    /// Levels the first hero through the game's own command and returns the backend's copy once it
    /// has caught up. Needs a started game and a hero at level 1: two commands must give level 3.
    /// </summary>
    private HeroSessionData LevelledHero(int times)
    {
        var hero = _game.HeroModel.PlayerHeroes[0];
        for (var i = 0; i < times; i++)
        {
            _game.CommandProcessor.Process(new LevelUpHeroCommandInputData { HeroInstId = hero.InstId }, false);
        }

        // The record is read anew on each call, so the wait below sees what the backend has
        // changed since.
        var kept = () => _h.Fake.ProgressOf(Me)!.Record<HeroesSessionData>("hero_storage")!.Heroes.Single(h => h!.InstId == hero.InstId)!;
        _h.RunUntil(() => kept().Level == hero.GetLevel());
        // The wait would also end if the level-ups had been refused on both sides; this makes sure
        // that they happened.
        Assert.Equal(1 + times, hero.GetLevel());
        return kept();
    }

    [Fact]
    public void Reported_commands_change_the_kept_progress_and_a_restarted_backend_serves_it_again()
    {
        StartFromBackend();
        LevelledHero(2);
        var kept = _h.Fake.ProgressOf(Me)!;
        Assert.Equal(Json(_game.GetSessionModel("hero_storage")!.ExportData()), Json(kept.Record<HeroesSessionData>("hero_storage")));
        Assert.Equal(Json(_game.GetSessionModel("currency_storage")!.ExportData()), Json(kept.Record<CurrenciesSessionData>("currency_storage")));
        Assert.Empty(kept.Failures);

        // Taken before the restart, because they are compared with what the second backend reads
        // from the folder.
        var served = _h.Fake.StartProgressOf(Me)!.ToJsonString();
        var devices = _h.Fake.DevicePlayers.ToDictionary();
        var tokens = _h.Fake.RememberTokens.ToDictionary();
        Assert.All(Directory.GetFiles(_state).Select(Path.GetFileName), f => Assert.Contains(f, LocalStateDatabase.FileNames));

        var restarted = Restart();
        Assert.Equal(served, restarted.StartProgressOf(Me)!.ToJsonString());
        Assert.Equal(devices, restarted.DevicePlayers.ToDictionary());
        Assert.NotEmpty(tokens);
        var file = LocalStateDatabase.RawText(_state);
        foreach (var (token, player) in tokens)
        {
            // The token itself must not be readable in the stored data, yet the restarted backend
            // must still find its player when the token is presented.
            Assert.DoesNotContain(token, file);
            Assert.Equal(player, restarted.PlayerOfRememberToken(token));
        }

        // An unexpired token that the backend did not issue finds no player, so a well-formed
        // token alone is not enough.
        Assert.Null(restarted.PlayerOfRememberToken(UnsignedJwt.WithExpiry(restarted.ServerTime.AddDays(1))));
    }

    [Fact]
    public void An_arena_attack_fights_with_the_players_own_levelled_squad_and_the_arena_is_there_after_a_restart()
    {
        StartFromBackend();
        var hero = LevelledHero(3);
        Assert.True(_h.Post(new ArenaJoinCommand { ArenaDefId = LocalArena.ArenaDefId }).Success);
        var segment = _h.Fake.Arena!.Segment(Me, _h.Fake.ServerTime);
        var opponent = segment.SegmentPlayers.First(p => p.PlayerId != Me);
        var slot = Shipped.Value.PlayerSquadSlotsDefModel.GetSquadSlots("arena_offense").First(s => s.unlock_level <= 1);
        var squad = new[] { new SquadSlotData { SlotDefId = slot.def_id, HeroInstId = hero.InstId } };

        _h.Backend.SendCommand(new CommandData { Command = "arena:do_standard_fight", Parameters = new ArenaStandardFightInput { ArenaDefId = LocalArena.ArenaDefId, OpponentId = opponent.Id, SquadSlots = squad } }, true);
        // The command is only queued by SendCommand, so the harness runs on until the fight
        // appears in the battle log.
        _h.RunUntil(() => _h.Fake.Arena.BattleLog(Me).Fights.Count == 1);

        // Fought, not cancelled: the offence is the player's hero as the game holds it.
        var fight = _h.Fake.Arena.Fight(_h.Fake.Arena.BattleLog(Me).Fights[0].Id)!.Fight!;
        var offense = fight.Params!.Offense!;
        Assert.Equal(Json(_game.HeroModel.PlayerHeroes[0].Session), Json(Assert.Single(offense.Heroes)));
        // Projected to tuples, the squads compare by slot and hero instead of by reference.
        Assert.Equal(squad.Select(s => (s.SlotDefId, s.HeroInstId)), offense.Squad.Select(s => (s.SlotDefId, s.HeroInstId)));

        // The game's own squad and the backend's seed give the backend's outcome.
        var fielded = new HeroesSessionData { Heroes = [_game.HeroModel.PlayerHeroes[0].Session] };
        var left = GameFightUtils.GetFightTeamFromSessionDataWithWeapons(squad.ToList(), fielded, (WeaponsSessionData)_game.GetSessionModel("weapon_storage")!.ExportData(), Shipped.Value);
        var defense = fight.Params.Defense!;
        var right = GameFightUtils.GetFightTeamFromSessionDataWithWeapons(defense.Squad, new HeroesSessionData { Heroes = defense.Heroes.Cast<HeroSessionData?>().ToList() }, new WeaponsSessionData { Weapons = defense.Weapons.Cast<WeaponSessionData?>().ToList() }, Shipped.Value);
        // The outcome is worked out again from both teams and the stored seed; it can only match
        // if the backend fielded the same heroes and weapons.
        GameFightUtils.CalculateStage("Calculated Arena 1", 1, left, right, out var won, out _, out _, null, fight.Params.Seed, Shipped.Value, new FightFactories());
        Assert.Equal(fight.OffenseWon, won);

        var before = JsonSerializer.Serialize(_h.Fake.Arena.Export());
        var restarted = Restart();
        Assert.Equal(before, JsonSerializer.Serialize(restarted.Arena!.Export()));
        // Both backends are asked at the same server time, so a difference can only come from the
        // stored arena.
        Assert.Equal(JsonSerializer.Serialize(_h.Fake.Arena.Segment(Me, _h.Fake.ServerTime)), JsonSerializer.Serialize(restarted.Arena.Segment(Me, _h.Fake.ServerTime)));
    }

    [Fact]
    public void Friends_mails_payments_and_guilds_are_there_after_a_restart()
    {
        StartFromBackend();
        // The request must go to someone who is not a friend yet, so the player's current friends
        // are passed over.
        var stranger = _h.Fake.World.Players.First(p => !_h.Fake.Friends.Of(Me, _h.Fake.ServerTime).Friends.Exists(f => f.Id == p.Id)).Id;
        Assert.Null(_h.Fake.Friends.SendRequest(Me, stranger, _h.Fake.ServerTime));
        var friend = _h.Fake.Friends.Of(Me, _h.Fake.ServerTime).Friends[0].Id;
        Assert.Null(_h.Fake.MailsApi.Mails.Send(Me, friend, "See you in the arena", _h.Fake.ServerTime));
        var payment = _h.Fake.RecordPayment(Me, "CS1", true);
        var guild = _h.Fake.World.Guilds[^1];
        guild.Apply(Me);
        guild.Description = "Open to all";

        // The next request writes what changed.
        Assert.True(_h.Post(new ArenaJoinCommand { ArenaDefId = LocalArena.ArenaDefId }).Success);
        var restarted = Restart();

        Assert.Equal(JsonSerializer.Serialize(_h.Fake.Friends.Export()), JsonSerializer.Serialize(restarted.Friends.Export()));
        Assert.Contains(stranger, restarted.Friends.Of(Me, restarted.ServerTime).Sent);
        Assert.Equal(JsonSerializer.Serialize(_h.Fake.MailsApi.Mails.Export()), JsonSerializer.Serialize(restarted.MailsApi.Mails.Export()));
        Assert.Equal(payment, restarted.Payments[payment.Id]);
        // A payment recorded after the restart must get an id of its own; a reused one would clash
        // with the payment read back.
        Assert.NotEqual(payment.Id, restarted.RecordPayment(Me, "CS1", false).Id);
        Assert.Equal(JsonSerializer.Serialize(_h.Fake.World.Guilds.Select(g => g.Export())), JsonSerializer.Serialize(restarted.World.Guilds.Select(g => g.Export())));
        Assert.True(restarted.World.Guilds.Single(g => g.Id == guild.Id).HasApplicant(Me));
    }

    [Fact]
    public void A_boss_fight_is_fought_with_the_players_levelled_hero_and_is_still_there_to_claim_after_a_restart()
    {
        var row = Shipped.Value.EventsDefModel.GetDefinition("boss_1", false, true)!;
        var boss = EventsModel.BossFightOf(Shipped.Value, row)!;
        // The clock is set into the event before the bosses are enabled and the game starts, so
        // the event is running at login.
        _h.Fake.ServerTime = row.EventStart.AddHours(5);
        _h.Fake.EnableBosses(Shipped.Value);
        StartFromBackend();
        var hero = LevelledHero(2);
        var slot = Shipped.Value.PlayerSquadSlotsDefModel.GetSquadSlots("boss_event").First(s => s.unlock_level <= 1);
        var squad = new[] { new SquadSlotData { SlotDefId = slot.def_id, HeroInstId = hero.InstId } };

        _h.Backend.SendCommand(new CommandData { Command = "event_system:boss_fight_start", Parameters = new EventSystemBossFightStartCommandInput { Squad = squad, EventSystemDefId = row.def_id, BossFightDefId = boss.def_id } }, true);
        _h.RunUntil(() => _h.Fake.BossFights.Count == 1);

        // The game's own hero record and the backend's seed give the backend's damage.
        var fight = _h.Fake.BossFights.Values.Single();
        var team = GameFightUtils.GetFightTeamFromSessionDataWithWeapons(squad.ToList(), new HeroesSessionData { Heroes = [_game.HeroModel.PlayerHeroes[0].Session] }, (WeaponsSessionData)_game.GetSessionModel("weapon_storage")!.ExportData(), Shipped.Value);
        // The damage is computed again from the game's hero and weapons with the backend's seed.
        // The check for more than zero below keeps two empty fights from passing as equal.
        Assert.Equal(fight.Damage, EventBossFight.Run(Shipped.Value, row.def_id, boss, team, fight.Seed, 0, new FightFactories()).Damage);
        Assert.True(fight.Damage > 0);
        Assert.Equal(Me, fight.Player);

        var restarted = Restart();
        Assert.Equal(fight, restarted.BossFights[fight.Id]);
        Assert.False(restarted.BossFights[fight.Id].Claimed);
    }

    [Fact]
    public void A_new_player_finds_the_first_calendar_day_to_claim_and_the_next_one_after_the_reset_even_after_a_restart()
    {
        // 09:30 lies before the 11:00 reset, so the first day is ready while the second is still
        // locked.
        _h.Fake.ServerTime = new DateTime(2026, 3, 2, 9, 30, 0, DateTimeKind.Utc);
        StartFromBackend();
        var calendar = Shipped.Value.DailyRewards.GetDefinitions().OrderBy(r => r.order).ToList();
        var daily = _game.DailyRewardsModel;
        Assert.True(daily.HasUnclaimedRewards);
        Assert.Equal(
            [DailyRewardsModel.DailyRewardState.ReadyToClaim, DailyRewardsModel.DailyRewardState.Locked],
            calendar.Take(2).Select(r => daily.GetDailyRewardState(r.def_id, 1, _h.Fake.ServerTime)));

        var reward = daily.GetReward(calendar[0].def_id);
        _game.CommandProcessor.Process(new ClaimDailyRewardsInput { Rewards = [reward], DefId = calendar[0].def_id, InstantiatedDailyRewardsGroup = 1 }, false);
        var me = Me;
        var kept = () => _h.Fake.ProgressOf(me)!.Record<DailyRewardsSessionData>(DailyRewardsEnvelope.Id)!;
        _h.RunUntil(() => kept().Generated.Count == 1);
        // After the claim the record already holds the second day, but nothing is claimable until
        // the reset.
        Assert.Equal(calendar[1].def_id, kept().Generated.Single().DefId);
        Assert.False(daily.HasUnclaimedRewards);

        // After the 11:00 reset the next start serves the second day, and a restarted backend still has it.
        _host!.Dispose();
        _h.Fake.ServerTime = new DateTime(2026, 3, 2, 11, 0, 1, DateTimeKind.Utc);
        // This replaces _host, and DisposeAsync only reaches the latest one, which is why the
        // earlier host was disposed first.
        StartFromBackend();
        Assert.Equal(me, _game.PlayerModel.GetPlayerId());
        Assert.Equal(
            [DailyRewardsModel.DailyRewardState.Claimed, DailyRewardsModel.DailyRewardState.ReadyToClaim, DailyRewardsModel.DailyRewardState.Locked],
            calendar.Take(3).Select(r => _game.DailyRewardsModel.GetDailyRewardState(r.def_id, 1, _h.Fake.ServerTime)));
        var restarted = Restart();
        Assert.Equal(Json(kept()), Json(restarted.ProgressOf(me)!.Record<DailyRewardsSessionData>(DailyRewardsEnvelope.Id)));
        Assert.Equal(2, kept().Generated.Count);
    }

    [Fact]
    public void A_kept_player_is_listed_among_guild_members_with_the_name_level_and_stage_of_its_progress()
    {
        StartFromBackend();
        // A guild that anybody may join and that sets no requirement takes the player at once,
        // without an application.
        var open = _h.Fake.World.Guilds.First(g => g.JoinPolicy == (int)JoinPolicy.AnybodyCanJoin && g.RequirementType == 0);
        Assert.True(_h.Post(new GuildJoinPostRequest { GuildId = open.Id }).Success);

        var members = _h.Query<GetRequestResponseData<List<GuildMemberSessionData>>>(
            GuildMembersGetRequest.ApiId,
            new BackendRequestParameter { Id = "guild_id", Value = open.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }).Data!;
        var me = members.Single(m => m.Player!.Id == Me).Player!;
        Assert.StartsWith("RandomPlayer", me.Name, StringComparison.Ordinal);
        // The member row is compared with the running game, so the values must come from the kept
        // progress and not from defaults.
        Assert.Equal(
            (_game.PlayerModel.GetName(), _game.PlayerModel.GetLevel(), _game.CampaignModel.GetMaxStageIdEver(), _game.PlayerModel.GetAvatarId()),
            (me.Name, me.Level, me.MaxStage, me.IconId));
    }

    [Fact]
    public void Other_players_find_a_kept_player_by_name_and_fight_its_own_campaign_squad()
    {
        StartFromBackend();
        const int other = 5000;
        var name = _game.PlayerModel.GetName();
        // The search is made as another player, and Single also proves that the name leads to one
        // player only.
        var found = Assert.Single(_h.Fake.Friends.Search(other, name, _h.Fake.ServerTime));
        Assert.Equal((Me, _game.PlayerModel.GetLevel()), (found.Id, found.Level));
        Assert.Null(_h.Fake.Friends.SendRequest(other, Me, _h.Fake.ServerTime));
        Assert.Contains(_h.Fake.Friends.Of(Me, _h.Fake.ServerTime).Received, r => r.Id == other);

        var squad = _h.Fake.MailsApi.Squad(Me)!;
        // Empty slots are left out, both null entries and those without a hero, since the served
        // squad lists filled slots only.
        var campaign = _game.SquadsModel.GetSquadData(Shipped.Value.PlayerSquadsDefModel.GetDefinition("campaign", false, true)!.def_id).OfType<SquadSlotData>().Where(s => s.HeroInstId > 0).ToList();
        Assert.NotEmpty(campaign);
        Assert.Equal(campaign.Select(s => (s.SlotDefId, s.HeroInstId)), squad.Squad!.Squad.Select(s => (s.SlotDefId, s.HeroInstId)));
        // The heroes may come in any order, so the ids are sorted on both sides; the slots above
        // must match in sequence.
        Assert.Equal(campaign.Select(s => s.HeroInstId).Order(), squad.Squad.Heroes.Select(h => h.InstId).Order());
        Assert.Equal(name, squad.Player!.Name);
    }

    /// <summary>A second backend on the same state folder, as after a restart; stopped with the test.</summary>
    private LocalGameBackend Restart()
    {
        // The first backend is still running, so its state has to be written out before the second
        // one reads the folder.
        _h.Fake.SaveState();
        // Blocking here lets tests that are not async restart the backend.
        var backend = LocalGameBackend.StartAsync().GetAwaiter().GetResult();
        _restarted.Add(backend);
        Enable(backend);
        return backend;
    }

    private readonly List<LocalGameBackend> _restarted = new();
}
