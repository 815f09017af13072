/*
 * Checks which messages AppLogsModel reports at each log level and what the posted records hold.
 * Messages reach the model through a detached logger or straight through its WriteLogMessage. Sent
 * then runs the harness until the posts have arrived and returns their parsed bodies.
 * InitializeAsync runs discovery only, so these tests report without a login.
 */
using System.Text.Json.Nodes;
using Brix.Online.Tests.Support;
using QuillMoor.BrixApplication;
using QuillMoor.Libraries.Logging;
using QuillMoor.Online;

namespace Brix.Online.Tests.Tracking;

public sealed class AppLogsTests : IAsyncLifetime
{
    private OnlineHarness _h = null!;
    private readonly Logger _logger = Detached();

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        _h.Await(_h.Backend.GetEndpointsAsync(_h.Fake.DiscoveryUrl));
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    // A logger fed only by this test: the global log stream carries other tests' lines. Another test's error
    // logged between the logger's subscription and its dispose stops it, so such a logger is not used.
    private static Logger Detached()
    {
        while (true)
        {
            var logger = new Logger();
            logger.Dispose();
            if (!logger.Stopped)
            {
                return logger;
            }
        }
    }

    private AppLogsModel Model(LogLevel level) =>
        new(_h.Session, _h.Backend, level, _logger, new AppLogSource { Platform = "Linux", Version = "0.1", RestartCounter = () => 2 });

    private JsonNode[] Sent(int expected)
    {
        // Waiting for the sender to drain as well lets surplus posts arrive. If one is expected
        // and two are sent, both are returned and the caller's exact check fails.
        _h.RunUntil(() => _h.Fake.Of("applogs").Length >= expected && _h.Backend.LogSender.Drained.IsCompleted);
        return _h.Fake.Of("applogs").Select(r => JsonNode.Parse(r.Body)!).ToArray();
    }

    private void Write(LogMessageType type, string message = "something happened") =>
        _logger.WriteLogMessage("Tag", message, "at Here()", Guid.Parse("0123abcd-0000-0000-0000-000000000000"), type);

    [Fact]
    public void Error_level_reports_the_first_error_only_and_no_warning()
    {
        using var model = Model(LogLevel.Error);
        Write(LogMessageType.Warning);
        Write(LogMessageType.Error, "first error");
        // An error stops the logger, so this message goes straight to the model. That way the
        // model's own rule is tested, not the logger's silence.
        model.WriteLogMessage("", "later", "", Guid.NewGuid(), LogMessageType.Exception);

        var record = Assert.Single(Sent(1));
        Assert.Equal("first error", record["description"]!.GetValue<string>());
        Assert.Equal("2", record["logLevel"]!.GetValue<string>());
        Assert.Equal("Error", record["logLevelString"]!.GetValue<string>());
        Assert.Equal("unknown", record["playerId"]!.GetValue<string>());
        // Only the first eight hex digits of the message's Guid are sent.
        Assert.Equal("0123abcd", record["uuid"]!.GetValue<string>());
        Assert.Equal(2, record["restartCounter"]!.GetValue<int>());
        Assert.Empty(_h.Fake.Of("applogs")[0].QlmrHeaderNames);
    }

    [Fact]
    public void Warning_level_reports_warnings_then_one_error_then_nothing()
    {
        using var model = Model(LogLevel.Warning);
        // The id is set after the model was built, yet all three records carry 77, so it is not
        // fixed at construction. Without an id the record says "unknown", as in the test above.
        _h.Session.playerId = 77;
        Write(LogMessageType.Log);
        Write(LogMessageType.Warning, "w1");
        // This text is left out although its level is allowed: the expected list goes from w1
        // straight to w2.
        Write(LogMessageType.Warning, "Sub-emitters must be children of the system that spawns them");
        Write(LogMessageType.Warning, "w2");
        // The error still gets through after two warnings, but it closes the report, so w3 is not
        // sent. Both skip the logger, which an error would stop.
        model.WriteLogMessage("", "e1", "", Guid.NewGuid(), LogMessageType.Error);
        model.WriteLogMessage("", "w3", "", Guid.NewGuid(), LogMessageType.Warning);

        var sent = Sent(3);
        Assert.Equal(["w1", "w2", "e1"], sent.Select(r => r["description"]!.GetValue<string>()));
        Assert.All(sent, r => Assert.Equal("77", r["playerId"]!.GetValue<string>()));
    }

    [Fact]
    public void The_line_of_a_failed_log_post_is_not_reported_again()
    {
        using var model = Model(LogLevel.Debug);
        // Reporting the failure of a log post could cause another failing post, and so on without
        // end. The plain line has the same type and does arrive, so the first is dropped for its
        // text, not its level.
        Write(LogMessageType.Log, "nolog Send to https://logs.example failed! statusCode=500 error=x");
        Write(LogMessageType.Log, "plain line");

        Assert.Equal("plain line", Assert.Single(Sent(1))["description"]!.GetValue<string>());
    }

    [Fact]
    public void None_reports_nothing()
    {
        using var model = Model(LogLevel.None);

        // None refuses even an exception, while Fatal lets an assert through and refuses an error.
        Assert.False(model.IsLogTypeAllowed(LogMessageType.Exception));
        Assert.True(Model(LogLevel.Fatal).IsLogTypeAllowed(LogMessageType.Assert));
        Assert.False(Model(LogLevel.Fatal).IsLogTypeAllowed(LogMessageType.Error));
    }
}
