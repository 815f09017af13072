using System.Globalization;
using System.Net;
using System.Text;

namespace Brix.Bench.LocalBackend;

/// <summary>
/// Hostile requests against the local backend program on loopback: bodies from a kilobyte to 30 MB on every route
/// (most of them far beyond what the route takes), repeated keys, text that is not JSON, oversized and repeated
/// forms on the token refresh and junk on the chat database, mixed with guest logins whose answers must stay whole.
/// Reports each status met, every 5xx, and the backend's resident memory per tenth. A fixed number of requests
/// (`--hostile N`, default 10000, `--clients C`, default 8); fails on any 5xx or a resident memory above 400 MiB.
/// </summary>
internal static class BackendHostileLoad
{
    private const long MemoryGoal = 400L * 1024 * 1024;

    private static readonly string[] Routes =
    [
        "/login", "/command_processing_collection", "/command_processing", "/start_game", "/applogs", "/dwh/session_start",
        "/login_restore_url", "/restore_decision_url", "/update_device_id", "/auth/signInWithCustomToken", "/auth/token", "/rtdb/local/user_info/uid-1.json",
    ];

    private static readonly int[] Sizes = [200, 4 * 1024, 70 * 1024, 300 * 1024, 3 * 1024 * 1024];

    public static int Run(string[] args)
    {
        int requests = 10_000, clients = 8;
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

        using var backend = new BackendProcess();
        return RunAsync(backend, requests, clients).GetAwaiter().GetResult();
    }

    private static async Task<int> RunAsync(BackendProcess backend, int requests, int clients)
    {
        var statuses = new Dictionary<int, int>();
        var memory = new long[10];
        int next = -1, serverErrors = 0, brokenLogins = 0, lost = 0;
        long sent = 0;
        var bodies = Sizes.Select(size => Body(size)).ToArray();
        var huge = Body(30 * 1024 * 1024);
        using var sampling = new CancellationTokenSource();
        var sampler = Task.Run(async () =>
        {
            while (!sampling.IsCancellationRequested)
            {
                var tenth = Math.Clamp(10 * Math.Max(0, Volatile.Read(ref next)) / requests, 0, 9);
                memory[tenth] = Math.Max(memory[tenth], backend.ResidentBytes());
                await Task.Delay(50, CancellationToken.None);
            }
        });
        var start = backend.ResidentBytes();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => Task.Run(async () =>
        {
            int i;
            while ((i = Interlocked.Increment(ref next)) < requests)
            {
                var route = Routes[i % Routes.Length];
                var (body, type) = (i / Routes.Length % 8) switch
                {
                    0 => ("{\"LoginType\":\"guest\",\"LoginType\":\"guest\",\"Identity\":\"x\",\"token\":\"a\",\"token\":\"b\"}", "application/json"),
                    1 => ("grant_type=refresh_token&refresh_token=a&refresh_token=b&" + string.Concat(Enumerable.Repeat("k=v&", 40_000)), "application/x-www-form-urlencoded"),
                    2 => ("{" + new string('[', 5000), "application/json"),
                    3 => (i % 100 == 3 ? huge : bodies[i % bodies.Length], "application/json"),
                    4 => (bodies[(i / 7) % bodies.Length], "application/x-www-form-urlencoded"),
                    5 => ("{\"LoginType\":\"guest\",\"Identity\":\"hostile-" + i.ToString(CultureInfo.InvariantCulture) + "\"}", "application/json"),
                    6 => (bodies[i % bodies.Length].Replace("\"", "\\u0000", StringComparison.Ordinal), "text/plain"),
                    _ => ("[" + string.Join(",", Enumerable.Repeat("{\"a\":1,\"a\":2}", 200)) + "]", "application/json"),
                };
                var login = route == "/login" && i / Routes.Length % 8 == 5;
                try
                {
                    using var request = new HttpRequestMessage(route.StartsWith("/rtdb", StringComparison.Ordinal) ? HttpMethod.Put : HttpMethod.Post, new Uri(route, UriKind.Relative))
                    {
                        Content = new StringContent(body, Encoding.UTF8, type),
                    };
                    using var answer = await backend.Client.SendAsync(request);
                    var text = await answer.Content.ReadAsStringAsync();
                    Interlocked.Add(ref sent, body.Length);
                    lock (statuses)
                    {
                        statuses[(int)answer.StatusCode] = statuses.GetValueOrDefault((int)answer.StatusCode) + 1;
                    }

                    if ((int)answer.StatusCode >= 500)
                    {
                        Interlocked.Increment(ref serverErrors);
                        Console.WriteLine("5xx: " + route + " " + (int)answer.StatusCode + " " + text[..Math.Min(200, text.Length)]);
                    }

                    if (login && (answer.StatusCode != HttpStatusCode.OK || !text.Contains("\"AuthenticationToken\"", StringComparison.Ordinal)))
                    {
                        Interlocked.Increment(ref brokenLogins);
                    }
                }
                catch (HttpRequestException)
                {
                    // A refused body may be cut off by the server before it was sent whole.
                    Interlocked.Increment(ref lost);
                }
            }
        })));
        sampling.Cancel();
        await sampler;
        var end = backend.ResidentBytes();
        var peak = memory.Max();

        Console.WriteLine(requests + " hostile requests from " + clients + " clients, " + BackendLoadTest.Mib(sent) + " MiB of bodies sent; load average "
            + File.ReadAllText("/proc/loadavg").Split(' ')[0]);
        Console.WriteLine("  statuses: " + string.Join(", ", statuses.OrderBy(s => s.Key).Select(s => s.Key + " x" + s.Value)) + "; connections cut " + lost);
        Console.WriteLine("  5xx " + serverErrors + ", valid logins not answered whole " + brokenLogins);
        Console.WriteLine("  backend resident memory, MiB: before " + BackendLoadTest.Mib(start) + ", by tenth " + string.Join(" ", memory.Select(BackendLoadTest.Mib))
            + ", after " + BackendLoadTest.Mib(end));
        return serverErrors == 0 && brokenLogins == 0 && peak < MemoryGoal ? 0 : 1;
    }

    private static string Body(int size)
    {
        var builder = new StringBuilder(size + 32);
        builder.Append("{\"Commands\":[{\"Command\":\"x\",\"Parameters\":{\"Pad\":\"");
        builder.Append('x', Math.Max(0, size - 64));
        builder.Append("\"}}]}");
        return builder.ToString();
    }
}
