/*
 * Covers refused methods, clients that hang up and a stop signal under load. The first class
 * shares one server among its tests and reads that server's error output as a log, so counts are
 * taken as differences from an earlier count. The second class starts a server of its own because
 * it stops it. Both use raw sockets where the test must control when a connection closes or when
 * its bytes are sent, which HttpClient hides.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Brix.Server.Tests.Support;

namespace Brix.Server.Tests.Blackbox;

/// <summary>What a client of the calculation routes meets: only POST calculates, and clients that hang up are one line each.</summary>
public sealed class MethodTests : IClassFixture<ServerFixture>
{
    private readonly ServerFixture _f;

    public MethodTests(ServerFixture f) => _f = f;

    [Theory]
    [InlineData("GET", "/campaign")]
    [InlineData("PUT", "/campaign")]
    [InlineData("DELETE", "/campaign")]
    [InlineData("PATCH", "/offline")]
    [InlineData("HEAD", "/tower")]
    [InlineData("OPTIONS", "/arena")]
    [InlineData("GET", "/")]
    public async Task A_calculation_route_answers_another_method_than_post_with_405_and_the_allowed_method(string method, string path)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), path);
        // The three methods left out are sent without a body; the others carry a valid campaign
        // request, so that only the method can be the reason for the refusal.
        if (method is not ("GET" or "HEAD" or "OPTIONS"))
        {
            request.Content = new StringContent(Requests.Squad(1).With("StageDefId", 2).ToJsonString(), Encoding.UTF8, "application/json");
        }

        using var reply = await _f.Server.Client.SendAsync(request);

        Assert.Equal(HttpStatusCode.MethodNotAllowed, reply.StatusCode);
        // HttpClient files Allow under the content headers, not the response headers.
        Assert.Equal(["POST"], reply.Content.Headers.Allow);
        // A HEAD reply has no body by the HTTP rules, so there is no error object to parse. For
        // the others the message reads, for example, "GET is not allowed on /campaign; use POST".
        if (method != "HEAD")
        {
            var error = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!.AsObject();
            Assert.False((bool)error["Success"]!);
            Assert.Equal(method + " is not allowed on " + path + "; use POST", (string)error["Error"]!["Message"]!);
        }

        // A valid post must still calculate on the same server after the refusal.
        Assert.True((bool)(await _f.PostOkAsync("/campaign", Requests.Squad(1).With("StageDefId", 2)))["Success"]!);
    }

    [Fact]
    public async Task The_operator_routes_still_answer_get()
    {
        Assert.Equal("ok", await _f.Server.Client.GetStringAsync("/health"));
        Assert.Contains("QueueSize", await _f.Server.Client.GetStringAsync("/metrics"), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Clients_hanging_up_while_their_bodies_are_read_are_logged_with_one_information_line_each()
    {
        const int rounds = 3, clients = 12;
        // The log is shared with the other tests of this class and only grows, so the lines
        // already there are subtracted.
        var before = Lines("dropped: its client has gone").Length;
        for (var round = 0; round < rounds; round++)
        {
            // Waits run from 100 to 155 ms, meant to let the server read the head and start on the
            // body before the close. Each of the 36 hang-ups must then leave a line.
            await Task.WhenAll(Enumerable.Range(0, clients).Select(i => HangUpAsync(i, TimeSpan.FromMilliseconds(100 + i * 5))));
        }

        // Log lines come some time after the close, so this polls for at least 36 new ones. The
        // exact count is checked after one more request, which would show up any surplus line.
        Assert.True(SpinWait.SpinUntil(() => Lines("dropped: its client has gone").Length >= before + rounds * clients, Patience.Limit), _f.Server.Errors);
        Assert.True((bool)(await _f.PostOkAsync("/campaign", Requests.Squad(1).With("StageDefId", 2)))["Success"]!);
        Assert.Equal(before + rounds * clients, Lines("dropped: its client has gone").Length);

        // Hang-ups at every moment of the read, many at once: a client that closed before its head was read leaves no line.
        before = Lines("dropped: its client has gone").Length;
        for (var round = 0; round < 30; round++)
        {
            // Random waits of 0 to 49 ms let some clients close before their head is read, so the
            // number of lines is no longer fixed: between 1 and 360 are accepted.
            await Task.WhenAll(Enumerable.Range(0, clients).Select(i => HangUpAsync(i, TimeSpan.FromMilliseconds(Random.Shared.Next(50)))));
        }

        Assert.True((bool)(await _f.PostOkAsync("/campaign", Requests.Squad(1).With("StageDefId", 2)))["Success"]!);
        Assert.InRange(Lines("dropped: its client has gone").Length - before, 1, 30 * clients);
        Assert.All(Lines("dropped: its client has gone"), l => Assert.Contains(" info: ", l, StringComparison.Ordinal));
        Assert.Empty(Lines("unhandled exception"));
        Assert.Empty(Lines(" fail: "));
        Assert.DoesNotContain("Exception", _f.Server.Errors, StringComparison.Ordinal);
    }

    // Sends the head and part of a body, waits while the server reads, then closes: half in order, half by a reset.
    private async Task HangUpAsync(int i, TimeSpan wait)
    {
        using var socket = new TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, _f.Server.Port);
        // The head promises 200000 bytes, but the body sent is 15 characters of JSON start plus
        // 1000 to 34000 letters, so the server is always left waiting for more when the client
        // closes.
        var head = "POST /campaign HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json\r\nContent-Length: 200000\r\n\r\n{\"Seed\":1,\"x\":\"";
        await socket.GetStream().WriteAsync(Encoding.ASCII.GetBytes(head + new string('a', 1000 + i * 3000)));
        await socket.GetStream().FlushAsync();
        await Task.Delay(wait);
        if (i % 2 == 0)
        {
            // A linger time of zero makes the close send a reset instead of the normal end of
            // stream. Even clients do this, odd ones close in order.
            socket.Client.LingerState = new LingerOption(true, 0);
        }
    }

    /// <summary>
    /// Splits the whole error output anew on each call, so a repeated call sees lines written
    /// since. Letter case is ignored.
    /// </summary>
    private string[] Lines(string text) =>
        _f.Server.Errors.Split('\n').Where(l => l.Contains(text, StringComparison.OrdinalIgnoreCase)).ToArray();
}

/// <summary>A stop signal under load, with a server of its own.</summary>
public sealed class StopUnderLoadTests
{
    [Fact]
    public async Task Every_request_accepted_before_a_stop_signal_gets_its_result_or_a_503_with_the_error_shape()
    {
        using var root = new FixtureRoot();
        using var receiver = new ResultReceiver();
        using var server = new ServerProcess(root.Root, 2, receiver.Endpoint);
        // 160 campaign and 40 offline requests, 200 in all. The campaign ones come first, so the
        // first client waits for a calculated answer.
        var bodies = Enumerable.Range(1, 160).Select(i => ("/campaign", Requests.Squad(i, 30).With("StageDefId", 2).ToJsonString()))
            .Concat(Enumerable.Range(1, 40).Select(i => ("/offline", Requests.Offline(i, i).ToJsonString())))
            .ToList();

        // The definitions are read before the flood, so calculations are running when the signal comes.
        Assert.True((bool)JsonNode.Parse(await (await server.Client.PostAsync("/campaign", new StringContent(bodies[0].Item2))).Content.ReadAsStringAsync())!["Success"]!);

        // Every request on a connection of its own, its head and body sent before the signal.
        var clients = new List<TcpClient>();
        try
        {
            foreach ((var path, var body) in bodies)
            {
                var client = new TcpClient();
                await client.ConnectAsync(IPAddress.Loopback, server.Port);
                var bytes = Encoding.UTF8.GetBytes(body);
                // Connection: close makes the server end the connection after its answer, which is
                // how ReadAnswerAsync knows the answer is complete. The length is counted in bytes
                // of the encoded body.
                var head = "POST " + path + " HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json\r\nConnection: close\r\nContent-Length: " + bytes.Length + "\r\n\r\n";
                await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(head).Concat(bytes).ToArray());
                clients.Add(client);
            }

            // Waits until the first client has answer bytes to read, so the signal falls after at
            // least one answer and with the rest of the flood already sent.
            Assert.True(SpinWait.SpinUntil(() => clients[0].Available > 0, Patience.Limit));
            var stopped = server.StopWithSignalAsync();
            // The answers are read while the server is stopping; only then is the stop itself
            // awaited, and it must give 0.
            var answers = await Task.WhenAll(clients.Select(ReadAnswerAsync));
            Assert.Equal(0, await stopped);

            // Status 0 is checked first and by count, so lost requests are reported with their
            // number and the server's errors instead of as a bad status.
            var unanswered = answers.Count(a => a.Status == 0);
            Assert.True(unanswered == 0, unanswered + " of " + answers.Length + " requests closed without an answer; " + server.Errors);
            Assert.All(answers, a =>
            {
                Assert.True(a.Status is 200 or 503, a.Status + " " + a.Body);
                if (a.Status == 503)
                {
                    Assert.Equal("The server is stopping", (string)JsonNode.Parse(a.Body)!["Error"]!["Message"]!);
                }
            });
            // Without this, a server that refused everything with 503 would pass.
            Assert.Contains(answers, a => a.Status == 200);
        }
        finally
        {
            clients.ForEach(c => c.Dispose());
        }
    }

    // The status and body of a raw answer; status 0 when the connection closed without one.
    private static async Task<(int Status, string Body)> ReadAnswerAsync(TcpClient client)
    {
        try
        {
            using var reader = new StreamReader(client.GetStream(), Encoding.UTF8);
            // Reads until the server closes the connection. Running past the limit throws a
            // TimeoutException, which is not caught here and fails the test.
            var text = await reader.ReadToEndAsync().WaitAsync(Patience.Limit);
            // "HTTP/1.1 " is 9 characters long, so in "HTTP/1.1 200 OK" the three characters from
            // index 9 are "200".
            var status = text.StartsWith("HTTP/1.1 ", StringComparison.Ordinal) ? int.Parse(text.AsSpan(9, 3), System.Globalization.CultureInfo.InvariantCulture) : 0;
            var split = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            return (status, split < 0 ? "" : Unchunk(text[(split + 4)..], text[..split]));
        }
        catch (IOException)
        {
            // A connection that breaks while being read counts as unanswered.
            return (0, "");
        }
    }

    /// <summary>
    /// Joins the chunks of a chunked body; any other body is returned as it is. For
    /// "5\r\nhello\r\n0\r\n\r\n" the size line ends at 1, five characters are taken from 3, and the
    /// next size line starts at 1 + 2 + 5 + 2 = 10, where size 0 ends the loop.
    /// </summary>
    private static string Unchunk(string body, string head)
    {
        if (!head.Contains("Transfer-Encoding: chunked", StringComparison.OrdinalIgnoreCase))
        {
            return body;
        }

        var text = new StringBuilder();
        var at = 0;
        while (true)
        {
            var end = body.IndexOf("\r\n", at, StringComparison.Ordinal);
            // Chunk sizes are hexadecimal: "1f" means 31.
            var size = Convert.ToInt32(body[at..end], 16);
            if (size == 0)
            {
                return text.ToString();
            }

            text.Append(body, end + 2, size);
            at = end + 2 + size + 2;
        }
    }
}
