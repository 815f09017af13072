/*
 * Tests the sender alone, with a hand-moved clock and a scripted request sender whose replies the
 * tests complete themselves. Add puts commands into the open collection, Frame moves time and runs
 * one update, and Answer completes a posted request. A closed collection stays in the queue until
 * its reply has been handled, so the queue and the list of posts can be checked separately.
 */
using Brix.Online.Tests.Support;
using QuillMoor.Online;

namespace Brix.Online.Tests.Commands;

public sealed class CommandsSenderTests
{
    private static readonly DateTime T0 = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly ManualClock _clock = new() { RealTime = 10 };
    private readonly ScriptedRequestSender _requests = new();
    private readonly MainThreadDispatcher _dispatcher = new();
    private readonly BackendTime _time;
    private readonly CommandsSender _sender;

    public CommandsSenderTests()
    {
        _time = new BackendTime(_clock);
        // Backend time is tied to T0 at real time 10, so later stamps follow from how far the
        // manual clock has moved.
        _time.SyncTime(T0);
        _sender = new CommandsSender(_time, null, _requests, null, _clock);
        _sender.Init("https://backend.example/collections");
    }

    private void Add(int count = 1, bool asap = false)
    {
        for (var i = 0; i < count; i++)
        {
            _sender.AddCommand(new CommandData { Command = "hero:level_up", Parameters = new LevelUpInput { HeroId = i } }, asap);
        }
    }

    /// <summary>
    /// Pending continuations run before the update, so a reply completed since the last frame is
    /// handled first and the update sees its result.
    /// </summary>
    private void Frame(double seconds = 0.5)
    {
        _clock.Frame(seconds);
        _dispatcher.RunPending();
        _dispatcher.Enter(_sender.Update);
    }

    /// <summary>
    /// Without a time the reply carries the current backend time. A test passes an older one to
    /// imitate a server whose clock is behind.
    /// </summary>
    private void Answer(int index, DateTime? time = null) =>
        _requests.Posts[index].Reply.SetResult(new CommandResponseData { Success = true, Time = time ?? _time.GetTime() });

    [Fact]
    public void With_a_collection_in_flight_twenty_commands_stay_open_and_the_twenty_first_closes_it()
    {
        Add();
        Frame(3);
        Assert.Single(_requests.Posts);

        // Three seconds sent the first command, and it is still unanswered. Twenty more stay open,
        // the twenty-first closes the second collection, but no second post goes out while the
        // first is in flight.
        Add(20);
        Assert.Single(_sender.Queue);
        Add();

        Assert.Equal(2, _sender.Queue.Count);
        Assert.Equal(21, _sender.Queue.Last().Commands.Count);
        Assert.Equal(2, _sender.Queue.Last().Id);
        Assert.Single(_requests.Posts);
    }

    [Fact]
    public void An_empty_auto_send_uses_no_id_and_asap_commands_record_the_queue()
    {
        // Three seconds pass with nothing to send. The next collection must still get id 1, so the
        // empty round may not use one up.
        Frame(3);
        Add();
        Frame(3);
        Add(2);
        Add(1, asap: true);

        var debug = _sender.OpenCollection.Commands[^1].Debug!;
        Assert.Equal(1, debug.CollectionsInQueue);
        // The queue is written as first and last id, here 1-1 because collection 1 alone is
        // waiting.
        Assert.Equal("1-1", debug.CollectionsInQueueIds);
        Assert.True(_sender.OpenCollection.AsapFlag);
        Assert.Equal(1, ((CommandCollection)_requests.Posts[0].Body).Id);
        Answer(0);
        // Two short frames are enough to handle the reply and send the asap collection, well below
        // the three seconds given to ordinary ones.
        Frame(0.1);
        Frame(0.1);
        Assert.Equal(2, _requests.Posts.Count);
        Assert.Equal(2, ((CommandCollection)_requests.Posts[1].Body).Id);
    }

    [Fact]
    public void A_reply_behind_the_newest_closed_collection_syncs_the_clock_to_that_collection()
    {
        Add();
        Frame(3);
        _clock.Frame(30);
        Add(21);
        var newest = _sender.Queue.Last().Time;

        // The reply says T0, though the newest collection was closed 30 seconds later. Taking T0
        // over would let later commands carry earlier times than those already queued.
        Answer(0, T0);
        _dispatcher.RunPending();

        Assert.True(_time.GetTime() >= newest);
        Assert.Equal(0, _time.CorrectionDelta, 6);
    }

    [Fact]
    public void Commands_of_one_frame_carry_one_whole_second_time()
    {
        // Moves the clock off the full second, so that an unrounded time would be noticed below.
        _clock.Frame(0.7);
        Add(3);

        var times = _sender.OpenCollection.Commands.Select(c => c.Time).Distinct().ToList();
        Assert.Single(times);
        Assert.Equal(0, times[0].Ticks % TimeSpan.TicksPerSecond);
    }

    [Fact]
    public void Transactions_hold_the_collection_open_until_they_end()
    {
        Add(2);
        // Beginning a transaction closes the two earlier commands into a collection of their own.
        // The 30 that follow exceed the limit of 21 and outlast the three seconds, yet stay
        // together.
        _sender.BeginTransaction();
        Assert.Single(_sender.Queue);
        Add(30);
        Frame(3);
        Assert.Equal(30, _sender.OpenCollection.Commands.Count);
        Assert.Throws<InvalidOperationException>(_sender.BeginTransaction);

        _sender.EndTransaction();

        Assert.Equal(2, _sender.Queue.Count);
        Assert.True(_sender.Queue.Last().Transactional);
        Assert.Equal("Trying to end empty transaction!", Record.Exception(() =>
        {
            _sender.BeginTransaction();
            _sender.EndTransaction();
        })!.Message);
    }

    [Fact]
    public void A_stopped_sender_keeps_new_commands_sends_nothing_and_adds_no_heartbeat()
    {
        var heartbeat = new HeartbeatSender(_sender, _clock);
        _sender.Stop();

        Add(3);
        // Two minutes of game time would give a running sender reason for a heartbeat. The count
        // of three shows that none was added after the stop.
        _clock.GameTime = 120;
        heartbeat.Update(0.1);
        Frame(3);

        Assert.Empty(_requests.Posts);
        Assert.Equal(3, _sender.OpenCollection.Commands.Count);
    }
}
