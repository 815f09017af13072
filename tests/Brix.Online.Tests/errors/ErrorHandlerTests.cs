/*
 * Checks how failed and successful replies become events. A recorder listens on an event
 * aggregator made for each test, a handler is given one reply, and the test looks at what was
 * raised. The recorder has to exist before the reply is handled, or the event would be missed.
 * Success replies also pass to a successor that runs the pushed commands, and the order of those
 * two steps is checked.
 */
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Online.Tests.Errors;

public sealed class ErrorHandlerTests
{
    /// <summary>
    /// Status 418 is the same in each reply, so finding it in the event proves it was carried over
    /// from the error.
    /// </summary>
    private static ResponseData Failed(long code, string? requestId = "0123456789abcdef", string? message = "boom") =>
        new() { Success = false, RequestId = requestId, Error = new ErrorData { Code = code, ErrorMessage = message, StatusCode = 418 } };

    /// <summary>
    /// The last row is 4 + 2^32 = 4294967300. Cut to 32 bits it would become 4 and pass for an
    /// outdated client, so codes must be compared as 64-bit values.
    /// </summary>
    [Theory]
    [InlineData(4L, typeof(ErrorResponseDataHandler.ClientVersionOutdated))]
    [InlineData(10L, typeof(ErrorResponseDataHandler.BackendMaintenance))]
    [InlineData(12L, typeof(ErrorResponseDataHandler.BackendMaintenance))]
    [InlineData(10001L, typeof(ErrorResponseDataHandler.ReleaseVersionOutdated))]
    [InlineData(3L, typeof(ErrorResponseDataHandler.ServerError))]
    [InlineData(4L + (1L << 32), typeof(ErrorResponseDataHandler.ServerError))]
    public void Each_code_raises_one_event(long code, Type expected)
    {
        var events = new EventAggregator();
        var recorder = new EventRecorder(events);

        new ErrorResponseDataHandler(events).HandleResponseData(Failed(code));

        Assert.IsType(expected, Assert.Single(recorder.All));
    }

    /// <summary>
    /// The hash is the first eight characters of the request id; a shorter id is used whole and a
    /// missing one gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef", "01234567")]
    [InlineData("abc", "abc")]
    [InlineData(null, "")]
    public void Server_error_carries_the_short_request_id_the_message_and_the_status(string? requestId, string hash)
    {
        var events = new EventAggregator();
        var recorder = new EventRecorder(events);

        new ErrorResponseDataHandler(events).HandleResponseData(Failed(3, requestId, "bad {\"RememberMeToken\":\"abc\"}"));

        var error = Assert.Single(recorder.Of<ErrorResponseDataHandler.ServerError>());
        Assert.Equal(hash, error.Hash);
        Assert.Equal(418, error.StatusCode);
        // The token's value is masked before the message reaches the event, while the text around
        // it stays as it was.
        Assert.Equal("bad {\"RememberMeToken\":\"***\"}", error.Message);
    }

    /// <summary>
    /// Code 2 becomes a failed login, but code 4 keeps its own event, so an outdated client is
    /// still reported as such during login.
    /// </summary>
    [Theory]
    [InlineData(2L, typeof(LoginResponseDataHandler.LoginFailedEvent))]
    [InlineData(4L, typeof(ErrorResponseDataHandler.ClientVersionOutdated))]
    public void Login_handler_turns_ordinary_failures_into_login_failed(long code, Type expected)
    {
        var events = new EventAggregator();
        var recorder = new EventRecorder(events);

        new LoginResponseDataHandler(events).HandleResponseData(Failed(code));

        Assert.IsType(expected, Assert.Single(recorder.All));
    }

    [Fact]
    public void A_successful_reply_is_announced_before_the_successor_runs_its_pushed_commands()
    {
        var events = new EventAggregator();
        var handler = new ErrorResponseDataHandler(events);
        var log = new PushLog();
        var executor = new CommandsExecutor<PushLog>(log);
        executor.AddCommand<FriendsRefreshEnvelope, FriendsRefreshCommand>();
        handler.SetSuccessor(executor);
        // Starts at -1 so that an announcement that never came differs from one that came with 0
        // commands run.
        var ranWhenAnnounced = -1;
        events.Register<ErrorResponseDataHandler.SucessResponse>(_ => ranWhenAnnounced = log.Ran.Count);
        // The second envelope has a name the executor does not know; it must be skipped without
        // disturbing the first.
        var reply = new CommandResponseData { Success = true, Data = new CommandsCollectionData { Commands = [new FriendsRefreshEnvelope(), new CommandDataEnvelope { Command = "x" }] } };

        handler.HandleResponseData(reply);

        Assert.Equal(0, ranWhenAnnounced);
        Assert.Equal(["friends"], log.Ran);
    }

    /// <summary>
    /// The match is for a complete entry anywhere in the message: surrounding text does no harm,
    /// but a fragment such as "Invalid" is not enough. Null and empty messages are never ignored.
    /// </summary>
    [Theory]
    [InlineData("prefix Sub-emitters must be children of the system that spawns them suffix", true)]
    [InlineData("Invalid asset key", true)]
    [InlineData("Sub-emitters", false)]
    [InlineData("Invalid", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("NullReferenceException in HeroModel", false)]
    public void An_error_is_ignored_only_when_it_contains_a_whole_ignore_entry(string? message, bool ignored) => Assert.Equal(ignored, IgnoredErrors.IsIgnored(message));
}
