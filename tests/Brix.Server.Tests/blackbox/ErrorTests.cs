/*
 * Sends broken, oversized and slow requests to a running server and checks the error answers and
 * that the server keeps working. The table in BadRequests feeds one theory, and its bodies come
 * from Valid, which builds a complete request and applies one change to it. The two socket tests
 * write raw HTTP, since they need bodies that are announced but not sent in full. The server is
 * shared by the whole class, so the tests finish by proving, or depend on, its still answering a
 * good request.
 */
using System.Net;
using System.Text.Json.Nodes;
using Brix.Server.Tests.Support;

namespace Brix.Server.Tests.Blackbox;

/// <summary>
/// Unreadable requests get a short JSON error with a 4xx status; a calculation that fails is answered with
/// status 200 and its error (with trace), which the backend reads like any answer; the server goes on.
/// </summary>
public sealed class ErrorTests : IClassFixture<ServerFixture>
{
    private readonly ServerFixture _f;

    public ErrorTests(ServerFixture f) => _f = f;

    /// <summary>
    /// A row holds the path, the body, the expected status and a part of the expected message. Rows
    /// with status 200 pass the request checks and fail in the calculation, such as stage 999,
    /// which has no row. Limits are tried one step beyond: 28,801 offline seconds against 28,800,
    /// and 10 slots against 9. Paths must match exactly, so a trailing slash or a capital letter is
    /// already an invalid path.
    /// </summary>
    public static TheoryData<string, string, HttpStatusCode, string> BadRequests() => new()
    {
        { "/nowhere", Valid(), HttpStatusCode.BadRequest, "Invalid path: /nowhere" },
        { "/campaign/", Valid(), HttpStatusCode.BadRequest, "Invalid path: /campaign/" },
        { "/Campaign", Valid(), HttpStatusCode.BadRequest, "Invalid path: /Campaign" },
        { "/metrics/", Valid(), HttpStatusCode.BadRequest, "Invalid path: /metrics/" },
        { "/campaign", "", HttpStatusCode.BadRequest, "Request body is empty" },
        { "/offline", "   ", HttpStatusCode.BadRequest, "Request body is empty" },
        { "/campaign", "{\"Seed\":", HttpStatusCode.BadRequest, "Request body is not valid JSON" },
        { "/campaign", "[1,2]", HttpStatusCode.BadRequest, "Request body is not valid JSON" },
        { "/campaign", "{\"Seed\":\"x\"}", HttpStatusCode.BadRequest, "Request body is not valid JSON" },
        { "/campaign", Valid(v => v.Remove("Squad")), HttpStatusCode.BadRequest, "Squad is missing" },
        { "/campaign", Valid(v => v.Remove("DefinitionsVersion")), HttpStatusCode.BadRequest, "DefinitionsVersion is missing" },
        { "/campaign", Valid(v => v["DefinitionsVersion"] = "../v1"), HttpStatusCode.BadRequest, "DefinitionsVersion must match" },
        { "/campaign", Valid(v => v["DefinitionsVersion"] = ".."), HttpStatusCode.BadRequest, "DefinitionsVersion does not name a folder" },
        { "/campaign", Valid(v => v["Heroes"]![0]!["InstId"] = -1), HttpStatusCode.BadRequest, "invalid stored hero record" },
        { "/offline", Valid(v => v["Player"] = null), HttpStatusCode.BadRequest, "Player is missing" },
        { "/arena", Valid(), HttpStatusCode.BadRequest, "Offense is missing" },
        { "/offline", Valid(v => v["MaxCalculationDuration"] = 3_000_000), HttpStatusCode.BadRequest, "MaxCalculationDuration is too long" },
        { "/", Valid(v => v["OfflineSeconds"] = -1), HttpStatusCode.BadRequest, "OfflineSeconds is negative or too long" },
        { "/campaign", Valid(v => v["StageDefId"] = 999), HttpStatusCode.OK, "Campaign has no row 999" },
        { "/campaign", Valid(v => v["DefinitionsVersion"] = "v9"), HttpStatusCode.OK, "Definitions sheet missing" },
        { "/event_boss", Valid(v => v["BossFightDefId"] = 5), HttpStatusCode.OK, "EventBossFights has no row 5" },
        { "/campaign", Valid(v => v["Squad"]!["Slots"]!.AsArray().RemoveAt(0)), HttpStatusCode.OK, "is this hero in squad?" },
        { "/", Valid(v => v["OfflineSeconds"] = 28_801), HttpStatusCode.BadRequest, "OfflineSeconds 28801 is over the longest offline time of 28800 s" },
        { "/", Valid(v => v["Squad"]!["Slots"] = ManySlots(10)), HttpStatusCode.BadRequest, "Squad has more than 9 slots" },
        { "/offline", Valid(v => v["Squad"]!["Slots"] = ManySlots(10)), HttpStatusCode.BadRequest, "Squad has more than 9 slots" },
        { "/campaign", Valid(v => v["Squad"]!["Slots"]!.AsArray().Add(new JsonObject { ["SlotDefId"] = 2, ["HeroInstId"] = 11 })), HttpStatusCode.BadRequest, "Squad holds slot 2 twice" },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public async Task A_bad_request_gets_a_json_error_and_the_next_request_is_answered(string path, string body, HttpStatusCode status, string message)
    {
        (var got, var text) = await _f.PostAsync(path, body);
        Assert.Equal(status, got);
        var error = JsonNode.Parse(text)!.AsObject();
        Assert.False((bool)error["Success"]!);
        // Refused requests and failed calculations carry the same code, 100; a reader tells them
        // apart by status and Trace.
        Assert.Equal(100, (int)error["Error"]!["Code"]!);
        // A part of the message is enough, as several rows give just its stable beginning, such as
        // "DefinitionsVersion must match".
        Assert.Contains(message, (string)error["Error"]!["Message"]!, StringComparison.Ordinal);
        // The trace must be there for a failed calculation and absent for a refused request, so
        // this checks both directions.
        Assert.Equal(status == HttpStatusCode.OK, error["Error"]!["Trace"] != null);

        // A good request straight after the bad one shows that the failure left nothing behind
        // that blocks or breaks the next calculation.
        var next = await _f.PostOkAsync("/campaign", Requests.Squad(1).With("StageDefId", 2));
        Assert.True((bool)next["Success"]!);
        Assert.False(_f.Server.HasExited);
    }

    [Fact]
    public async Task Clients_sending_their_bodies_slowly_hold_no_calculation_turn()
    {
        // More trickling senders than the server has turns: each has sent its head and one byte of its body.
        var slow = new List<System.Net.Sockets.TcpClient>();
        try
        {
            // The count grows with the machine: 8 processors give 12 slow senders.
            for (var i = 0; i < Environment.ProcessorCount + 4; i++)
            {
                var client = new System.Net.Sockets.TcpClient();
                await client.ConnectAsync(IPAddress.Loopback, _f.Server.Port);
                // The head promises 1000 bytes and a single brace follows, so the server goes on
                // waiting for the other 999.
                var head = "POST /campaign HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json\r\nContent-Length: 1000\r\n\r\n{";
                await client.GetStream().WriteAsync(System.Text.Encoding.ASCII.GetBytes(head));
                slow.Add(client);
            }

            // If a request took its turn before its body was read, the slow senders would occupy
            // the turns and this one would have to wait for them.
            var answer = await _f.PostOkAsync("/campaign", Requests.Squad(1).With("StageDefId", 2));
            Assert.True((bool)answer["Success"]!);

            // The good request was answered while every slow one is still being read, not after their time ran out.
            Assert.All(slow, c => Assert.Equal(0, c.Available));
        }
        finally
        {
            // Closing the connections ends the unfinished requests, so they do not linger on the
            // server the other tests share.
            slow.ForEach(c => c.Dispose());
        }
    }

    [Fact]
    public async Task A_body_over_the_size_limit_is_refused_with_413()
    {
        // A raw request that announces a body over the limit: the server answers before any of it is sent.
        using var socket = new System.Net.Sockets.TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, _f.Server.Port);
        using var stream = socket.GetStream();
        // Announces 5 * 1024 * 1024 = 5,242,880 bytes but sends one, so the refusal can rest on
        // the announced length alone.
        var head = "POST /campaign HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json\r\nContent-Length: " + (5 * 1024 * 1024) + "\r\n\r\n{";
        await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(head));
        using var reader = new StreamReader(stream);
        var statusLine = await reader.ReadLineAsync();
        Assert.Equal("HTTP/1.1 413 Payload Too Large", statusLine);
        // ReadToEndAsync returns when the server closes the connection, so the test also relies on
        // the server not keeping it open after the refusal.
        var rest = await reader.ReadToEndAsync();
        Assert.Contains("Request body is too large", rest, StringComparison.Ordinal);
        // The refusal ends that one connection; a new request must still be calculated.
        Assert.True((bool)(await _f.PostOkAsync("/campaign", Requests.Squad(1).With("StageDefId", 2)))["Success"]!);
    }

    /// <summary>
    /// Numbers the slots from 1 to count, so no slot occurs twice and the request is refused for
    /// its number of slots, not for a duplicate. The same hero stands in all of them.
    /// </summary>
    private static JsonArray ManySlots(int count) =>
        new(Enumerable.Range(1, count).Select(i => (JsonNode)new JsonObject { ["SlotDefId"] = i, ["HeroInstId"] = 11 }).ToArray());

    /// <summary>
    /// Starts from an offline request and adds a stage and a boss id, so that one body can be sent
    /// to different routes and a row's change is the fault it tests. The result is text, because
    /// other rows hold bodies that are not JSON at all. Without a change the request is returned
    /// complete, as the invalid path rows need it.
    /// </summary>
    private static string Valid(Action<JsonObject>? change = null)
    {
        var o = Requests.Offline(1, 1).With("StageDefId", 2).With("BossFightDefId", 1);
        change?.Invoke(o);
        return o.ToJsonString();
    }
}
