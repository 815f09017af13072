/*
 * Checks what can be observed from outside the process: replies, the health and metrics routes,
 * log lines, exit codes and posted results. OperatorTests shares one running server, while
 * ServerLifeTests starts its own for each case, because start-up options, warm-up and stopping
 * cannot be tried on a shared one. Its tests wait for a log line or a post before they go on,
 * since the server is a separate process. Where the order of events matters, a closed
 * ResultReceiver holds a calculation in its slot until the test opens it.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Brix.Server.Tests.Support;

namespace Brix.Server.Tests.Blackbox;

/// <summary>What an operator sees of a running server: character sets, the health route, metrics and log lines.</summary>
public sealed partial class OperatorTests : IClassFixture<ServerFixture>
{
    private readonly ServerFixture _f;

    public OperatorTests(ServerFixture f) => _f = f;

    [Theory]
    [InlineData("utf-8", HttpStatusCode.OK)]
    [InlineData("utf-16", HttpStatusCode.OK)]
    [InlineData("iso-8859-1", HttpStatusCode.OK)]
    [InlineData("utf-7", HttpStatusCode.UnsupportedMediaType)]
    [InlineData("x-no-such-set", HttpStatusCode.UnsupportedMediaType)]
    public async Task A_body_is_read_in_its_declared_character_set_and_an_unreadable_set_gets_415(string charset, HttpStatusCode expected)
    {
        var text = Requests.Squad(3).With("StageDefId", 2).ToJsonString();
        // For the refused sets the body is plain ASCII, since Encoding.GetEncoding would throw for
        // a name it does not know. GetBytes writes no byte order mark, so a UTF-16 body can be
        // recognized by its declared set alone.
        var bytes = expected == HttpStatusCode.OK ? Encoding.GetEncoding(charset).GetBytes(text) : Encoding.ASCII.GetBytes(text);
        using var content = new ByteArrayContent(bytes);
        // Added without validation, so that the header reaches the server exactly as written,
        // unknown names included.
        content.Headers.TryAddWithoutValidation("Content-Type", "application/json; charset=" + charset);
        using var reply = await _f.Server.Client.PostAsync("/campaign", content);
        var answer = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!.AsObject();
        Assert.Equal(expected, reply.StatusCode);
        Assert.Equal(expected == HttpStatusCode.OK, (bool)answer["Success"]!);
        if (expected != HttpStatusCode.OK)
        {
            // The message repeats the name as the client sent it, which shows the operator what to
            // correct.
            Assert.Equal("Unsupported character set: " + charset, (string)answer["Error"]!["Message"]!);
        }
    }

    [Fact]
    public async Task Health_answers_ok_and_metrics_carry_process_and_runtime_figures_beside_the_queue()
    {
        using var health = await _f.Server.Client.GetAsync("/health");
        Assert.Equal(HttpStatusCode.OK, health.StatusCode);
        Assert.Equal("ok", await health.Content.ReadAsStringAsync());

        var metrics = await _f.Server.Client.GetStringAsync("/metrics");
        foreach (var name in new[] { "QueueSize", "RunningCount", "FreeCount", "process_working_set_bytes", "process_cpu_seconds_total", "dotnet_collection_count_total", "dotnet_total_memory_bytes" })
        {
            // Accepts a line such as name 3 or name{a="b"} 1.5e+07: the label block is optional
            // and the value must be a plain number. With (?m) the anchors match at line ends, so
            // the whole line has to fit.
            Assert.Matches("(?m)^" + name + "(\\{[^}]*\\})? [0-9.e+-]+$", metrics);
        }
    }

    [Fact]
    public async Task Log_lines_carry_a_utc_timestamp_and_a_level()
    {
        // The cut-off JSON brings the "refused with 400" line and the request for stage 999 below
        // the "failed" warning; "Listening on" dates from the server's start.
        await _f.PostAsync("/campaign", "{\"Seed\":");
        (var status, _) = await _f.PostAsync("/campaign", Requests.Squad(1).With("StageDefId", 999).ToJsonString());
        Assert.Equal(HttpStatusCode.OK, status);
        // The console logger writes from its own queue, so a line may follow its answer by a moment.
        foreach ((var level, var text) in new[] { ("info", "Listening on http://127.0.0.1:"), ("warn", "Calculation on /campaign failed"), ("info", "Request /campaign refused with 400") })
        {
            Assert.True(SpinWait.SpinUntil(() => Lines().Any(l => IsLine(l, level, text)), Patience.Limit), level + " " + text + " in " + _f.Server.Errors);
        }
    }

    /// <summary>
    /// Reads the log afresh on each call, so a polling caller sees lines that have arrived since.
    /// Trimming removes a carriage return left by the split.
    /// </summary>
    private string[] Lines() => _f.Server.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Matches when the line has the full prefix, the wanted level and the text. The level is taken
    /// from the prefix, so a level word inside the message does not count.
    /// </summary>
    private static bool IsLine(string line, string level, string text)
    {
        var m = LogLine().Match(line);
        return m.Success && m.Groups[1].Value == level && line.Contains(text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Requires a timestamp with exactly three digits of milliseconds and a Z, then one of six
    /// level names, the category and a number in brackets, as in "warn: Brix.Server[0] ". The level
    /// is group 1, which IsLine reads.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z (trce|dbug|info|warn|fail|crit): Brix\.Server\[\d+\] ")]
    private static partial Regex LogLine();
}

/// <summary>Start-up, help and stopping, each with a server of its own.</summary>
public sealed class ServerLifeTests
{
    [Fact]
    public void Help_prints_the_options_and_starts_nothing()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The server's assembly is expected beside the test assembly, in the test's output folder.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brix.Server.dll"));
        start.ArgumentList.Add("--help");
        using var process = Process.Start(start)!;
        // Read before waiting for the exit: a process whose output pipe is full would block and
        // not end.
        var text = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit((int)Patience.Limit.TotalMilliseconds));
        Assert.Equal(0, process.ExitCode);
        // Each option must be named in the help text, so an option renamed in the help alone or
        // dropped from it fails here.
        foreach (var option in new[] { "usage: Brix.Server", "baseAddress", "definitionsRoot", "maxConcurrent", "responseEndpoint", "fightLogOn", "--warm-up", "/health" })
        {
            Assert.Contains(option, text, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(false, "Definitions version v1 warm")]     // settled, or stopped at its limit on a loaded machine
    [InlineData(true, "Definitions warm-up skipped for v2:")]
    public async Task The_newest_definitions_version_is_warmed_before_the_server_reports_ready(bool broken, string line)
    {
        using var root = new FixtureRoot();
        if (broken)
        {
            // A folder v2 beside v1 is the newest version, and its one sheet is not valid JSON.
            // The server must then skip the warm-up and still start.
            var folder = Directory.CreateDirectory(Path.Combine(root.Root, "v2"));
            File.WriteAllText(Path.Combine(folder.FullName, "Heroes.json"), "{ not json");
        }

        using var server = new ServerProcess(root.Root, 1, string.Empty, "--warm-up", "20");
        using var health = await server.Client.GetAsync("/health");
        Assert.Equal(HttpStatusCode.OK, health.StatusCode);
        Assert.True(SpinWait.SpinUntil(() => server.Errors.Contains("Listening on", StringComparison.Ordinal), Patience.Limit), server.Errors);
        var log = server.Errors;
        // IndexOf returns -1 for a line that is missing, which the lower bound of 0 rejects; the
        // upper bound requires the line to come before "Listening on".
        Assert.InRange(log.IndexOf(line, StringComparison.Ordinal), 0, log.IndexOf("Listening on", StringComparison.Ordinal));
        Assert.False(server.HasExited);
    }

    [Fact]
    public async Task Health_answers_warming_up_until_the_warm_up_is_done_and_ok_from_then_on()
    {
        using var root = new FixtureRoot();
        // Filled by the polling task and read here after that task has been awaited, so it needs
        // no lock.
        var answers = new List<string>();
        using var stop = new CancellationTokenSource();
        var polling = Task.CompletedTask;
        // The callback receives the server's address and starts the polling, so the answers given
        // during the warm-up are seen too. Polling after the constructor had returned could miss
        // them.
        using (var server = new ServerProcess(root.Root, 1, string.Empty, address => polling = PollHealthAsync(address, answers, stop.Token), "--warm-up", "20"))
        {
            Assert.True(SpinWait.SpinUntil(() => server.Errors.Contains("Listening on", StringComparison.Ordinal), Patience.Limit), server.Errors);
            // Goes on polling for a while after the start, so that a fall back from "ok" to
            // "warming up" would be recorded.
            await Task.Delay(200);
            await stop.CancelAsync();
            // Waits for the last poll before the list is read and the server is disposed; an
            // unexpected failure of the polling also surfaces here.
            await polling;
            var log = server.Errors;
            // The warm-up line must exist and stand before the "Ready " line, which is the order
            // the health answers show from outside.
            Assert.InRange(log.IndexOf("Definitions version v1 warm", StringComparison.Ordinal), 0, log.IndexOf("Ready ", StringComparison.Ordinal));
        }

        // Each change of answer once: refused connections until the host listens, then warming up, then ok for good.
        Assert.Equal(["503 warming up", "200 ok"], answers);
    }

    /// <summary>
    /// Asks for the health route about every 5 ms and records an answer when it differs from the
    /// last one. Four answers of 503, 503, 200, 200 leave two entries, while 503, 200, 503 leaves
    /// three and fails the caller's comparison.
    /// </summary>
    private static async Task PollHealthAsync(Uri address, List<string> answers, CancellationToken stop)
    {
        using var client = new HttpClient { BaseAddress = address, Timeout = Patience.Limit };
        while (!stop.IsCancellationRequested)
        {
            try
            {
                // The stop token is not passed on, so a stop ends the loop between two requests
                // instead of cancelling one and failing the test.
                using var reply = await client.GetAsync("/health", CancellationToken.None);
                var answer = (int)reply.StatusCode + " " + await reply.Content.ReadAsStringAsync(CancellationToken.None);
                if (answers.Count == 0 || answers[^1] != answer)
                {
                    answers.Add(answer);
                }
            }
            catch (HttpRequestException)
            {
                // Not listening yet.
            }

            await Task.Delay(5, CancellationToken.None);
        }
    }

    [Fact]
    public async Task A_warmed_server_answers_as_an_unwarmed_one_and_its_warm_up_leaves_no_trace()
    {
        using var root = new FixtureRoot();
        // Taken before the first server starts, so that a file added, changed or removed by the
        // warm-up shows as a difference.
        var sheets = Files(root.Root);
        var fightLogs = Files(Path.Combine(Environment.CurrentDirectory, "FightLogs"));
        using var receiver = new ResultReceiver();
        var answers = new List<string>();
        // Counts the results requested so far, because both servers post to the same receiver: 0
        // are expected before the first round's request and 1 before the second's.
        var posted = 0;
        // The first round runs with the warm-up and the second without it. The two use the same
        // definitions folder, receiver and requests, so their answers can be compared.
        foreach (var warmUp in new[] { "20", "0" })
        {
            using var server = new ServerProcess(root.Root, 1, receiver.Endpoint, "fightLogOn", "--warm-up", warmUp);
            Assert.True(SpinWait.SpinUntil(() => server.Errors.Contains("Listening on", StringComparison.Ordinal), Patience.Limit), server.Errors);
            // Shows that the two rounds really differ: the warm-up line appears with "20" and is
            // absent with "0".
            Assert.Equal(warmUp != "0", server.Errors.Contains("Definitions version v1 warm", StringComparison.Ordinal));
            Assert.DoesNotContain("warn:", server.Errors, StringComparison.Ordinal);
            Assert.DoesNotContain("refused", server.Errors, StringComparison.Ordinal);

            // Nothing counted, written or posted by the warm-up.
            Assert.DoesNotContain("calculation_duration_seconds_count", await server.Client.GetStringAsync("/metrics"), StringComparison.Ordinal);
            Assert.Equal(sheets, Files(root.Root));
            Assert.Equal(fightLogs, Files(Path.Combine(Environment.CurrentDirectory, "FightLogs")));
            Assert.Equal(posted, receiver.Posts.Count);

            using var health = await server.Client.GetAsync("/health");
            Assert.Equal("ok", await health.Content.ReadAsStringAsync());
            foreach (var route in new[] { "/campaign", "/tower" })
            {
                using var content = new StringContent(Requests.Squad(7).With("StageDefId", 1).ToJsonString());
                using var reply = await server.Client.PostAsync(route, content);
                answers.Add(WithoutTimes(await reply.Content.ReadAsStringAsync()));
            }

            using (var offline = new StringContent(Requests.Offline(5, 1, stopAtCheckpoint: 3).ToJsonString()))
            {
                using var reply = await server.Client.PostAsync("/offline", offline);
                Assert.Equal("ok", await reply.Content.ReadAsStringAsync());
            }

            // Waits for this round's result before taking the last post; otherwise the second
            // round could read the result of the first.
            Assert.True(await receiver.WaitForAsync(++posted, Patience.Limit), server.Errors);
            answers.Add(WithoutTimes(receiver.Posts.Last().Body));
        }

        // Two identical errors would pass the comparison below, so success is required first.
        Assert.All(answers, a => Assert.Contains("\"Success\":true", a, StringComparison.Ordinal));
        // Entries 0 to 2 are the warmed server's campaign, tower and offline answers, and entries
        // 3 to 5 the same three from the unwarmed one.
        Assert.Equal(answers[..3], answers[3..]);
    }

    /// <summary>
    /// Describes each file under the folder by path, length and time of last write, so a rewrite of
    /// the same length shows too. Sorted, because the order of enumeration is not guaranteed. A
    /// folder that does not exist gives an empty array, the same as an empty folder.
    /// </summary>
    private static string[] Files(string folder) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(f => f + " " + new FileInfo(f).Length + " " + File.GetLastWriteTimeUtc(f).Ticks).Order(StringComparer.Ordinal).ToArray()
            : [];

    // The phase times differ from run to run; everything else must not.
    private static string WithoutTimes(string answer)
    {
        var node = JsonNode.Parse(answer)!;
        Strip(node);
        return node.ToJsonString();

        // Walks objects and arrays to any depth and removes the three times wherever they occur.
        // Plain values and nulls have no children and end the walk.
        static void Strip(JsonNode? node)
        {
            if (node is JsonObject o)
            {
                // Removal is done before the loop over the children, since an object must not be
                // changed while it is being enumerated.
                foreach (var name in new[] { "CalculationTime", "DefinitionLoadTime", "ModelLoadTime" })
                {
                    o.Remove(name);
                }

                foreach (var (_, child) in o)
                {
                    Strip(child);
                }
            }
            else if (node is JsonArray a)
            {
                foreach (var child in a)
                {
                    Strip(child);
                }
            }
        }
    }

    [Fact]
    public void A_missing_response_endpoint_is_warned_about_at_start()
    {
        using var root = new FixtureRoot();
        using var server = new ServerProcess(root.Root, 1, string.Empty);
        // The warning reaches the test through the process's output, so it is waited for and not
        // expected at once.
        Assert.True(SpinWait.SpinUntil(() => server.Errors.Contains("No response endpoint given", StringComparison.Ordinal), Patience.Limit), server.Errors);
    }

    [Fact]
    public async Task A_stop_signal_lets_the_running_calculation_post_its_result_and_posts_an_error_for_each_queued_one()
    {
        using var root = new FixtureRoot();
        using var receiver = new ResultReceiver(startOpen: false);
        using var server = new ServerProcess(root.Root, 1, receiver.Endpoint);
        // With one slot, request 1 runs while 2 and 3 stay queued; the ids reappear in the posted
        // paths.
        for (var id = 1; id <= 3; id++)
        {
            using var content = new StringContent(Requests.Offline(id, id).ToJsonString());
            using var reply = await server.Client.PostAsync("/offline", content);
            Assert.Equal("ok", await reply.Content.ReadAsStringAsync());
        }

        // The first result is posted and held by the receiver, so its calculation keeps the one slot.
        Assert.True(await receiver.WaitForAsync(1, Patience.Limit), server.Errors);
        // Not awaited yet: the first calculation's post is still held, and the stop is expected to
        // wait for it. Awaiting here would keep the test from reaching Open.
        var stopped = server.StopWithSignalAsync();
        // Three posts before the receiver opens mean that the errors for the queued requests do
        // not wait for the running calculation to finish.
        Assert.True(await receiver.WaitForAsync(3, Patience.Limit), server.Errors);
        receiver.Open();
        Assert.Equal(0, await stopped);

        // ToDictionary throws on a repeated path, so a calculation answered twice would fail the
        // test.
        var posts = receiver.Posts.ToDictionary(p => p.Path, p => p.Body);
        // The running calculation ends on the result route and the two queued ones on the error
        // route, so none of the three accepted requests goes unanswered.
        Assert.Equal(["/result/901/1", "/result/error/902/2", "/result/error/903/3"], posts.Keys.Order().ToArray());
        Assert.True((bool)JsonNode.Parse(posts["/result/901/1"])!["Success"]!);
        Assert.Equal("The server stopped before this calculation started", (string)JsonNode.Parse(posts["/result/error/902/2"])!["Error"]!["Message"]!);
        Assert.Contains("Stopped: every accepted offline calculation answered", server.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_legacy_offline_request_waits_for_a_slot_under_the_offline_bound()
    {
        using var root = new FixtureRoot();
        using var receiver = new ResultReceiver(startOpen: false);
        using var server = new ServerProcess(root.Root, 1, receiver.Endpoint);
        // Occupies the one slot: the receiver is closed, so this calculation keeps it until Open
        // is called.
        using (var content = new StringContent(Requests.Offline(1, 1).ToJsonString()))
        {
            using var reply = await server.Client.PostAsync("/offline", content);
            Assert.Equal("ok", await reply.Content.ReadAsStringAsync());
        }

        Assert.True(await receiver.WaitForAsync(1, Patience.Limit), server.Errors);
        using var legacyBody = new StringContent(Requests.Offline(5, 1).With("OfflineSeconds", 60).ToJsonString());
        // Kept as a task, because the answer cannot come before a slot is free. The body is
        // declared outside a block of its own so that it outlives the request.
        var legacy = server.Client.PostAsync("/", legacyBody);

        // Held in the queue while the one slot is taken by the offline calculation whose post is held.
        Assert.True(SpinWait.SpinUntil(() => server.Client.GetStringAsync("/metrics").Result.Contains("\nQueueSize 1", StringComparison.Ordinal), Patience.Limit));
        // Being queued must also mean being unanswered: the legacy route replies with the result
        // itself, not with an early "ok".
        Assert.False(legacy.IsCompleted);

        // Releases the held post, which frees the slot and lets the legacy request be calculated.
        receiver.Open();
        using var answer = await legacy;
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.True((bool)JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["Success"]!);
    }
}
