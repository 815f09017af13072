/*
 * Drives the online arena model frame by frame with a hand-moved clock to check when it opens,
 * closes and moves its season and league windows on. Begin builds a game at a fixed time,
 * optionally with an arena record, and starts the online context. Frame then advances the game,
 * the frame clock and the tickables together. Open and close events land in a list of words, so a
 * test can assert the exact sequence. Begin must run before Frame or Model is used, because it
 * creates the objects they read.
 */
using Brix.LocalBackend.Arena;
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using OnlineArena = QuillMoor.Online.ArenaModel;

namespace Brix.Online.Tests.Arena;

/// <summary>The online arena model's once-a-second check: opening, closing and rolling the windows over on its own.</summary>
public sealed class OnlineArenaModelTests : IAsyncLifetime
{
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));
    /// <summary>
    /// A fixed UTC start makes window ends and expected start times exact, independent of the day
    /// on which the tests run.
    /// </summary>
    private static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private OnlineHarness _h = null!;
    private HeadlessGameHost _host = null!;
    private GameContext _game = null!;
    private ManualFrameClock _clock = null!;
    private MultiplayerContext _online = null!;
    private readonly List<string> _events = new();

    public async Task InitializeAsync() => _h = await OnlineHarness.StartAsync();

    public async Task DisposeAsync() => await _h.DisposeAsync();

    /// <summary>A game whose arena record (if any) started its season and league window at the given offsets from now.</summary>
    private void Begin(ArenaSessionData? record)
    {
        _host = new HeadlessGameHost(Shipped.Value, null, Start);
        _game = _host.StartGame(out _);
        OnlineCommands.Register(_game.CommandProcessor);
        // With null the game has no arena at all, which is a case of its own: the model starts
        // closed and can take up a record added later.
        if (record != null)
        {
            _game.ArenaModel.AddArena(record);
        }

        var app = new MultiplayerTestApp(_h, _game);
        _clock = (ManualFrameClock)app.FrameClock;
        _online = app.AddContext<MultiplayerContext>();
        _online.EventAggregator.Register<OnlineArena.OpenArenaEvent>(_ => _events.Add("open"));
        _online.EventAggregator.Register<OnlineArena.CloseArenaEvent>(_ => _events.Add("close"));
        _online.Start();

        // Tickables join the frame after they are added.
        _online.TickUpdate();
    }

    /// <summary>
    /// Builds an open arena whose windows began the given number of seconds before Start.
    /// Record(100, 100) starts both at 11:58:20; an age larger than a window's duration describes
    /// one that has already ended.
    /// </summary>
    private static ArenaSessionData Record(double seasonStartedSecondsAgo, double leagueStartedSecondsAgo, int seasonDefId = 1) => new()
    {
        Id = 1,
        SeasonId = 1,
        SeasonDefId = seasonDefId,
        TimerId = 1,
        SeasonStartAt = TimeUtilsText(Start.AddSeconds(-seasonStartedSecondsAgo)),
        TimerStartAt = TimeUtilsText(Start.AddSeconds(-leagueStartedSecondsAgo)),
        State = OnlineArena.OPEN,
    };

    private static string TimeUtilsText(DateTime time) => Brix.Core.Framework.TimeUtils.FormatDateBackendStyle(time);

    /// <summary>
    /// The game's time moves before the online tick, so a check that falls due in this frame
    /// already sees the new time. Swapping the steps would make it judge the windows by the
    /// previous frame.
    /// </summary>
    private void Frame(float seconds)
    {
        _host.Frame(_game, seconds);
        _clock.NextFrame(seconds);
        _online.TickUpdate();
    }

    private OnlineArena Model => _online.ArenaModel;

    [Fact]
    public void At_the_league_end_the_arena_is_still_open_and_the_first_check_after_closes_it_and_rolls_the_league_on()
    {
        var league = ArenaSheetsLeague();
        // Both windows began five seconds less than a league's length ago, so exactly five seconds
        // of the league remain.
        Begin(Record(league - 5, league - 5));
        Assert.Equal(new[] { "open" }, _events);

        // Five seconds land exactly on the league's end, which still counts as open. The half
        // second after it is too short for another check, so the timer id stays 1.
        Frame(5);
        Frame(0.5f);
        Assert.True(Model.IsArenaOpen);
        Assert.Equal(1, Model.Arena!.GetTimerId());

        Frame(1);
        Assert.Equal(new[] { "open", "close" }, _events);
        Assert.Equal(2, Model.Arena.GetTimerId());
        // The league ended at Start plus five seconds, and the next one begins after the season
        // row's break, so the break is added to that end and not to the time of the check.
        Assert.Equal(Model.Arena.GetLeagueStartTime(), Start.AddSeconds(5).AddSeconds(Shipped.Value.ArenaSeasonsDefModel.GetDefinitions()[0].timer_break_duration));

        // The next league window opens the arena again and asks the screen to join.
        Frame((float)(Model.Arena.GetLeagueStartTime()!.Value - _host.CurrentTickDateTime).TotalSeconds + 0.5f);
        Frame(1.1f);
        Assert.Equal("open", _events[^1]);
        Assert.True(Model.CheckJoin);
    }

    [Fact]
    public void An_arena_that_reaches_the_game_after_the_model_started_is_taken_up_and_opened_at_the_next_check()
    {
        Begin(null);
        Assert.Null(Model.Arena);
        Frame(1.5f);
        Assert.Equal(new[] { "close" }, _events);

        _game.ArenaModel.AddArena(Record(100, 100));
        Frame(1.5f);

        // The model must hold the game's own arena object, not a copy, so that later changes to
        // the record show on both sides.
        Assert.Same(_game.ArenaModel.Arenas[0], Model.Arena);
        Assert.True(Model.IsArenaOpen);
        Assert.Equal(new[] { "close", "open" }, _events);
    }

    [Fact]
    public void A_recalculating_server_closes_a_running_league_at_the_next_check()
    {
        Begin(Record(100, 100));
        Assert.True(Model.IsArenaOpen);
        // The windows are the same as before and just the state differs, so the closing can come
        // from nothing else. The season itself still counts as open.
        var record = Record(100, 100);
        record.State = OnlineArena.RECALCULATING;
        Model.UpdateArenaFromBackend(record);

        Frame(1.5f);

        Assert.False(Model.IsArenaOpen);
        Assert.Equal("close", _events[^1]);
        Assert.True(Model.IsSeasonOpen());
    }

    [Fact]
    public void A_passed_season_moves_to_the_next_row_without_waiting_another_second()
    {
        var season = Shipped.Value.ArenaSeasonsDefModel.GetDefinitions()[0];
        // Both windows ended ten seconds before the start, so the model begins closed. One frame
        // of 1.5 seconds must then be enough to reach season 2.
        Begin(Record(season.duration + 10, season.timer_duration + 10));
        Assert.Equal(new[] { "close" }, _events);

        Frame(1.5f);

        Assert.Equal(2, Model.Arena!.SessionData!.SeasonDefId);
        Assert.Equal(2, Model.Arena.GetSeasonId());
    }

    [Fact]
    public void Without_an_arena_record_the_model_stays_closed_and_never_ticks()
    {
        Begin(null);
        Assert.Equal(new[] { "close" }, _events);
        Assert.False(Model.IsSeasonOpen());
        // Five seconds would cover several checks, and still no second close event may appear.
        Frame(5);
        Assert.Single(_events);
        Assert.False(Model.NeedRejoin);
    }

    [Fact]
    public void A_cancelled_fight_refunds_its_ticket_even_with_no_screen_waiting_and_chest_claims_are_kept_once()
    {
        Begin(Record(100, 100));
        var cancelled = 0;
        // The shared list records open and close events, so the cancel needs a counter of its own.
        _online.EventAggregator.Register<OnlineArena.CancelFightEvent>(_ => cancelled++);
        var tickets = _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.ArenaTicket);

        // The command runs directly, with no AwaitFight before it. The ticket must come back and
        // the event be raised once even though nobody waits for fight 3.
        new ArenaCancelFightCommand().Execute(_online, new ArenaCancelFightData { FightId = 3 });

        Assert.Equal((tickets + 1, 1), (_game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.ArenaTicket), cancelled));
        // Data of the wrong type must fail loudly with a cast error instead of being treated as a
        // fight.
        Assert.Throws<InvalidCastException>(() => new ArenaStartFightCommand().Execute(_online, new ArenaCancelFightData()));
        Model.ClaimChest(4);
        Model.ClaimChest(4);
        Assert.True(Model.IsChestClaimed(4));
        Assert.False(Model.IsChestClaimed(5));
    }

    [Fact]
    public void A_segment_without_a_division_keeps_the_division_and_fills_missing_lists()
    {
        Begin(Record(100, 100));
        // Division 2 is set first so there is something to keep. The second answer has division 0
        // and explicit nulls for its lists: the division data stays at 2, the lists become empty
        // and the segment definition becomes null.
        Model.UpdateArenaSegmentFromBackend(new ArenaSegmentData { Segment = new ArenaSegment { DivisionDefId = 2 } });
        var json = "{\"Arena\":{\"State\":2},\"Segment\":{\"DivisionDefId\":0},\"SegmentPlayers\":null,\"Challengers\":null}";
        var read = System.Text.Json.JsonSerializer.Deserialize<ArenaSegmentData>(json)!;

        Model.UpdateArenaSegmentFromBackend(read);

        Assert.Equal(2, Model.DivisionDefData!.def_id);
        Assert.Empty(Model.SegmentPlayers);
        Assert.Empty(Model.Challengers);
        Assert.Null(Model.SegmentDefinition);
    }

    /// <summary>
    /// League length in seconds, taken from the first season row. Record uses season definition 1
    /// by default, so the tests rely on that being the first row.
    /// </summary>
    private static int ArenaSheetsLeague() => Shipped.Value.ArenaSeasonsDefModel.GetDefinitions()[0].timer_duration;
}
