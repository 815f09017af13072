/*
 * Runs a client against a local backend whose replies can be held, stalled or released, and checks
 * how silence becomes a warning, then a lost connection, then recovery. The harness starts afresh
 * for each test, and its clock moves only as the test advances frames, so waits of many seconds
 * cost no real time. A test queues a command, waits until the backend has the request, and then
 * lets time pass. The order matters: time spent before the request arrives would not count as
 * waiting for its reply.
 */
using System.Text.Json.Nodes;
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using QuillMoor.Online;

namespace Brix.Online.Tests.Commands;

public sealed class ConnectionTests : IAsyncLifetime
{
    private OnlineHarness _h = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        _h.StartGame();
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    private void Report() => _h.Backend.SendCommand(new CommandData { Command = "hero:level_up", Parameters = new LevelUpInput() }, false);

    [Fact]
    public void A_collection_unanswered_for_15_s_warns_once_30_s_later_the_connection_counts_as_lost_and_the_late_reply_still_counts()
    {
        var warnings = 0;
        var losses = 0;
        // The watch gets the harness clock and reports through the two counters, so a repeated
        // callback shows up as a count of 2.
        var watch = new NoConnectionWatch(_h.Clock, () => warnings++, () => losses++);
        watch.Attach(() => _h.Backend.IsLostConnectionWarningSet);
        var hold = _h.Fake.Fault("collection", BackendFault.Hold());
        Report();
        _h.RunUntil(() => hold.Arrived.Task.IsCompleted);

        // The two steps straddle the limit: at 14 s nothing may be raised, and at 14 + 1.5 = 15.5
        // s exactly one warning is.
        _h.Frame(14);
        Assert.Empty(_h.LostConnectionWarnings);
        _h.Frame(1.5);
        Assert.Single(_h.LostConnectionWarnings);
        // The warning is handed to the watch by the test, and the 30 s count runs from here: 20 s
        // is still too short, 20 + 10.5 = 30.5 s is past it.
        watch.OnLostConnectionWarning(_h.LostConnectionWarnings[0]);
        _h.Frame(20);
        watch.Tick();
        Assert.Equal(0, losses);
        _h.Frame(10.5);
        watch.Tick();
        // A second tick in the same state must not report the loss again, hence the expected pair
        // (1, 1).
        watch.Tick();

        Assert.Single(_h.LostConnectionWarnings);
        Assert.Equal((1, 1), (warnings, losses));
        Assert.True(watch.IsConnectionLost);
        Assert.False(_h.Backend.CommandsSender.IsStopped);

        // The backend was kept: the reply that finally arrives is handled and ends the loss.
        hold.Release.SetResult();
        _h.RunUntil(() => !_h.Backend.CommandsSender.IsSending);
        watch.Tick();
        Assert.Empty(_h.Backend.CommandsSender.Queue);
        Assert.True(_h.Recorder.Successes > 0);
        Assert.False(watch.IsConnectionLost);
        Assert.Empty(_h.Recorder.Of<ErrorResponseDataHandler.ServerError>());
    }

    [Fact]
    public void A_late_reply_clears_the_warning_and_the_next_collection_can_warn_again()
    {
        var hold = _h.Fake.Fault("collection", BackendFault.Hold());
        Report();
        _h.RunUntil(() => hold.Arrived.Task.IsCompleted);
        _h.Frame(16);
        Assert.True(_h.Backend.IsLostConnectionWarningSet);

        hold.Release.SetResult();
        _h.RunUntil(() => !_h.Backend.CommandsSender.IsSending);
        Assert.False(_h.Backend.IsLostConnectionWarningSet);

        // A second held reply is needed because the first was released. A warning flag that stayed
        // set after the first reply would keep the total at 1 instead of 2.
        var second = _h.Fake.Fault("collection", BackendFault.Hold());
        Report();
        _h.RunUntil(() => second.Arrived.Task.IsCompleted);
        _h.Frame(16);
        Assert.Equal(2, _h.LostConnectionWarnings.Count);
        second.Release.SetResult();
        _h.RunUntil(() => !_h.Backend.CommandsSender.IsSending);
        Assert.Empty(_h.Backend.CommandsSender.Queue);
    }

    [Fact]
    public void The_library_heartbeat_is_reported_after_60_s_of_game_time()
    {
        // No command is sent by the test, so the first collection can only come from the
        // heartbeat. The bound of 400 frames of 0.5 s allows 200 s, well over the 60 s expected.
        _h.RunUntil(() => _h.Fake.Of("collection").Length > 0, frameSeconds: 0.5, maxFrames: 400);

        var command = JsonNode.Parse(_h.Fake.Of("collection")[0].Body)!["Commands"]![0]!;
        Assert.Equal(HeartbeatSender.CommandName, command["Command"]!.GetValue<string>());
        Assert.Equal("{}", command["Parameters"]!.ToJsonString());
        Assert.True(_h.Clock.GameTime >= 60);
    }

    [Fact]
    public void A_collection_whose_reply_stalls_times_out_and_waits_for_the_backend_without_an_error()
    {
        var timeout = TimeSpan.FromSeconds(30);
        var timeouts = new FakeTimeProvider();
        using var traffic = new RequestsInFlight();
        // A sender separate from the harness's own, so its request time-out runs on a fake clock
        // that the test alone advances.
        var sender = new CommandsSender(_h.Backend.BackendTime, _h.ErrorHandler,
            new QuillRequestSender(new ClientInformation(), "d", _h.Backend.BackendTime, new JsonParserPolymorph(),
                new TransportOptions { Delay = _h.Delay, Timeout = timeout, TimeoutClock = timeouts, Handler = traffic }), null, _h.Clock);
        sender.Init(_h.Fake.Url("command_processing_collection"));
        // One stalled body for each try, so no try of the round gets a complete reply.
        for (var i = 0; i < CommandsSender.MaxRetryCount; i++)
        {
            _h.Fake.Fault("collection", BackendFault.StallBody());
        }

        sender.AddCommand(new CommandData { Command = "hero:level_up", Parameters = new LevelUpInput() }, true);

        // Game time jumps by the whole auto-send interval, which lets a single Update start the
        // sending.
        _h.Clock.GameTime += sender.CommandsAutoSendSeconds;
        _h.Backend.Dispatcher.Enter(sender.Update);
        var stalled = 0;
        _h.RunWithClockStill(() =>
        {
            // Each try's time-out runs out only once its reply's headers are in, so it is the body that stalls.
            if (traffic.Answered.Wait(0))
            {
                stalled++;
                timeouts.Advance(timeout);
            }

            return sender.IsConnectionLost && !sender.IsSending;
        });

        Assert.Equal(RequestSendErrorCodes.Timeout, sender.ConnectionFailure!.Error!.StatusCode);
        Assert.Empty(_h.Recorder.All);
        Assert.False(sender.IsStopped);
        // Equality with the retry count shows that each try got as far as its headers and timed
        // out in the body, not while connecting.
        Assert.Equal(CommandsSender.MaxRetryCount, stalled);
        Assert.Equal(CommandsSender.MaxRetryCount, _h.Fake.Of("collection").Length);
        // The collection stays queued after the failed round, so it can still be delivered later.
        Assert.Single(sender.Queue);
    }
}
