/*
 * Checks how executed commands are reported to the backend: grouping, order, headers, retries, and
 * what happens when delivery fails. Each test gets a fresh harness and a processor whose network
 * processor hands executed commands to the backend's sender. Burst runs numbered commands, the
 * harness runs frames until the sender settles, and the bodies recorded by the fake backend are
 * compared with what was executed. Faults are queued on the fake before the commands run, and each
 * one spoils a single request. The sender's queue, its open collection and the error recorder show
 * what was kept or reported.
 */
using System.Text.Json.Nodes;
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Online.Tests.Commands;

public sealed class CommandReportingTests : IAsyncLifetime
{
    private OnlineHarness _h = null!;
    private readonly Hero _hero = new();
    private CommandProcessor<Hero> _processor = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        _processor = new CommandProcessor<Hero>(_hero);
        _processor.AddCommand<LevelUpInput, LevelUpCommand>();
        _processor.AddCommand<LocalOnlyInput, LocalOnlyCommand>();
        // The flag turns reporting on, and the listed input types run locally without being
        // reported. The read-only test passes false instead.
        _processor.InjectNetworkProcessor(new CustomNetworkProcessor(_h.Backend, true, [typeof(LocalOnlyInput)]));
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    private JsonNode[] Collections() => _h.Fake.Of("collection").Select(r => JsonNode.Parse(r.Body)!).ToArray();

    /// <summary>
    /// Hero ids count up from 0, so the position of each command can be recognised in the recorded
    /// bodies.
    /// </summary>
    private void Burst(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _processor.Process(new LevelUpInput { HeroId = i }, false);
        }
    }

    [Fact]
    public void A_burst_goes_out_in_collections_of_21_one_at_a_time_with_the_headers()
    {
        _h.StartGame();
        var accessToken = _h.Fake.AccessTokens.Keys.Single();

        Burst(45);
        // Waiting for three requests alone could stop while the last reply is still out. IsSending
        // must be false too, or the queue might not be empty yet.
        _h.RunUntil(() => !_h.Backend.CommandsSender.IsSending && _h.Fake.Of("collection").Length == 3);

        var bodies = Collections();
        Assert.Equal([1, 2, 3], bodies.Select(b => b["Id"]!.GetValue<int>()));
        // A collection closes at 21 commands, so 45 split into 21, 21 and a rest of 3.
        Assert.Equal([21, 21, 3], bodies.Select(b => b["Commands"]!.AsArray().Count));
        // Joining the bodies in arrival order must give 0 to 44, which rules out lost, repeated
        // and reordered commands at once.
        Assert.Equal(Enumerable.Range(0, 45), bodies.SelectMany(b => b["Commands"]!.AsArray()).Select(c => c!["Parameters"]!["HeroId"]!.GetValue<int>()));
        var first = bodies[0]["Commands"]![0]!;
        Assert.Equal("hero:level_up", first["Command"]!.GetValue<string>());
        Assert.Equal("CurrencyAdded", first["Events"]![0]!["EventName"]!.GetValue<string>());
        Assert.Equal(5, first["Events"]![0]!["Amount"]!.GetValue<int>());
        // The indexer gives null both for a missing property and for a JSON null, so this accepts
        // either form.
        Assert.Null(first["Parameters"]!["Note"]);
        Assert.Null(first["Debug"]);
        Assert.EndsWith("Z", first["Time"]!.GetValue<string>());
        Assert.False(bodies[0]["Transactional"]!.GetValue<bool>());
        // The recorded header is compared with the token's digest, not with the token itself.
        Assert.All(_h.Fake.Of("collection"), r => Assert.Equal(RecordedRequest.Digest(accessToken), r.Header(QuillHttpHeaders.QLMR_GAME_ACCESS_TOKEN)));
        Assert.Empty(_h.Backend.CommandsSender.Queue);
        Assert.Equal(45, _hero.Level);
    }

    [Fact]
    public void Excluded_inputs_and_a_read_only_backend_report_nothing()
    {
        _h.StartGame();
        var readOnly = new CommandProcessor<Hero>(_hero);
        readOnly.AddCommand<LevelUpInput, LevelUpCommand>();
        readOnly.InjectNetworkProcessor(new CustomNetworkProcessor(_h.Backend, false, []));

        _processor.Process(new LocalOnlyInput(), false);
        readOnly.Process(new LevelUpInput(), true);

        // No frames are run, so looking at the open collection and the queue shows that nothing
        // was even gathered for sending.
        Assert.False(_h.Backend.CommandsSender.OpenCollection.IsNotEmpty());
        Assert.Empty(_h.Backend.CommandsSender.Queue);
    }

    [Fact]
    public void Commands_executed_before_the_start_of_the_game_are_carried_over_and_delivered()
    {
        // These commands run before the game has started. They must be held and then go out
        // together as one collection of two.
        Burst(2);
        _h.StartGame();

        _h.RunUntil(() => _h.Fake.Of("collection").Length == 1 && !_h.Backend.CommandsSender.IsSending);

        Assert.Equal(2, Collections()[0]["Commands"]!.AsArray().Count);
    }

    [Fact]
    public void A_failed_try_is_retried_with_the_same_request_id_and_delivered_once()
    {
        _h.StartGame();
        // The two faults spoil the first and second try, and the third gets through.
        _h.Fake.Fault("collection", BackendFault.HttpStatus(500));
        _h.Fake.Fault("collection", BackendFault.Drop());

        Burst(1);
        _h.RunUntil(() => _h.Fake.Of("collection").Length == 3 && !_h.Backend.CommandsSender.IsSending);

        var tries = _h.Fake.Of("collection");
        Assert.Equal(["0", "1", "2"], tries.Select(t => t.Header(QuillHttpHeaders.QLMR_RETRY_NO)));
        // One request id across all three tries lets the backend recognise a repeat, while the
        // retry number tells the tries apart. The recorded waits grow from 0.5 to 1.0 seconds.
        Assert.Single(tries.Select(t => t.Header(QuillHttpHeaders.QLMR_REQUEST_ID)).Distinct());
        Assert.Equal([0.5, 1.0], _h.Delay.Waits);
        Assert.Empty(_h.Backend.CommandsSender.Queue);
        Assert.False(_h.Backend.CommandsSender.IsStopped);
        Assert.Empty(_h.Recorder.All);
    }

    /// <summary>
    /// Each row gives the fault, the number of requests expected, and the error code and HTTP
    /// status to be reported. The status is 0 in the rows whose fault is not an HTTP error.
    /// </summary>
    public static TheoryData<string, int, long, int> Faults => new()
    {
        { "403", 1, ClientErrorCodes.RequestTimeout, 403 },
        { "malformed", 1, ClientErrorCodes.JsonParseError, 0 },
        { "code1", 1, BackendErrorCodes.CommandInProgress, 0 },
    };

    /// <summary>
    /// Any name without its own case, such as code1, falls through to a backend answer with error
    /// code 1.
    /// </summary>
    private static BackendFault Make(string kind) => kind switch
    {
        "500" => BackendFault.HttpStatus(500),
        "drop" => BackendFault.Drop(),
        "403" => BackendFault.HttpStatus(403),
        "malformed" => BackendFault.Malformed(),
        _ => BackendFault.ServerCode(1),
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void An_undeliverable_collection_stays_queued_stops_the_sender_and_raises_the_error(string fault, int tries, long code, int status)
    {
        _h.StartGame();
        // More faults are queued than tries expected, so an unwanted retry would fail again and
        // show up in the request count instead of delivering the collection.
        for (var i = 0; i < 5; i++)
        {
            _h.Fake.Fault("collection", Make(fault));
        }

        Burst(3);
        _h.RunUntil(() => _h.Backend.CommandsSender.IsStopped && !_h.Backend.CommandsSender.IsSending);
        // Two more commands after the stop, followed by 200 frames, give the sender every chance
        // to send. The first three must stay in the queued collection and the new two in the open
        // one.
        Burst(2);
        for (var i = 0; i < 200; i++)
        {
            _h.Frame();
        }

        Assert.Equal(tries, _h.Fake.Of("collection").Length);
        var error = Assert.IsType<ErrorResponseDataHandler.ServerError>(Assert.Single(_h.Recorder.All));
        Assert.Equal(code, error.Code);
        Assert.Equal(status, error.StatusCode);
        Assert.Equal(3, Assert.Single(_h.Backend.CommandsSender.Queue).Commands.Count);
        Assert.Equal(2, _h.Backend.CommandsSender.OpenCollection.Commands.Count);
        Assert.False(_h.Backend.IsCommandSenderActive);
        // The error message must not repeat this text, since messages may end up in logs or on
        // screen.
        if (fault == "malformed")
        {
            Assert.DoesNotContain("secret-access", error.Message);
        }
    }

    [Fact]
    public void A_slow_reply_is_waited_for_and_nothing_is_sent_twice()
    {
        _h.StartGame();
        // The fake signals Arrived when the request reaches it and withholds the reply until
        // Release is set, so the test controls how long the sender waits.
        var slow = _h.Fake.Fault("collection", BackendFault.Hold());

        Burst(2);
        _h.RunUntil(() => slow.Arrived.Task.IsCompleted);

        // Game time runs on while the reply is out (short of the lost-connection warning): the collection waits.
        for (var i = 0; i < 100; i++)
        {
            _h.Frame(0.1);
        }

        // Ten seconds of game time have passed, and the collection stays queued until its reply
        // arrives. A timeout or second send would show later as an extra body, a recorded wait or
        // an error.
        Assert.True(_h.Backend.CommandsSender.IsSending);
        Assert.Single(_h.Backend.CommandsSender.Queue);
        slow.Release.SetResult();
        _h.RunUntil(() => _h.Backend.CommandsSender.Queue.Count == 0 && !_h.Backend.CommandsSender.IsSending);
        Burst(1);
        _h.RunUntil(() => _h.Fake.Of("collection").Length == 2 && !_h.Backend.CommandsSender.IsSending);

        Assert.Equal([2, 1], Collections().Select(b => b["Commands"]!.AsArray().Count));
        Assert.Empty(_h.Recorder.All);
        Assert.Empty(_h.Delay.Waits);
        Assert.Empty(_h.LostConnectionWarnings);
    }

    /// <summary>
    /// Its property throws when read, so the collection fails while being turned into JSON, before
    /// any request goes out.
    /// </summary>
    private sealed class BrokenInput : QuillMoor.Common.ICommandInputData
    {
        public int Value => throw new InvalidOperationException("cannot be written");
        public string GetCommandName() => "hero:broken";
    }

    [Fact]
    public void A_collection_that_cannot_be_written_stops_the_sender_with_an_error_instead_of_retrying_silently()
    {
        _h.StartGame();

        // Goes straight to the backend because the processor has no command registered for this
        // input.
        _h.Backend.SendCommand(new CommandData { Command = "hero:broken", Parameters = new BrokenInput() }, false);
        _h.RunUntil(() => _h.Backend.CommandsSender.IsStopped && !_h.Backend.CommandsSender.IsSending);

        Assert.Contains("cannot be written", Assert.Single(_h.Recorder.Of<ErrorResponseDataHandler.ServerError>()).Message);
        // The collection stays queued though it cannot be written, and the fake has recorded no
        // request.
        Assert.Single(_h.Backend.CommandsSender.Queue);
        Assert.Empty(_h.Fake.Of("collection"));
    }
}
