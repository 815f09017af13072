/*
 * Measures a calculation server run as a child process, over HTTP on loopback. Run either hands
 * over to the fuzz or tester mode, or starts one server for the campaign measurement and then a
 * fresh one for each offline bound. LoadServer launches the process, waits for its ready line and
 * carries requests to it; PostCounter is an HTTP listener inside this process that the server
 * posts finished offline results to. Offline therefore has to watch the receiver's counter to
 * learn when work is done, because the reply to an offline request comes earlier. The fixture and
 * receiver outlive the servers that use them.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brix.Bench.Server;

/// <summary>
/// Drives the real calculation server on loopback: `dotnet run -c Release --project bench/Brix.Bench -- --server-load
/// [--requests N] [--clients C] [--offline N]`. Campaign requests from C concurrent clients give throughput and
/// latency percentiles; then, for each offline bound 1, 2, 4 and 8, N offline requests are queued and timed until
/// the last result reaches the bench's own receiver. A fixed number of requests; every server started is stopped.
/// `--server-load --fuzz N [--clients C]` sends N hostile requests instead (<see cref="ServerFuzz"/>);
/// `--server-load --tester` runs the offline-progress tester's timed batches.
/// </summary>
public static class ServerLoadTest
{
    /// <summary>
    /// A mode name counts only as the first argument. The rest is read as name and value pairs, so
    /// a trailing name without a value is dropped: "--requests 200 --clients" gives 200 requests
    /// and the default 16 clients.
    /// </summary>
    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "--fuzz")
        {
            return ServerFuzz.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "--tester")
        {
            return RunTester();
        }

        int requests = 1000, clients = 16, offline = 8;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            // Parsed before the name is examined, so a value that is not an integer throws even
            // after an unknown name, while an unknown name with an integer is skipped.
            var value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            switch (args[i])
            {
                case "--requests":
                    requests = value;
                    break;
                case "--clients":
                    clients = value;
                    break;
                case "--offline":
                    offline = value;
                    break;
            }
        }

        using var fixture = new LoadFixture();
        using var receiver = new PostCounter();
        // The block ends this server before the loop below starts others, so the measurements do
        // not compete for the CPU.
        using (var server = new LoadServer(fixture.Root, 2, receiver.Endpoint))
        {
            Campaign(server, requests, clients).GetAwaiter().GetResult();
        }

        foreach (var bound in new[] { 1, 2, 4, 8 })
        {
            // Disposed at the end of each pass: every bound gets a new process, with nothing
            // queued or loaded by the previous one.
            using var server = new LoadServer(fixture.Root, bound, receiver.Endpoint);
            Offline(server, receiver, bound, offline).GetAwaiter().GetResult();
        }

        return 0;
    }

    // The offline-progress tester's timed batches against a server on loopback: two batches of three, one second apart.
    private static int RunTester()
    {
        using var fixture = new LoadFixture();
        using var receiver = new PostCounter();
        // Declared last so it is disposed first; the server has been stopped by the time its
        // receiver and root go away.
        using var server = new LoadServer(fixture.Root, 2, receiver.Endpoint);
        var tester = new Brix.Server.Tester.OfflineProgressServerTester
        {
            IsActive = true,
            BatchCount = 2,
            TestCount = 3,
            TestDelay = 1,
            BatchDelay = 2,
            StartDelay = 1,
            Endpoint = server.Client.BaseAddress + "offline",
            TestInput = [LoadFixture.Offline(1, 1), LoadFixture.Offline(2, 2)],
        };
        tester.RunAsync(server.Client, Console.WriteLine, Console.Error.WriteLine, CancellationToken.None).GetAwaiter().GetResult();
        return 0;
    }

    /// <summary>
    /// Runs a closed loop: each client sends its next request when its previous reply is in, so at
    /// most "clients" requests are in flight.
    /// </summary>
    private static async Task Campaign(LoadServer server, int requests, int clients)
    {
        // One warm-up request loads the definitions version.
        await server.PostAsync("/campaign", LoadFixture.Squad(0, "\"StageDefId\":2"));
        var latencies = new double[requests];
        // Increment returns the new value, so starting at -1 makes 0 the first index handed out.
        var next = -1;
        var failed = 0;
        var total = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => Task.Run(async () =>
        {
            int i;
            // Each index goes to one worker, which lets the workers write to latencies without a
            // lock. With 1000 requests and 16 clients, indexes 0 to 999 are sent and each worker
            // stops on its first number from 1000 up, leaving next at 1015.
            while ((i = Interlocked.Increment(ref next)) < requests)
            {
                // Cycles through stages 1 to 6: request 0 asks for stage 1, request 5 for stage 6
                // and request 6 for stage 1 again.
                var body = LoadFixture.Squad(i, "\"StageDefId\":" + (1 + (i % 6)));
                var start = Stopwatch.GetTimestamp();
                var status = await server.PostAsync("/campaign", body);
                latencies[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                // A reply with another status is counted here, but its time stays among the
                // latencies. A request that throws ends its worker and surfaces from WhenAll.
                if (status != HttpStatusCode.OK)
                {
                    Interlocked.Increment(ref failed);
                }
            }
        })));
        total.Stop();
        // Percentile needs ascending order; sorting is possible here because WhenAll has finished
        // and no worker writes any more.
        Array.Sort(latencies);
        Console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "campaign: {0} requests, {1} clients, {2:F1} s, {3:F0} req/s, latency p50 {4:F1} ms, p95 {5:F1} ms, p99 {6:F1} ms, failed {7}",
            requests, clients, total.Elapsed.TotalSeconds, requests / total.Elapsed.TotalSeconds, Percentile(latencies, 0.50), Percentile(latencies, 0.95), Percentile(latencies, 0.99), failed));
    }

    /// <summary>
    /// Queues the requests one after another, then polls until the receiver has counted as many new
    /// results or two minutes have passed since the first post.
    /// </summary>
    private static async Task Offline(LoadServer server, PostCounter receiver, int bound, int count)
    {
        await server.PostAsync("/campaign", LoadFixture.Squad(0, "\"StageDefId\":2"));
        // The receiver is shared by all bounds, so progress is a difference. If the first bound
        // brought in 8 results, the second starts from 8 and waits for 16.
        var before = receiver.Count;
        var total = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
        {
            await server.PostAsync("/offline", LoadFixture.Offline(i, i + 1));
        }

        // Read while the stopwatch keeps running: this is the time to get all requests accepted,
        // and the later reading covers the calculations too.
        var accepted = total.Elapsed.TotalMilliseconds;
        var peak = 0;
        // On a timeout the summary is still printed, and its posted figure is then below the
        // request count.
        while (receiver.Count < before + count && total.Elapsed < TimeSpan.FromMinutes(2))
        {
            var metrics = await server.GetAsync("/metrics");
            foreach (var line in metrics.Split('\n'))
            {
                // The space in the prefix keeps out metrics whose names merely begin with
                // RunningCount. The peak is the highest sampled value, so a spike between two
                // polls goes unseen, and it stays 0 if all results arrive before the first poll.
                if (line.StartsWith("RunningCount ", StringComparison.Ordinal))
                {
                    peak = Math.Max(peak, (int)double.Parse(line["RunningCount ".Length..], CultureInfo.InvariantCulture));
                }
            }

            await Task.Delay(10);
        }

        Console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "offline: bound {0}, {1} requests accepted in {2:F0} ms, all posted after {3:F2} s, peak running {4}, posted {5}",
            bound, count, accepted, total.Elapsed.TotalSeconds, peak, receiver.Count - before));
    }

    /// <summary>
    /// Takes the element at the truncated rank: p 0.50 of 8 values reads index 4, the fifth
    /// smallest. The Min keeps p = 1 inside the array, and an empty array gives 0.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];

    /// <summary>The server program on a free loopback port, killed on dispose.</summary>
    internal sealed class LoadServer : IDisposable
    {
        private readonly Process _process;
        private readonly HttpClient _client;

        /// <summary>
        /// Blocks until the server prints its "listening on" line or closes its output, so callers
        /// can send requests straight after construction.
        /// </summary>
        public LoadServer(string root, int bound, string endpoint, IReadOnlyDictionary<string, string>? environment = null, string? program = null)
        {
            var port = FreePort();
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // The arguments are positional: program, listen address, root, bound, result endpoint.
            // Adding them through ArgumentList spares quoting paths that contain spaces.
            foreach (var a in new[] { program ?? Path.Combine(AppContext.BaseDirectory, "Brix.Server.dll"), "http://127.0.0.1:" + port + "/", root, bound.ToString(CultureInfo.InvariantCulture), endpoint })
            {
                start.ArgumentList.Add(a);
            }

            foreach ((var name, var value) in environment ?? new Dictionary<string, string>())
            {
                start.Environment[name] = value;
            }

            // Taken before the launch, so warm-up times include creating the process.
            Started = Stopwatch.GetTimestamp();
            _process = Process.Start(start)!;
            // Attached before reading begins so that early lines are not missed. It runs on
            // another thread, hence the concurrent queue; a null Data marks the end of the stream.
            _process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data != null && e.Data.Contains("warm", StringComparison.OrdinalIgnoreCase))
                {
                    WarmUpLines.Enqueue((Stopwatch.GetElapsedTime(Started).TotalMilliseconds, e.Data));
                }
            };
            _process.BeginErrorReadLine();
            string? line;
            while ((line = _process.StandardOutput.ReadLine()) != null && !line.Contains("listening on", StringComparison.Ordinal))
            {
            }

            // Keeps draining standard output after the ready line; otherwise a full pipe would
            // block the server on a write.
            _ = _process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
            // Beyond 256 simultaneous requests the rest wait for a connection, and that wait
            // counts in the measured latency.
            var handler = new SocketsHttpHandler { MaxConnectionsPerServer = 256 };
            _client = new HttpClient(handler) { BaseAddress = new Uri("http://127.0.0.1:" + port + "/"), Timeout = TimeSpan.FromMinutes(2) };
        }

        /// <summary>
        /// Returns an error status to the caller instead of throwing, unlike GetAsync, which throws
        /// on one. The body is read in full first, so timings cover the whole reply.
        /// </summary>
        public async Task<HttpStatusCode> PostAsync(string path, string body)
        {
            using var content = new StringContent(body, Encoding.UTF8, "application/json");
            using var reply = await _client.PostAsync(path, content);
            await reply.Content.ReadAsStringAsync();
            return reply.StatusCode;
        }

        public Task<string> GetAsync(string path) => _client.GetStringAsync(path);

        /// <summary>When the process was started (a <see cref="Stopwatch"/> timestamp).</summary>
        public long Started { get; }

        /// <summary>The server's log lines about its warm-up, with the milliseconds since the process started.</summary>
        public System.Collections.Concurrent.ConcurrentQueue<(double Milliseconds, string Line)> WarmUpLines { get; } = new();

        public Process Process => _process;

        public int Port => _client.BaseAddress!.Port;

        public HttpClient Client => _client;

        public void Dispose()
        {
            _client.Dispose();
            if (!_process.HasExited)
            {
                // Kills child processes too, then waits up to ten seconds so the process is
                // normally gone before the caller goes on.
                _process.Kill(true);
                _process.WaitForExit(10000);
            }

            _process.Dispose();
        }
    }

    /// <summary>The response endpoint: counts the posted results and answers each at once.</summary>
    internal sealed class PostCounter : IDisposable
    {
        private readonly HttpListener _listener = new();
        private int _count;

        public PostCounter()
        {
            var port = FreePort();
            // The prefix registered below covers the whole port, so a request to any path on it is
            // counted, not just /result.
            Endpoint = "http://127.0.0.1:" + port + "/result";
            _listener.Prefixes.Add("http://127.0.0.1:" + port + "/");
            _listener.Start();
            _ = Task.Run(async () =>
            {
                while (_listener.IsListening)
                {
                    try
                    {
                        var c = await _listener.GetContextAsync();
                        using var reader = new StreamReader(c.Request.InputStream, Encoding.UTF8);
                        var text = await reader.ReadToEndAsync();
                        var arrived = Stopwatch.GetTimestamp();
                        // Counted before the reply is closed, so a sender that has its answer is
                        // already included in Count. Posted runs after the reply, yet on this same
                        // loop, so a slow handler delays the next request.
                        Interlocked.Increment(ref _count);
                        c.Response.Close();
                        Posted?.Invoke(arrived, text);
                    }
                    catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                    {
                        return;
                    }
                }
            });
        }

        public string Endpoint { get; }

        public int Count => Volatile.Read(ref _count);

        /// <summary>Each posted body with the moment it was in (a <see cref="Stopwatch"/> timestamp).</summary>
        public Action<long, string>? Posted { get; set; }

        /// <summary>
        /// Closing makes the pending GetContextAsync throw, which the loop catches and takes as its
        /// signal to end.
        /// </summary>
        public void Dispose() => _listener.Close();
    }

    /// <summary>
    /// Port 0 lets the system choose. The listener is released on return, so nothing reserves the
    /// port until the caller binds it.
    /// </summary>
    internal static int FreePort()
    {
        using var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        return ((IPEndPoint)l.LocalEndpoint).Port;
    }
}
