/*
 * Covers a backend that gives no answer, one that is stopped and started again, and one that
 * refuses a collection's content. Commands take the game's usual path: a processor runs them on a
 * hero and its network processor passes them to the backend's sender. Hero ids are consecutive
 * numbers, so the list read back from the recorded requests shows a loss, a repeat or a change of
 * order. Heartbeats may travel in the same collections and are filtered out by command name.
 */
using System.Text.Json.Nodes;
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Online.Tests.Commands;

/// <summary>
/// Collections the backend does not take: an unreachable backend is waited for and the sending resumes on its own;
/// a collection refused for its content leaves the queue, is reported once and never holds back later ones.
/// </summary>
public sealed class UndeliveredCollectionTests : IAsyncLifetime
{
    /// <summary>
    /// The backend's state lives in a folder of its own so that a backend started later in the same
    /// test can carry on from it.
    /// </summary>
    private readonly string _state = Directory.CreateTempSubdirectory("brix-backend-state-").FullName;
    private OnlineHarness _h = null!;
    private readonly Hero _hero = new();
    private CommandProcessor<Hero> _processor = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        _h.Fake.KeepStateIn(_state);
        _processor = new CommandProcessor<Hero>(_hero);
        _processor.AddCommand<LevelUpInput, LevelUpCommand>();
        // Connects the processor to the backend; this link is what makes a processed command reach
        // the sender's queue.
        _processor.InjectNetworkProcessor(new CustomNetworkProcessor(_h.Backend, true, []));
        _h.StartGame();
    }

    public async Task DisposeAsync()
    {
        await _h.DisposeAsync();
        // Deleted only after the harness is disposed, since the backend keeps its state there
        // while it runs.
        Directory.Delete(_state, true);
    }

    private CommandsSender Sender => _h.Backend.CommandsSender;

    private void Burst(int from, int count)
    {
        for (var i = from; i < from + count; i++)
        {
            // Burst(3, 2) issues heroes 3 and 4, so consecutive bursts form one unbroken number
            // range.
            _processor.Process(new LevelUpInput { HeroId = i }, false);
        }
    }

    // The level-ups of the collections the backend took, after the given number of tries it did not answer; a
    // collection refused for its token goes again under its request id and counts once.
    private int[] Delivered(int unanswered) => _h.Fake.Of("collection").Skip(unanswered)
        .GroupBy(r => r.Header(QuillHttpHeaders.QLMR_REQUEST_ID))
        .Select(g => JsonNode.Parse(g.Last().Body)!)
        .SelectMany(b => b["Commands"]!.AsArray())
        .Where(c => c!["Command"]!.GetValue<string>() == "hero:level_up")
        .Select(c => c!["Parameters"]!["HeroId"]!.GetValue<int>())
        .ToArray();

    private void Frames(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 0.5)
        {
            // Work already under way is settled before each half-second step, so time does not run
            // ahead of replies that are due.
            _h.Settle();
            _h.Frame(0.5);
        }

        _h.Settle();
    }

    [Theory]
    [InlineData(500)]
    [InlineData(503)]
    [InlineData(0)]
    public void A_collection_nobody_answers_waits_without_an_error_and_goes_again_by_itself(int status)
    {
        // As many faults as there are tries in a round: the whole round fails, and the first try
        // after the reconnect interval is answered.
        for (var i = 0; i < CommandsSender.MaxRetryCount; i++)
        {
            _h.Fake.Fault("collection", status == 0 ? BackendFault.Drop() : BackendFault.HttpStatus(status));
        }

        Burst(0, 3);
        _h.RunUntil(() => Sender.IsConnectionLost && !Sender.IsSending);

        // The pause doubles after each failure, 15.5 s in all, before the connection counts as
        // lost.
        Assert.Equal([0.5, 1, 2, 4, 8], _h.Delay.Waits);
        Assert.Empty(_h.Recorder.All);
        Assert.Single(_h.LostConnectionWarnings);
        Assert.False(Sender.IsStopped);
        Assert.True(_h.Backend.IsLostConnectionWarningSet);

        // Play goes on; nothing is tried before the interval has passed, then the held collection goes first.
        Burst(3, 2);
        // The number of failed tries so far. It shows that nothing is sent early, and later tells
        // Delivered how many requests to skip.
        var tries = _h.Fake.Of("collection").Length;
        // One second short of the interval, so a try seen here would have come too soon.
        Frames(CommandsSender.ReconnectInterval - 1);
        Assert.Equal(tries, _h.Fake.Of("collection").Length);
        _h.RunUntil(() => Sender.Queue.Count == 0 && Sender.OpenCollection.Commands.Count == 0 && !Sender.IsSending);

        Assert.Equal([0, 1, 2, 3, 4], Delivered(tries));
        Assert.False(_h.Backend.IsLostConnectionWarningSet);
        Assert.False(Sender.IsConnectionLost);
        Assert.True(_h.Recorder.Successes > 0);
        Assert.Empty(_h.Recorder.All);
    }

    [Fact]
    public async Task With_the_backend_stopped_for_a_minute_the_commands_wait_and_are_sent_once_it_answers_again()
    {
        await _h.StopBackendAsync();
        Burst(0, 2);
        _h.RunUntil(() => Sender.IsConnectionLost && !Sender.IsSending);
        // The pauses of one full round, used below to turn a total number of pauses into a number
        // of rounds.
        var waitsPerRound = _h.Delay.Waits.Count;

        // A minute of play with the backend gone: a round of tries every interval, no error, commands kept.
        var start = _h.Clock.RealTime;
        for (var next = 2; _h.Clock.RealTime - start < 60; next++)
        {
            Burst(next, 1);
            _h.Settle();
            _h.Frame(0.5);
        }

        _h.Settle();
        // Whole-number division counts completed rounds, the first one included: with 5 pauses a
        // round, 30 pauses are 6 rounds. The range leaves room for where the minute falls within a
        // round.
        Assert.InRange(_h.Delay.Waits.Count / waitsPerRound, 4, 8);
        Assert.Empty(_h.Recorder.All);
        Assert.False(Sender.IsStopped);
        Assert.True(_h.Backend.IsLostConnectionWarningSet);
        // Counts queued and still open commands alike, leaving out heartbeats, because both must
        // arrive after the restart.
        var kept = Sender.Queue.Append(Sender.OpenCollection).SelectMany(c => c.Commands).Count(c => c.Command == "hero:level_up");

        await _h.StartBackendAsync(b => b.KeepStateIn(_state));
        var back = _h.Clock.RealTime;
        _h.RunUntil(() => Sender.Queue.Count == 0 && Sender.OpenCollection.Commands.Count == 0 && !Sender.IsSending);

        // The worst case is a try that failed just before the restart: a full reconnect interval,
        // then one auto-send interval for the open collection, plus a second of slack.
        Assert.InRange(_h.Clock.RealTime - back, 0, CommandsSender.ReconnectInterval + Sender.CommandsAutoSendSeconds + 1);
        var delivered = Delivered(0);
        Assert.Equal(kept, delivered.Length);
        // Matching 0 to kept - 1 in order excludes lost, repeated and reordered commands in a
        // single check.
        Assert.Equal(Enumerable.Range(0, kept), delivered);
        Assert.False(_h.Backend.IsLostConnectionWarningSet);
        Assert.Empty(_h.Recorder.All);
    }

    [Fact]
    public void A_collection_refused_for_its_content_is_dropped_reported_once_and_the_next_ones_go_on()
    {
        for (var i = 0; i < CommandsSender.MaxRetryCount; i++)
        {
            _h.Fake.Fault("collection", BackendFault.HttpStatus(400));
        }

        Burst(0, 2);
        _h.RunUntil(() => _h.Recorder.Of<ErrorResponseDataHandler.CommandsRefused>().Any() && !Sender.IsSending);
        Burst(2, 1);
        // An empty queue alone would also be true before the second burst is sent, so the request
        // count must pass the refused tries too.
        _h.RunUntil(() => Sender.Queue.Count == 0 && Sender.OpenCollection.Commands.Count == 0 && !Sender.IsSending && _h.Fake.Of("collection").Length > 5);

        var refused = Assert.IsType<ErrorResponseDataHandler.CommandsRefused>(Assert.Single(_h.Recorder.All));
        Assert.Equal((ClientErrorCodes.RequestTimeout, 400), (refused.Code, refused.StatusCode));
        Assert.False(refused.ProgressReloadNeeded);
        // Heroes 0 and 1 went with the refused collection; only hero 2, issued afterwards,
        // arrives.
        Assert.Equal([2], Delivered(CommandsSender.MaxRetryCount));
        Assert.False(Sender.IsStopped);
        // A refusal is an answer, so it must not count as a lost connection.
        Assert.Empty(_h.LostConnectionWarnings);
    }
}
