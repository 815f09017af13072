using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Brix.Bench.Server;

/// <summary>
/// Hostile requests against the real server on loopback, under a 384 MiB heap limit: broken and huge bodies,
/// deep nesting, wrong types, unreadable character sets, oversized squads and offline times, unknown paths and
/// clients that leave mid-request, mixed with one fixed valid request whose answer must never change.
/// Reports crashes, 5xx answers other than 503, changed answers and the server's resident memory per quarter.
/// A fixed number of requests (`--fuzz N`, default 20000); the server is stopped at the end.
/// </summary>
internal static class ServerFuzz
{
    private const int Kinds = 16;

    public static int Run(string[] args)
    {
        int requests = 20_000, clients = 32;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--clients" && i + 1 < args.Length)
            {
                clients = int.Parse(args[++i], CultureInfo.InvariantCulture);
            }
            else if (int.TryParse(args[i], NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            {
                requests = n;
            }
        }

        using var fixture = new LoadFixture();
        using var receiver = new ServerLoadTest.PostCounter();
        var environment = new Dictionary<string, string> { ["DOTNET_GCHeapHardLimit"] = "0x18000000" };
        using var server = new ServerLoadTest.LoadServer(fixture.Root, 4, receiver.Endpoint, environment);
        return RunAsync(server, requests, clients).GetAwaiter().GetResult();
    }

    private static async Task<int> RunAsync(ServerLoadTest.LoadServer server, int requests, int clients)
    {
        var reference = LoadFixture.Squad(7, "\"StageDefId\":3");
        (_, var baseline) = await PostAsync(server.Client, "/campaign", reference, "application/json");
        baseline = WithoutTimes(baseline);

        var quarters = new long[4];
        var counts = new int[Kinds];
        int next = -1, serverErrors = 0, changed = 0, refused = 0;
        using var sampling = new CancellationTokenSource();
        var sampler = Task.Run(async () =>
        {
            while (!sampling.IsCancellationRequested)
            {
                var quarter = Math.Clamp(4 * Math.Max(0, Volatile.Read(ref next)) / requests, 0, 3);
                quarters[quarter] = Math.Max(quarters[quarter], ResidentBytes(server.Process.Id));
                await Task.Delay(50, CancellationToken.None);
            }
        });

        var total = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
        {
            var random = new Random(c);
            int i;
            while ((i = Interlocked.Increment(ref next)) < requests && !server.Process.HasExited)
            {
                var kind = random.Next(Kinds);
                Interlocked.Increment(ref counts[kind]);
                HttpStatusCode status;
                string body;
                try
                {
                    (status, body) = await SendAsync(server, kind, random, reference);
                }
                catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException or SocketException)
                {
                    // Refused connections, deliberate disconnects and 413 cut-offs end here; a crash shows as an exit.
                    continue;
                }

                if ((int)status >= 500 && status != HttpStatusCode.ServiceUnavailable)
                {
                    Interlocked.Increment(ref serverErrors);
                }

                if (status == HttpStatusCode.ServiceUnavailable)
                {
                    Interlocked.Increment(ref refused);
                }

                if (kind == 0 && status == HttpStatusCode.OK && WithoutTimes(body) != baseline)
                {
                    Interlocked.Increment(ref changed);
                }
            }
        })));
        total.Stop();
        await sampling.CancelAsync();
        await sampler;

        var crashed = server.Process.HasExited ? 1 : 0;
        (_, var last) = crashed == 0 ? await PostAsync(server.Client, "/campaign", reference, "application/json") : (0, string.Empty);
        if (crashed == 0 && WithoutTimes(last) != baseline)
        {
            changed++;
        }

        Console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "fuzz: {0} requests, {1} clients, {2:F1} s, crashes {3}, 5xx other than 503: {4}, 503 refusals {5}, changed answers {6}",
            requests, clients, total.Elapsed.TotalSeconds, crashed, serverErrors, refused, changed));
        Console.WriteLine("fuzz: resident memory peak per quarter (MiB): " + string.Join(", ", quarters.Select(q => (q / (1024 * 1024)).ToString(CultureInfo.InvariantCulture))));
        Console.WriteLine("fuzz: requests per kind: " + string.Join(", ", counts));
        return crashed + serverErrors + changed == 0 ? 0 : 1;
    }

    private static async Task<(HttpStatusCode Status, string Body)> SendAsync(ServerLoadTest.LoadServer server, int kind, Random random, string reference)
    {
        var client = server.Client;
        switch (kind)
        {
            case 0:
                return await PostAsync(client, "/campaign", reference, "application/json");
            case 1:
                return await PostAsync(client, "/campaign", reference[..random.Next(reference.Length)], "application/json");
            case 2:
                var noise = new byte[random.Next(1, 4096)];
                random.NextBytes(noise);
                return await PostBytesAsync(client, Path(random), noise, "application/json");
            case 3:
                var depth = random.Next(10, 100_000);
                return await PostAsync(client, "/offline", new string('[', depth) + new string(']', depth), "application/json");
            case 4:
                return await PostAsync(client, "/campaign", ManyHeroes(random.Next(1000, 30_000)), "application/json");
            case 5:
                return await PostAsync(client, "/campaign", reference, "application/json; charset=" + (random.Next(2) == 0 ? "utf-7" : "x-" + random.Next()));
            case 6:
                return await PostAsync(client, "/tower", reference.Replace("\"Seed\":7", "\"Seed\":\"" + random.Next() + "\"", StringComparison.Ordinal), "application/json");
            case 7:
                return await PostAsync(client, "/" + random.Next(), reference, "application/json");
            case 8:
                return await PostAsync(client, "/", Legacy("\"OfflineSeconds\":2147483,\"MaxCalculationDuration\":2147483"), "application/json");
            case 9:
                return await PostAsync(client, "/", ManySlots(random.Next(10, 1000)), "application/json");
            case 10:
                return await LeaveEarlyAsync(server.Port, Legacy("\"OfflineSeconds\":28800,\"MaxCalculationDuration\":600"));
            case 11:
                return await PostAsync(client, "/campaign", random.Next(3) switch { 0 => string.Empty, 1 => "   ", _ => "null" }, "application/json");
            case 12:
                return await PostBytesAsync(client, "/campaign", [0xEF, 0xBB, 0xBF, 0xC3, 0x28, 0xA0, 0xA1, 0x7B], "application/json; charset=utf-8");
            case 13:
                return await PostAsync(client, "/campaign", reference.Replace("\"Level\":20", "\"Level\":1e308", StringComparison.Ordinal), "application/json");
            case 14:
                var page = await client.GetStringAsync(random.Next(2) == 0 ? "/metrics" : "/health");
                return (HttpStatusCode.OK, page);
            default:
                return await PostAsync(client, "/offline", LoadFixture.Offline(random.Next(), random.Next()).Replace("\"MaxCalculationDuration\":60", "\"MaxCalculationDuration\":2147484", StringComparison.Ordinal), "application/json");
        }
    }

    private static string Path(Random random) => random.Next(4) switch { 0 => "/", 1 => "/offline", 2 => "/arena", _ => "/campaign" };

    private static string Legacy(string extra) => LoadFixture.Squad(3, extra + ",\"LootTimeLeft\":300,\"Player\":{\"Id\":1,\"Level\":1},\"Campaign\":{\"Stage\":1,\"MaxStage\":6}");

    private static string ManySlots(int count) =>
        LoadFixture.Squad(3, "\"OfflineSeconds\":600,\"MaxCalculationDuration\":60,\"LootTimeLeft\":300,\"Player\":{\"Id\":1,\"Level\":1},\"Campaign\":{\"Stage\":1,\"MaxStage\":6}")
            .Replace("{\"SlotDefId\":2,\"HeroInstId\":11}", string.Join(",", Enumerable.Range(1, count).Select(i => "{\"SlotDefId\":" + i + ",\"HeroInstId\":11}")), StringComparison.Ordinal);

    private static string ManyHeroes(int count) =>
        LoadFixture.Squad(3, "\"StageDefId\":2").Replace(
            "\"Heroes\":[",
            "\"Heroes\":[" + string.Concat(Enumerable.Range(100, count).Select(i => "{\"InstId\":" + i + ",\"DefId\":1,\"Level\":20,\"Stars\":1,\"Equipment\":{\"WeaponId\":0}},")),
            StringComparison.Ordinal);

    // A client that sends a long calculation and hangs up before the answer.
    private static async Task<(HttpStatusCode, string)> LeaveEarlyAsync(int port, string body)
    {
        using var socket = new TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, port);
        var stream = socket.GetStream();
        var bytes = Encoding.UTF8.GetBytes(body);
        var head = "POST / HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json\r\nContent-Length: " + bytes.Length + "\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(bytes);
        await Task.Delay(20);
        socket.Client.LingerState = new LingerOption(true, 0);
        return (HttpStatusCode.OK, string.Empty);
    }

    private static async Task<(HttpStatusCode, string)> PostAsync(HttpClient client, string path, string body, string contentType) =>
        await PostBytesAsync(client, path, Encoding.UTF8.GetBytes(body), contentType);

    private static async Task<(HttpStatusCode, string)> PostBytesAsync(HttpClient client, string path, byte[] body, string contentType)
    {
        using var content = new ByteArrayContent(body);
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        using var reply = await client.PostAsync(path, content);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    private static string WithoutTimes(string answer)
    {
        var node = JsonNode.Parse(answer)!.AsObject();
        var data = node["Data"] as JsonObject ?? node;
        foreach (var name in new[] { "DefinitionLoadTime", "ModelLoadTime", "CalculationTime" })
        {
            data.Remove(name);
            node.Remove(name);
        }

        return node.ToJsonString();
    }

    private static long ResidentBytes(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/" + pid.ToString(CultureInfo.InvariantCulture) + "/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                {
                    return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (IOException)
        {
        }

        return 0;
    }
}
