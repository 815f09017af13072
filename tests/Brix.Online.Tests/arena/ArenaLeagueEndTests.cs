/*
 * Moves the local backend's clock past league windows and season ends and checks the results
 * through the client's arena model, the mails and the arena's exported state. Each test case
 * starts its own backend, game and online context in InitializeAsync and joins the arena. A
 * typical test sets division and score with Place, moves both clocks with At and calls Load, which
 * asks for the segment and feeds the answer to the model. Place exports the arena's state, changes
 * it and imports it again, so the player must have joined. Only the definition sheets are shared
 * between cases.
 */
using System.Globalization;
using Brix.LocalBackend.Arena;
using Brix.Online.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.Online.Tests.Arena;

/// <summary>League windows and seasons ending on the local backend's clock, seen through the client's arena model.</summary>
public sealed class ArenaLeagueEndTests : IAsyncLifetime
{
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));

    private OnlineHarness _h = null!;
    private HeadlessGameHost _host = null!;
    private GameContext _game = null!;
    private MultiplayerContext _online = null!;
    private LocalArena _arena = null!;
    private DateTime _seasonStart;

    private static DefinitionsModel Sheets => Shipped.Value;

    private int Me => _h.Fake.AccessTokens.Values.Single();

    private QuillMoor.Online.ArenaModel Model => _online.ArenaModel;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        _arena = _h.Fake.EnableArena(Sheets);
        (_host, _game) = ShippedGame.Start(_h, Sheets);
        ShippedGame.HoldHeroes(_h, _game);
        _game.ArenaModel.AddArena(_arena.Record(_h.Fake.ServerTime));
        // AdjustToUniversal avoids a conversion to local time, so the window ends worked out from
        // this do not depend on the machine's time zone.
        _seasonStart = DateTime.Parse(_arena.Record(_h.Fake.ServerTime).SeasonStartAt, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        _online = new MultiplayerTestApp(_h, _game).AddContext<MultiplayerContext>();
        _online.Start();
        _h.StartGame();
        // Without a joined player the Single lookup in Place would throw.
        Assert.True(_h.Post(new ArenaJoinCommand { ArenaDefId = LocalArena.ArenaDefId }).Success);
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    /// <summary>The first window's end: the season started a day before the backend's first run.</summary>
    private DateTime FirstWindowEnd => _seasonStart.AddSeconds(Sheets.ArenaSeasonsDefModel.GetDefinitions()[0].timer_duration);

    /// <summary>
    /// The season's length without its break, which the season tests add on top.
    /// </summary>
    private DateTime FirstSeasonEnd => _seasonStart.AddSeconds(Sheets.ArenaSeasonsDefModel.GetDefinitions()[0].duration);

    /// <summary>Backend and game clocks move on together.</summary>
    private void At(DateTime time)
    {
        _h.Fake.ServerTime = time;
        _host.CurrentTickDateTime = time;
    }

    /// <summary>Settles the season's league windows, so that only the season's end is left.</summary>
    private void BeforeSeasonEnd()
    {
        At(FirstSeasonEnd.AddHours(-1));
        Load();
    }

    private static ArenaDivisionDefData Division(string id) => Sheets.ArenaDivisionsDefModel.GetDefinition(id, false, true)!;

    /// <summary>
    /// Places the player in a division with a score among generated players scored 2, 4, ... 38 (so 39 is first,
    /// 21 tenth and 1 last of twenty), as a kept state file would hold them.
    /// </summary>
    private void Place(string divisionId, int score, string? topSeasonDivision = null)
    {
        var division = Division(divisionId);
        var state = _arena.Export();
        var me = state.Players.Single(p => p.PlayerId == Me);
        me.DivisionDefId = division.def_id;
        me.Record.NextDivisionDefId = division.def_id;
        me.Record.TopSeasonDivisionDefId = Division(topSeasonDivision ?? divisionId).def_id;
        // Badges and Elo get the same score, so the place comes out the same whichever of the two
        // ranks the division.
        me.Badges = score;
        me.Elo = score;
        // The first import puts the player in the division, so that the segment read next lists
        // the generated players met there; their ids are needed for the scores.
        _arena.Import(state);
        var generated = _arena.Segment(Me, _h.Fake.ServerTime).SegmentPlayers.Where(p => p.PlayerId != Me).Select(p => p.PlayerId).Order().ToList();
        state = _arena.Export();
        // Index 0 gets 2 and index 18 gets 38. These are even and the player's scores odd, so
        // there are no ties: 21 is beaten by 22 to 38, nine players, which makes it tenth.
        state.GeneratedScores = generated.Select((id, i) => (id, score: (2 * i) + 2)).ToDictionary(x => x.id, x => x.score);
        _arena.Import(state);
    }

    /// <summary>Loads the segment into the online model as the arena screen does.</summary>
    private ArenaSegmentData Load()
    {
        var answer = _h.Query<ArenaSegmentGetRequest>(ArenaSegmentGetRequest.ApiId, new BackendRequestParameter("arena_id", "1"));
        Assert.True(answer.Success);
        Model.UpdateArenaFromBackend(answer.Data!.Arena);
        Model.UpdateArenaSegmentFromBackend(answer.Data);
        Model.UpdateArenaPlayerFromBackend(answer.Data.ArenaPlayer);
        return answer.Data;
    }

    private List<AppMailData> LeagueMails() =>
        _h.Query<AppMailsGetRequest>(AppMailsGetRequest.ApiId).Data!.Where(m => m.DefId == Brix.LocalBackend.World.LocalMails.ArenaLeagueMailDefId).ToList();

    /// <summary>
    /// Place decides the reward row and the move. In the third case score 1 is last in Silver3, so
    /// the bottom row is paid and the player drops to Silver4. In Bronze5 the same last place stays
    /// and pays the middle row, and in Challenger first place stays too, with numbered rows
    /// instead. Direction 0 stands for no move.
    /// </summary>
    [Theory]
    [InlineData("Silver3", 39, "Silver2", "Silver3_top", ArenaMovement.PROMOTED)]
    [InlineData("Silver3", 21, "Silver3", "Silver3_middle", 0)]
    [InlineData("Silver3", 1, "Silver4", "Silver3_bottom", ArenaMovement.DEMOTED)]
    [InlineData("Bronze5", 1, "Bronze5", "Bronze5_middle", 0)]
    [InlineData("Platinum2", 39, "Platinum1", "Platinum2_top", ArenaMovement.PROMOTED)]
    [InlineData("Challenger", 39, "Challenger", "Challenger_1", 0)]
    [InlineData("Challenger", 21, "Challenger", "Challenger_4", 0)]
    [InlineData("Challenger", 1, "Platinum1", "Challenger_11", ArenaMovement.DEMOTED)]
    public void A_league_windows_end_moves_the_player_by_place_and_mails_the_places_rewards(string from, int score, string to, string rewardRow, int direction)
    {
        Place(from, score);
        Assert.False(_online.AppMailsModel.HasNewMails());

        At(FirstWindowEnd.AddSeconds(1));
        var segment = Load();

        Assert.Equal(to, Model.DivisionDefData!.id);
        Assert.Equal(Division(to).def_id, segment.ArenaPlayer!.NextDivisionDefId);
        // A stay must raise no notification, so Movement is read only when a move is expected.
        Assert.Equal(direction != 0, Model.IsMovementNotificationReady);
        if (direction != 0)
        {
            Assert.Equal((direction, ArenaMovement.TIMER_RECALCULATION, Division(to).def_id), (segment.Movement!.Direction, segment.Movement.Type, segment.Movement.NextDivisionDefId));
        }

        Assert.Equal(0, segment.SegmentPlayers.Single(p => p.PlayerId == Me).TotalBadges);
        // The mail flag may turn some time after the heartbeat command, so the test runs on until
        // it does.
        _game.CommandProcessor.Process(new HeartBeatCommandInputData(), true);
        _h.RunUntil(() => _online.AppMailsModel.HasNewMails());
        var mail = Assert.Single(LeagueMails());
        var row = Sheets.ArenaTimerRewardsDefModel.GetDefinition(rewardRow, false, true)!;
        // The sheet names a currency by its text id, the mail by def_id, so ids are translated
        // before comparing.
        var expected = row.rewards.Entries().Select(e => (e.Type, Sheets.CurrencyDefModel.GetDefinition(e.Id, false, true)!.def_id, e.Amount));
        Assert.Equal(expected, mail.Rewards!.Select(r => (r.ObjectType!, r.ObjectId, r.Amount)));
    }

    /// <summary>
    /// At the exact end, 0 s, the window is still unsettled and no mail exists; one second later it
    /// is settled, with one mail.
    /// </summary>
    [Theory]
    [InlineData(0, "Silver3")]
    [InlineData(1, "Silver2")]
    public void A_window_is_settled_only_once_its_last_second_has_passed(int secondsAfterEnd, string expected)
    {
        Place("Silver3", 39);

        At(FirstWindowEnd.AddSeconds(secondsAfterEnd));
        Load();

        Assert.Equal(expected, Model.DivisionDefData!.id);
        Assert.Equal(secondsAfterEnd > 0 ? 1 : 0, LeagueMails().Count);
    }

    [Fact]
    public void A_seasons_end_gives_the_chest_of_the_best_division_drops_by_the_season_rule_and_the_claim_is_kept()
    {
        BeforeSeasonEnd();
        // Comes after BeforeSeasonEnd, because the windows settled there could move the player out
        // of Gold2.
        Place("Gold2", 21, topSeasonDivision: "Gold1");
        var seasons = Sheets.ArenaSeasonsDefModel.GetDefinitions();

        // The break follows the season; one second past it the second season is open.
        At(FirstSeasonEnd.AddSeconds(seasons[0].break_duration + 1));
        var segment = Load();

        Assert.True(Model.IsSeasonOpen());
        Assert.Equal(2, Model.Arena!.GetSeasonId());
        var demoted = Division(Division("Gold2").season_demotes_to);
        Assert.Equal(demoted.id, Model.DivisionDefData!.id);
        Assert.Equal((ArenaMovement.DEMOTED, ArenaMovement.SEASON_RECALCULATION), (segment.Movement!.Direction, segment.Movement.Type));
        Assert.True(Model.IsMovementNotificationReady);
        var record = segment.ArenaPlayer!;
        // The chest goes by the best division of the season, Gold1, not by Gold2 where the player
        // ended.
        Assert.Equal((seasons[0].def_id, 1, Division("Gold1").def_id, false), (record.ChestSeasonDefId, record.ChestSeasonId, record.ChestDivisionDefId, record.ChestClaimed));
        Assert.Equal(demoted.def_id, record.TopSeasonDivisionDefId);
        Assert.Equal(LocalArena.StartElo, _arena.Export().Players.Single().Elo);

        var gems = _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        var chest = _game.ArenaModel.GetChestRewards(Sheets.ArenaSeasonRewardsDefModel.GetDefinitionBySeasonAndDivision(seasons[0].id!, "Gold1"), Division("Gold1"));
        _game.CommandProcessor.Process(new ClaimArenaChestRewardInputData { ArenaDefId = 1, SeasonId = record.ChestSeasonDefId, DivisionId = record.ChestDivisionDefId, Rewards = chest }, true);
        // The claim may reach the backend only after Process returns, so its state is polled
        // before the checks.
        _h.RunUntil(() => _arena.Export().Players.Single().Record.ChestClaimed);

        Assert.True(Load().ArenaPlayer!.ChestClaimed);
        // The chest may hold other rewards too, so only the gem amounts are summed.
        Assert.Equal(gems + chest.Where(r => r.TypeId == GameCurrencyId.Gem.Id).Sum(r => r.Amount), _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
    }

    [Fact]
    public void A_claim_of_another_chest_than_the_record_holds_changes_nothing()
    {
        BeforeSeasonEnd();
        Place("Gold2", 21, topSeasonDivision: "Gold1");
        At(FirstSeasonEnd.AddSeconds(Sheets.ArenaSeasonsDefModel.GetDefinitions()[0].break_duration + 1));
        var record = Load().ArenaPlayer!;

        // Each claim is wrong in one field only: first the division, then the season.
        _arena.ClaimChest(Me, record.ChestSeasonDefId, Division("Gold2").def_id);
        _arena.ClaimChest(Me, record.ChestSeasonDefId + 1, record.ChestDivisionDefId);

        Assert.False(Load().ArenaPlayer!.ChestClaimed);
    }

    [Theory]
    [InlineData(false, "Silver3")]
    [InlineData(true, "Silver2")]
    public void A_kept_arena_of_an_earlier_build_settles_only_the_windows_that_end_from_this_run_on(bool keptSettledTime, string expected)
    {
        Place("Silver3", 39);
        var state = _arena.Export();
        if (!keptSettledTime)
        {
            // With no settled time kept, the new arena counts from its own start, two hours after
            // the window's end, so that window is passed over and the player stays in Silver3.
            // With the time kept, the window ended after it and is settled, giving Silver2.
            state.SettledAt = default;
        }

        // The backend starts again after the first window ended.
        var later = new LocalArena(Sheets, _h.Fake.World, FirstWindowEnd.AddHours(2));
        later.Import(state);
        later.Settle(FirstWindowEnd.AddHours(3));

        Assert.Equal(Division(expected).def_id, later.Export().Players.Single().DivisionDefId);
    }
}
