using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Brix.Bench.LocalBackend;

/// <summary>
/// Drives the local backend program on loopback with its state in a fresh folder:
/// `--backend-load [--players N] [--clients C] [--seconds S]` logs N players in (each served its start progress),
/// then C clients play as games do for S seconds: each turn one player sends a collection 
/// (half of the turns; each a write: the activity time and the kept answer), reads its friends (a quarter) or asks for the discovery (a quarter). Prints answers per
/// second, latency percentiles by kind and the backend's resident memory at each tenth of the run.
/// `--backend-load --hostile N [--clients C]` sends N hostile requests instead (<see cref="BackendHostileLoad"/>).
/// A fixed run; the backend is stopped and its folder removed at the end. `BRIX_BENCH_BACKEND=path/Brix.LocalBackend.dll`
/// runs another build of the program (the tree before a change).
/// </summary>
public static class BackendLoadTest
{
    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "--hostile")
        {
            return BackendHostileLoad.Run(args[1..]);
        }

        int players = 1000, clients = 8, seconds = 30;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            switch (args[i])
            {
                case "--players":
                    players = value;
                    break;
                case "--clients":
                    clients = value;
                    break;
                case "--seconds":
                    seconds = value;
                    break;
            }
        }

        using var backend = new BackendProcess();
        return RunAsync(backend, players, clients, seconds).GetAwaiter().GetResult();
    }

    private static async Task<int> RunAsync(BackendProcess backend, int players, int clients, int seconds)
    {
        var started = Stopwatch.StartNew();
        var accounts = new (int Player, string Access)[players];
        var next = -1;
        await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => Task.Run(async () =>
        {
            int i;
            while ((i = Interlocked.Increment(ref next)) < players)
            {
                accounts[i] = await backend.LoginAsync("bench-device-" + i.ToString(CultureInfo.InvariantCulture));
                using var progress = await backend.SendAsync(HttpMethod.Get, "/initial/start_progress", null, accounts[i].Access);
            }
        })));
        Console.WriteLine(players + " players logged in and served their start progress in " + started.Elapsed.TotalSeconds.ToString("F1", CultureInfo.InvariantCulture)
            + " s; backend " + Mib(backend.ResidentBytes()) + " MiB");

        var latencies = new[] { new List<double>(), new List<double>(), new List<double>() };
        string[] names = ["collection", "friends", "discovery"];
        var failures = 0;
        var memory = new long[10];
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        var run = Stopwatch.StartNew();
        var sampler = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                var tenth = Math.Clamp((int)(run.Elapsed.TotalSeconds * 10 / seconds), 0, 9);
                memory[tenth] = Math.Max(memory[tenth], backend.ResidentBytes());
                await Task.Delay(100, CancellationToken.None);
            }
        });
        await Task.WhenAll(Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
        {
            var random = new Random(c);
            var mine = Enumerable.Range(0, 3).Select(_ => new List<double>()).ToArray();
            var turn = 0;
            while (!stop.IsCancellationRequested)
            {
                var (player, access) = accounts[random.Next(players)];
                var kind = (turn++ % 4) switch { 0 or 1 => 0, 2 => 1, _ => 2 };
                var watch = Stopwatch.StartNew();
                using var answer = kind switch
                {
                    0 => await backend.SendAsync(HttpMethod.Post, "/command_processing_collection", Collection(turn), access, "bench-" + c + "-" + turn),
                    1 => await backend.SendAsync(HttpMethod.Get, "/api/query/friends-my", null, access),
                    _ => await backend.SendAsync(HttpMethod.Get, "/discovery", null, null),
                };
                var text = await answer.Content.ReadAsStringAsync();
                mine[kind].Add(watch.Elapsed.TotalMilliseconds);
                if (!answer.IsSuccessStatusCode || !text.Contains("\"Success\":true", StringComparison.Ordinal))
                {
                    Interlocked.Increment(ref failures);
                }

                _ = player;
            }

            lock (latencies)
            {
                for (var k = 0; k < 3; k++)
                {
                    latencies[k].AddRange(mine[k]);
                }
            }
        })));
        var elapsed = run.Elapsed.TotalSeconds;
        await sampler;

        var all = latencies.SelectMany(l => l).Order().ToList();
        Console.WriteLine(clients + " clients, " + seconds + " s: " + all.Count + " answers, " + (all.Count / elapsed).ToString("F0", CultureInfo.InvariantCulture)
            + " a second, " + failures + " failed; load average " + File.ReadAllText("/proc/loadavg").Split(' ')[0]);
        Console.WriteLine("  all: " + Percentiles(all));
        for (var k = 0; k < 3; k++)
        {
            Console.WriteLine("  " + names[k] + " (" + latencies[k].Count + "): " + Percentiles(latencies[k].Order().ToList()));
        }

        Console.WriteLine("  backend resident memory by tenth of the run, MiB: " + string.Join(" ", memory.Select(Mib)));
        return failures == 0 ? 0 : 1;
    }

    // A heartbeat's collection: the player's latest activity goes to its kept progress, and its answer is kept
    // under its request id, so each is a real write.
    private static string Collection(int turn) => new JsonObject { ["Id"] = turn, ["Commands"] = new JsonArray() }.ToJsonString();

    private static string Percentiles(List<double> sorted) => sorted.Count == 0 ? "none" : string.Join(", ", new[] { 0.5, 0.9, 0.99, 0.999 }.Select(p =>
        "p" + (p * 100).ToString("0.#", CultureInfo.InvariantCulture) + " " + sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))].ToString("F1", CultureInfo.InvariantCulture) + " ms"))
        + ", max " + sorted[^1].ToString("F1", CultureInfo.InvariantCulture) + " ms";

    internal static string Mib(long bytes) => (bytes / (1024.0 * 1024)).ToString("F0", CultureInfo.InvariantCulture);
}

/// <summary>The local backend program on a free loopback port with a fresh state folder, stopped and removed on dispose.</summary>
internal sealed class BackendProcess : IDisposable
{
    private readonly string _state = Directory.CreateTempSubdirectory("brix-bench-backend-").FullName;

    public BackendProcess()
    {
        var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // BRIX_BENCH_BACKEND names another build's Brix.LocalBackend.dll, to time a tree before against this one.
        var program = Environment.GetEnvironmentVariable("BRIX_BENCH_BACKEND") is { Length: > 0 } other ? other : Path.Combine(AppContext.BaseDirectory, "Brix.LocalBackend.dll");
        foreach (var a in new[] { program, "--port", port.ToString(CultureInfo.InvariantCulture), "--state", _state })
        {
            start.ArgumentList.Add(a);
        }

        Process = Process.Start(start)!;
        Process.OutputDataReceived += (_, _) => { };
        Process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null && !e.Data.Contains("did not run in the kept progress", StringComparison.Ordinal))
            {
                Console.Error.WriteLine("backend: " + e.Data);
            }
        };
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
        Client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 256 })
        {
            BaseAddress = new Uri("http://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture)),
            Timeout = TimeSpan.FromSeconds(120),
        };
        var until = DateTime.UtcNow.AddSeconds(120);
        while (DateTime.UtcNow < until && !Process.HasExited)
        {
            try
            {
                using var answer = Client.GetAsync(new Uri("/discovery", UriKind.Relative)).GetAwaiter().GetResult();
                if (answer.IsSuccessStatusCode)
                {
                    return;
                }
            }
            catch (HttpRequestException)
            {
            }

            Thread.Sleep(50);
        }

        throw new InvalidOperationException("The local backend did not open.");
    }

    public Process Process { get; }

    public HttpClient Client { get; }

    public long ResidentBytes()
    {
        try
        {
            var line = File.ReadLines("/proc/" + Process.Id.ToString(CultureInfo.InvariantCulture) + "/status").FirstOrDefault(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
            return line == null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    public async Task<(int Player, string Access)> LoginAsync(string device)
    {
        using var answer = await SendAsync(HttpMethod.Post, "/login", "{\"LoginType\":\"guest\",\"Identity\":\"" + device + "\"}", null);
        var data = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["Data"]!;
        return (int.Parse(data["PlayerId"]!.GetValue<string>(), CultureInfo.InvariantCulture), data["AuthenticationToken"]!.GetValue<string>());
    }

    public Task<HttpResponseMessage> SendAsync(HttpMethod method, string path, string? body, string? access, string? requestId = null)
    {
        var request = new HttpRequestMessage(method, new Uri(path, UriKind.Relative));
        if (body != null)
        {
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        }

        if (access != null)
        {
            request.Headers.Add("QLMR-Game-Access-Token", access);
        }

        if (requestId != null)
        {
            request.Headers.Add("QLMR-Request-Id", requestId);
        }

        return Client.SendAsync(request);
    }

    public void Dispose()
    {
        Client.Dispose();
        if (!Process.HasExited)
        {
            Process.Kill(true);
            Process.WaitForExit();
        }

        Process.Dispose();
        Directory.Delete(_state, true);
    }
}
