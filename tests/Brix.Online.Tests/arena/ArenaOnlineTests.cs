/*
 * Runs the arena end to end against a local backend, from joining and loading a segment to
 * attacking, claiming rewards and reading the log. InitializeAsync starts the harness, enables the
 * arena on it, starts a game from the shipped definitions and opens an online context whose start,
 * cancel and open events collect in one list. Tests join through JoinAndLoad, which posts the join
 * and copies the server's answer into the online model. They then process game commands and let
 * Next run frames until the expected event arrives. Assertions compare three places that must
 * agree: the local game state, the online model and what the backend stored or recorded.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend;
using Brix.LocalBackend.Arena;
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Online.Tests.Arena;

/// <summary>The arena against the local backend: join, segment, defence squad, a fight decided by the server and replayed, claims, log.</summary>
public sealed class ArenaOnlineTests : IAsyncLifetime
{
    /// <summary>
    /// Loaded on first use and shared by the tests of this class, while xUnit builds a new
    /// instance, and so a new harness and event list, for each test. Tests must therefore treat
    /// these definitions as read-only.
    /// </summary>
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));

    private OnlineHarness _h = null!;
    private HeadlessGameHost _host = null!;
    private GameContext _game = null!;
    private MultiplayerContext _online = null!;
    private LocalArena _arena = null!;
    /// <summary>
    /// Filled by the handlers registered in InitializeAsync and not cleared during a test, so its
    /// order is the order in which the events were raised.
    /// </summary>
    private readonly List<IEvent> _events = new();

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        // The fake backend and the game below get the same definitions object, so both sides work
        // out divisions, squads and fights from equal data.
        _arena = _h.Fake.EnableArena(Shipped.Value);
        (_host, _game) = ShippedGame.Start(_h, Shipped.Value);
        // An attack costs one ticket, so the five added here cover the tests that attack twice.
        _game.CurrencyModel.CurrencyAdd(GameCurrencyId.ArenaTicket, 5);

        ShippedGame.HoldHeroes(_h, _game);
        // The record must be in the game before the online context starts. A model that starts
        // without one reports the arena closed, and the first test expects an open event with no
        // extra wait.
        _game.ArenaModel.AddArena(_arena.Record(_h.Fake.ServerTime));

        var app = new MultiplayerTestApp(_h, _game);
        _online = app.AddContext<MultiplayerContext>();
        // Handlers go in before Start, because the open event can be raised while the context is
        // starting and would otherwise be missed.
        _online.EventAggregator.Register<QuillMoor.Online.ArenaModel.StartFightEvent>(_events.Add);
        _online.EventAggregator.Register<QuillMoor.Online.ArenaModel.CancelFightEvent>(_events.Add);
        _online.EventAggregator.Register<QuillMoor.Online.ArenaModel.OpenArenaEvent>(_events.Add);
        _online.Start();
        _h.StartGame();
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    /// <summary>
    /// Turns the key and value pairs into request parameters and runs the query through the
    /// harness. A refused query comes back as an answer with Success false, as the unknown fight id
    /// shows, so callers that need data check Success or rely on Data being present.
    /// </summary>
    private T Get<T>(string id, params (string Key, string Value)[] parameters) where T : ResponseData, new() =>
        _h.Query<T>(id, parameters.Select(p => new BackendRequestParameter(p.Key, p.Value)).ToArray());

    private ResponseData Post(PostCommandData data) => _h.Post(data);

    private QuillMoor.Online.ArenaModel Model => _online.ArenaModel;

    /// <summary>Joins as the arena screen does and loads the segment into the online model.</summary>
    private ArenaSegmentData JoinAndLoad()
    {
        // The server has to accept the join before the local model is told of it, since the
        // segment read in Load depends on the server knowing this player as joined.
        Assert.True(Post(new ArenaJoinCommand { ArenaDefId = 1 }).Success);
        var start = Shipped.Value.ArenaDivisionsDefModel.GetDefinition(Model.GetStartDivision(), false, true)!;
        Model.JoinToArena(Model.ArenaDefId, start.def_id);
        return Load();
    }

    /// <summary>
    /// Reads the segment again and spreads one answer over the arena, segment and player parts of
    /// the model. It does not join, so tests also call it later to see what a fight or a post
    /// changed on the server.
    /// </summary>
    private ArenaSegmentData Load()
    {
        var answer = Get<ArenaSegmentGetRequest>(ArenaSegmentGetRequest.ApiId, ("arena_id", "1"));
        Assert.True(answer.Success);
        Model.UpdateArenaFromBackend(answer.Data!.Arena);
        Model.UpdateArenaSegmentFromBackend(answer.Data);
        Model.UpdateArenaPlayerFromBackend(answer.Data.ArenaPlayer);
        return answer.Data;
    }

    private SquadSlotData[] OffenseSlots()
    {
        // Keeps the offence slots open at level 1 and pairs them with heroes by position. Take
        // limits the heroes to the number of slots, so slots[i] stays in range: three slots and
        // five heroes give three entries, three slots and two heroes give two.
        var slots = Shipped.Value.PlayerSquadSlotsDefModel.GetSquadSlots("arena_offense").Where(s => s.unlock_level <= 1).ToList();
        return _game.HeroModel.PlayerHeroes.Take(slots.Count).Select((h, i) => new SquadSlotData { SlotDefId = slots[i].def_id, HeroInstId = h.InstId }).ToArray();
    }

    /// <summary>
    /// Runs frames until an event of the type has been recorded and returns the first one, not the
    /// newest. A second call for the same type in one test would return the same event at once, so
    /// a test that needs a later one must first make sure none was recorded.
    /// </summary>
    private T Next<T>() where T : class, IEvent
    {
        try
        {
            _h.RunUntil(() => _events.OfType<T>().Any());
        }
        catch (TimeoutException e)
        {
            // A bare timeout does not tell whether the command was sent, refused or answered with
            // another event, so the message adds the events seen, the collection bodies the
            // backend received and the number of heroes.
            throw new TimeoutException(e.Message + " events: " + string.Join(",", _events.Select(x => x.GetType().Name)) + " bodies: " + string.Join(" | ", _h.Fake.Of("collection").Select(r => r.Body)) + " heroes " + _game.HeroModel.PlayerHeroes.Count);
        }

        return _events.OfType<T>().First();
    }

    [Fact]
    public void A_new_player_sees_a_running_season_joins_and_gets_a_segment_of_real_opponents_with_their_own_row()
    {
        Assert.True(Model.IsSeasonOpen() && Model.IsLeagueOpen());
        Assert.Contains(_events, e => e is QuillMoor.Online.ArenaModel.OpenArenaEvent);
        Assert.False(_online.ArenaPlayerModel.IsJoinedToArena(1));

        var segment = JoinAndLoad();

        Assert.Equal("Bronze5", Model.DivisionDefData!.id);
        Assert.Same(Model.DivisionDefData, Model.SegmentDefinition);
        Assert.Equal(LocalArena.SegmentSize, Model.SegmentPlayers.Count);
        // The backend's token table maps access token to player id. Single gives this player's id
        // and fails if there is not exactly one login.
        Assert.Single(Model.SegmentPlayers, p => p.PlayerId == _h.Fake.AccessTokens.Values.Single());
        // Ranks must run 1, 2, 3 and so on in list order up to the segment size, so a gap, a
        // shared rank or an unsorted list fails here.
        Assert.Equal(Enumerable.Range(1, LocalArena.SegmentSize), Model.SegmentPlayers.Select(p => p.Rank));
        Assert.True(_online.ArenaPlayerModel.IsJoinedToArena(1));
        // The online model was given the player record in Load. Reading it back through the game's
        // own player model shows that the update reached the game as well.
        Assert.Equal(segment.ArenaPlayer!.TopSeasonDivisionDefId, _game.ArenaPlayerModel.GetData().GetArenaPlayer(1)!.TopSeasonDivisionDefId);

        var opponent = Model.SegmentPlayers.First(p => p.PlayerId != _h.Fake.AccessTokens.Values.Single());
        var squad = Get<ArenaOffenseSquadGetRequest>(ArenaOffenseSquadGetRequest.ApiId, ("opponent_id", opponent.PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("arena_id", "1"));
        // Building a fight team from the served squad proves that its heroes and slots resolve
        // against the shipped definitions, which a mere check for a non-empty answer would not
        // show.
        var team = GameFightUtils.GetFightTeamFromSessionDataWithWeapons(squad.Data!.Squad!.Squad, new HeroesSessionData { Heroes = squad.Data.Squad.Heroes.Cast<HeroSessionData?>().ToList() }, new WeaponsSessionData(), Shipped.Value);
        Assert.NotEmpty(team.Squads[0].UnitDatas);
        Assert.True(opponent.Power > 0);
    }

    [Fact]
    public void An_attack_is_decided_by_the_server_replays_to_the_same_outcome_from_its_seed_and_scores()
    {
        JoinAndLoad();
        var me = _h.Fake.AccessTokens.Values.Single();
        // Picks the opponent with the lowest power and leaves out the player's own row. The row
        // carries two ids: Id addresses the opponent in attacks and badges, PlayerId appears in
        // squad queries and the battle log.
        var opponent = Model.SegmentPlayers.OrderBy(p => p.Power).First(p => p.PlayerId != me);
        var tickets = _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.ArenaTicket);

        _game.CommandProcessor.Process(new ArenaStandardFightInput { ArenaDefId = Model.ArenaDefId, OpponentId = opponent.Id, SquadSlots = OffenseSlots() }, true);
        var fight = Next<QuillMoor.Online.ArenaModel.StartFightEvent>().FightData;

        Assert.Equal(tickets - 1, _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.ArenaTicket));
        var p = fight.Params!;
        // Both teams are rebuilt purely from the parameters sent with the fight, not from the
        // local heroes, so the replay uses the data the server published for it.
        var left = GameFightUtils.GetFightTeamFromSessionDataWithWeapons(p.Offense!.Squad, new HeroesSessionData { Heroes = p.Offense.Heroes.Cast<HeroSessionData?>().ToList() }, new WeaponsSessionData { Weapons = p.Offense.Weapons.Cast<WeaponSessionData?>().ToList() }, Shipped.Value);
        var right = GameFightUtils.GetFightTeamFromSessionDataWithWeapons(p.Defense!.Squad, new HeroesSessionData { Heroes = p.Defense.Heroes.Cast<HeroSessionData?>().ToList() }, new WeaponsSessionData { Weapons = p.Defense.Weapons.Cast<WeaponSessionData?>().ToList() }, Shipped.Value);
        // Fighting stage 1 again with the server's seed must give the same winner. A difference in
        // squads, weapons, definitions or the use of the seed could turn the result and fail the
        // comparison.
        GameFightUtils.CalculateStage("Calculated Arena 1", 1, left, right, out var replayed, out _, out _, null, p.Seed, Shipped.Value, new FightFactories());
        Assert.Equal(fight.OffenseWon, replayed);

        var coins = _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.ArenaCoin1);
        var outcome = fight.OffenseWon ? "win" : "lose";
        _game.CommandProcessor.Process(new ClaimArenaFightRewardInputData { FightId = fight.FightId, DivisionId = Model.DivisionDefData!.id!, Outcome = outcome, MaxStage = fight.MaxStage }, false);
        // The expected gain comes from the game's reward table for this outcome, division and
        // stage. Amounts are summed because several rows may pay the same currency: rows of 10 and
        // 5 would add 15, and no matching row adds 0.
        var expected = _game.ArenaModel.GetFightRewards(outcome, "Bronze5", fight.MaxStage).Where(r => r.TypeId == GameCurrencyId.ArenaCoin1.Id).Sum(r => r.Amount);
        Assert.Equal(coins + expected, _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.ArenaCoin1));

        var after = Load();
        var myRow = after.SegmentPlayers.Single(s => s.PlayerId == me);
        // The fight may be won or lost, so the checks follow its outcome: a win gives one badge
        // and an unseen winner's badge against this opponent, a loss gives zero and no such badge.
        Assert.Equal(fight.OffenseWon ? 1 : 0, myRow.TotalBadges);
        Assert.Equal(fight.OffenseWon, after.SegmentBadges.Any(b => b.OpponentId == opponent.Id && b.IsWinner && !b.Seen));

        var log = Get<ArenaBattleLogRequest>(ArenaBattleLogRequest.ApiId, ("arena_id", "1")).Data!;
        var entry = Assert.Single(log.Fights);
        // The log names the defender by player id, while the attack was addressed by row id, so
        // opponent.PlayerId is the right value to compare here.
        Assert.Equal((fight.FightId, me, opponent.PlayerId, fight.OffenseWon), (entry.Id, entry.OffenseId, entry.DefensePlayerId, entry.OffenseWon));
        Assert.Contains(log.Players, x => x.Id == opponent.PlayerId);
        var stored = Get<ArenaFightGetRequest>(ArenaFightGetRequest.ApiId, ("fight_id", fight.FightId.ToString(System.Globalization.CultureInfo.InvariantCulture))).Data!;
        Assert.Equal(p.Seed, stored.Fight!.Params!.Seed);
        // An id that belongs to no fight has to be answered as a failure, not with an empty
        // success.
        Assert.False(Get<ArenaFightGetRequest>(ArenaFightGetRequest.ApiId, ("fight_id", "999")).Success);

        // The list of seen badges is empty, yet after the post the reloaded segment must hold no
        // badge that is still unseen.
        Post(new ArenaBadgesSeenPostRequest { SeenBadges = new List<SeenBadge>() });
        Assert.DoesNotContain(Load().SegmentBadges, b => !b.Seen);
    }

    [Fact]
    public void An_attack_whose_collection_is_refused_is_awaited_no_longer_and_the_next_attack_gets_its_own_answer()
    {
        JoinAndLoad();
        var opponent = Model.SegmentPlayers.OrderBy(p => p.Power).First(p => p.PlayerId != _h.Fake.AccessTokens.Values.Single());
        // A queued fault is used up by one request, so one is queued for each try up to the retry
        // limit. Any left over would meet the next attack's collection instead.
        for (var i = 0; i < CommandsSender.MaxRetryCount; i++)
        {
            _h.Fake.Fault("collection", BackendFault.HttpStatus(400));
        }

        var refused = new ArenaStandardFightInput { ArenaDefId = Model.ArenaDefId, OpponentId = opponent.Id, SquadSlots = OffenseSlots() };
        // AwaitFight comes before Process so that the wait exists when the answer or refusal
        // arrives. The value it returns identifies this attack and comes back as Request in the
        // event that ends the wait.
        var first = Model.AwaitFight(refused);
        _game.CommandProcessor.Process(refused, true);
        _h.RunUntil(() => _h.Recorder.Of<ErrorResponseDataHandler.CommandsRefused>().Any());

        // Whoever waited for the refused fight hears it cancelled, before or with the refusal's report.
        Assert.Equal(first, Assert.Single(_events.OfType<QuillMoor.Online.ArenaModel.CancelFightEvent>()).Request);
        Assert.Empty(_events.OfType<QuillMoor.Online.ArenaModel.StartFightEvent>());

        // A new input with its own wait follows. Its start event must carry the second request
        // value, which would fail if the refused attack were still first in line for an answer.
        var next = new ArenaStandardFightInput { ArenaDefId = Model.ArenaDefId, OpponentId = opponent.Id, SquadSlots = OffenseSlots() };
        var second = Model.AwaitFight(next);
        _game.CommandProcessor.Process(next, true);
        Assert.Equal(second, Next<QuillMoor.Online.ArenaModel.StartFightEvent>().Request);
    }

    [Fact]
    public void An_attack_without_heroes_the_server_knows_is_cancelled_and_refunds_its_ticket()
    {
        JoinAndLoad();
        var opponent = Model.SegmentPlayers.First(p => p.PlayerId != _h.Fake.AccessTokens.Values.Single());
        var tickets = _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.ArenaTicket);

        // The server holds no hero with this instance id, so it cannot build the attacking squad
        // and answers with a cancel instead of a fight.
        _game.CommandProcessor.Process(new ArenaStandardFightInput { ArenaDefId = 1, OpponentId = opponent.Id, SquadSlots = new[] { new SquadSlotData { SlotDefId = 37, HeroInstId = 987654 } } }, true);
        Next<QuillMoor.Online.ArenaModel.CancelFightEvent>();

        // The attack took one ticket and the cancel gave one back, so the balance equals the one
        // read before the attack.
        Assert.Equal(tickets, _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.ArenaTicket));
        // The refund is a command too and must reach the backend, or the two balances would drift
        // apart. Another command is processed, then frames run until some recorded collection
        // contains the refund, whichever collection it travelled in.
        _game.CommandProcessor.Process(new HeartBeatCommandInputData(), true);
        _h.RunUntil(() => _h.Fake.Of("collection").SelectMany(r => JsonNode.Parse(r.Body)!["Commands"]!.AsArray()).Any(c => c!["Command"]!.GetValue<string>() == "arena:refund_fight"));
    }

    [Fact]
    public void Challengers_are_ranked_by_rating_and_a_segment_before_joining_carries_only_the_arena()
    {
        // No join has been made here. The answer must still carry the open arena, with a null
        // segment but an empty, non-null player list.
        var before = Get<ArenaSegmentGetRequest>(ArenaSegmentGetRequest.ApiId, ("arena_id", "1")).Data!;
        Assert.Equal(QuillMoor.Online.ArenaModel.OPEN, before.Arena!.State);
        Assert.Null(before.Segment);
        Assert.Empty(before.SegmentPlayers);

        var list = Get<ArenaChallengersGetRequest>(ArenaChallengersGetRequest.ApiId, ("arena_id", "1")).Data!;
        Assert.NotEmpty(list.SegmentPlayers);
        // Comparing the ratings with their own sorted copy accepts equal neighbours: 1200, 1100,
        // 1100 passes, while 1100, 1200 fails.
        Assert.Equal(list.SegmentPlayers.Select(s => s.Elo).OrderDescending(), list.SegmentPlayers.Select(s => s.Elo));
        Assert.All(list.SegmentPlayers, s => Assert.Contains(list.Players, x => x.Id == s.PlayerId));
    }

    [Fact]
    public async Task The_progress_the_backend_serves_holds_the_running_arena_and_after_a_join_the_player_record()
    {
        using var http = new HttpClient();
        var discovery = JsonNode.Parse(await http.GetStringAsync(_h.Fake.DiscoveryUrl))!;
        // Discovery lists the addresses in nested groups, so they are flattened first. Single
        // fails if the arena address is missing or listed twice.
        var url = discovery["Data"]!["InitialDataUrls"]!.AsArray().SelectMany(g => g!.AsArray()).Select(u => u!.GetValue<string>()).Single(u => u.EndsWith("/initial/arenas", StringComparison.Ordinal));
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        request.Headers.Add("QLMR-Game-Access-Token", _h.Fake.AccessTokens.Keys.Single());
        var first = JsonNode.Parse(await (await http.SendAsync(request)).Content.ReadAsStringAsync())!["Data"]!.AsArray();
        var arena = Assert.Single(first)!;
        Assert.Equal("arenas", arena["Type"]!.GetValue<string>());
        var record = arena["Data"]!["Arenas"]![0]!.Deserialize<ArenaSessionData>()!;
        Assert.Equal((1, QuillMoor.Online.ArenaModel.OPEN), (record.Id, record.State));
        // The season must start at midnight of the day before the server's current day: at noon on
        // 1 June that is 31 May, 00:00. AdjustToUniversal converts the text to UTC, so the result
        // does not depend on the machine's time zone.
        Assert.Equal(_h.Fake.ServerTime.Date.AddDays(-1), DateTime.Parse(record.SeasonStartAt, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal));

        JoinAndLoad();
        // HttpClient refuses to send the same request message twice, so the second read builds a
        // new one with the same token header.
        using var again = new HttpRequestMessage(HttpMethod.Get, url);
        again.Headers.Add("QLMR-Game-Access-Token", _h.Fake.AccessTokens.Keys.Single());
        var second = JsonNode.Parse(await (await http.SendAsync(again)).Content.ReadAsStringAsync())!["Data"]!.AsArray();
        // The comparison covers order as well as content: the arena entry comes first and the
        // player record, absent before the join, follows it.
        Assert.Equal(new[] { "arenas", "arena_players" }, second.Select(e => e!["Type"]!.GetValue<string>()));
    }

    [Fact]
    public void The_pushed_command_table_holds_both_arena_commands()
    {
        // The map is keyed by command name, so a pushed start or cancel finds its handler through
        // these two entries.
        Assert.Contains(ArenaStartFightEnvelope.Name, _online.PushedCommands.Map.Keys);
        Assert.Contains(ArenaCancelFightEnvelope.Name, _online.PushedCommands.Map.Keys);
    }
}
