/*
 * Plays through three days of the login calendar against the fake backend, without restarting the
 * game. The start places the clocks before a daily reset; At then moves the server and the game
 * past a reset together and sends a heartbeat, whose reply carries new days and the server's time.
 * Claims are made through the game's command processor and reach the backend with the reported
 * commands. The test compares the state of each day along the way, and at the end compares the
 * game's whole calendar record with the backend's.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend.Arena;
using Brix.Online.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Online;
using State = QuillMoor.Game.DailyRewardsModel.DailyRewardState;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>Online, the login calendar days that come due while the game runs reach it with the heartbeat's reply, without a restart.</summary>
public sealed class CalendarDuringPlayTests : IAsyncLifetime
{
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));
    private static readonly DateTime FirstReset = new(2026, 3, 2, 11, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Sorted by order, so an index is a position in the calendar: 0 is the first day.
    /// </summary>
    private readonly List<DailyRewardsDefData> _calendar = Shipped.Value.DailyRewards.GetDefinitions().OrderBy(r => r.order).ToList();
    private OnlineHarness _h = null!;
    private HeadlessGameHost _host = null!;
    private GameContext _game = null!;
    private int _triggered;
    private int _arrived;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        _h.Fake.InitialGroups.Clear();
        _h.Fake.EnableStartProfile(Shipped.Value);
        // The server clock must be set before the game starts. It reads 09:30 UTC, 90 minutes
        // before the reset at 11:00.
        _h.Fake.ServerTime = FirstReset.AddMinutes(-90);
        (_host, _game) = BackendGame.Start(_h, Shipped.Value, multiplayer: true);
        // Registered after the start, so the counters cover only what happens during play.
        _game.EventAggregator.Register<DailyRewardsModel.OnDailyRewardTriggered>(_ => _triggered++);
        _game.EventAggregator.Register<DailyRewardsModel.OnDailyRewardDaysArrived>(_ => _arrived++);
    }

    public async Task DisposeAsync()
    {
        _host.Dispose();
        await _h.DisposeAsync();
    }

    private State[] States(int days) => _calendar.Take(days).Select(r => _game.DailyRewardsModel.GetDailyRewardState(r.def_id, 1, _game.CurrentTickDateTime)).ToArray();

    /// <summary>Server and game move on together; the next reply sets the game's server clock, which times its reported commands.</summary>
    private void At(DateTime time)
    {
        // The server moves first so that the heartbeat's reply carries the new time. The tick lets
        // the game notice the reset, and the wait ends once the game's view of server time has
        // caught up.
        _h.Fake.ServerTime = time;
        _host.CurrentTickDateTime = time;
        _game.TickUpdate();
        Heartbeat(() => _h.Backend.GetTime() >= time);
    }

    private void Claim(int day) =>
        _game.CommandProcessor.Process(new ClaimDailyRewardsInput { Rewards = [_game.DailyRewardsModel.GetReward(_calendar[day].def_id)], DefId = _calendar[day].def_id, InstantiatedDailyRewardsGroup = 1 }, false);

    private void Heartbeat(Func<bool> until)
    {
        _game.CommandProcessor.Process(new HeartBeatCommandInputData(), true);
        _h.RunUntil(until);
    }

    /// <summary>
    /// The names of all commands sent so far, in the order of the collection requests and of the
    /// commands within each.
    /// </summary>
    private string[] Reported() =>
        _h.Fake.Of("collection").SelectMany(r => JsonNode.Parse(r.Body)!["Commands"]!.AsArray()).Select(c => c!["Command"]!.GetValue<string>()).ToArray();

    [Fact]
    public void A_day_generated_after_a_reset_during_play_arrives_with_the_heartbeat_and_opens_at_the_next_reset()
    {
        var daily = _game.DailyRewardsModel;
        Assert.Equal([State.ReadyToClaim, State.Locked, State.Locked], States(3));
        Claim(0);

        // The first reset opens the day the start brought; the backend then generates the one after it, and the
        // heartbeat's reply brings it.
        At(FirstReset.AddSeconds(1));
        _h.RunUntil(() => daily.GetDailyRewardInstance(_calendar[2].def_id, 1) != null);
        Assert.Equal([State.Claimed, State.ReadyToClaim, State.Locked], States(3));
        // The clock stands at 11:00:01 on 2 March, so the next day opens at 11:00 on 3 March.
        Assert.Equal(FirstReset.AddDays(1), daily.NextNearestDailyRewardInTheFuture);
        Assert.Equal((1, 1), (_triggered, _arrived));

        At(FirstReset.AddDays(1).AddSeconds(1));
        // Day 1 was left unclaimed over the second reset and stays claimable beside day 2, so a
        // missed day is not lost.
        Assert.Equal([State.Claimed, State.ReadyToClaim, State.ReadyToClaim, State.Locked], States(4));
        Assert.True(daily.HasUnclaimedRewards);
        Claim(1);
        Claim(2);

        // The claims reach the backend's copy, which then holds what the game holds.
        Heartbeat(() => Kept().Generated.Count == 1 && daily.GetDailyRewardInstance(_calendar[3].def_id, 1) != null);
        Assert.Equal(Json(_game.GetSessionModel(DailyRewardsEnvelope.Id)!.ExportData()), Json(Kept()));
        Assert.Equal([State.Claimed, State.Claimed, State.Claimed, State.Locked], States(4));
        // The days came with heartbeat replies alone; the game did not ask for them with a
        // command.
        Assert.DoesNotContain("daily_reward:take_days", Reported());
    }

    /// <summary>
    /// Single throws unless exactly one access token exists, which holds here because one game
    /// signs in.
    /// </summary>
    private DailyRewardsSessionData Kept() => _h.Fake.ProgressOf(_h.Fake.AccessTokens.Values.Single())!.Record<DailyRewardsSessionData>(DailyRewardsEnvelope.Id)!;

    private static string Json(object? record) => JsonSerializer.Serialize(record, record!.GetType(), ProgressJson.Strict);
}
