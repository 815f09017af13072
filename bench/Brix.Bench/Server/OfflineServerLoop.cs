using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text.Json.Nodes;
using Brix.Bench.Campaign;
using Brix.Bench.Definitions;
using QuillMoor.Game;

namespace Brix.Bench.Server;

/// <summary>
/// "--offline-server [rounds] [--late N] [--env NAME=VALUE ...] [--program PATH/Brix.Server.dll[,NAME=VALUE...] ...] [--no-built]": the eight hours offline in this process and the same
/// request through the server program on loopback, in turn within each round, so both see the same load.
/// The server's time runs from sending the request to the arrival of its posted result; the answer's own
/// calculation time splits it into the calculation and the rest (reading, queue, post). Each "--env" adds a
/// server started with that environment setting, each "--program" another build of the server (a published
/// one, say), timed in the same rounds; "--no-built" leaves out the server built with the bench. Every posted result must
/// report the same stages as the in-process run. The first request of each server is reported apart: it
/// meets the server's cold code (the bench's own HTTP client and receiver are warmed before, by one post to itself). The measured rounds are the requests after those of a fresh server; "--late N"
/// times N more rounds after them and reports them apart, the same servers further from their start.
/// </summary>
internal static class OfflineServerLoop
{
    private const int Warm = 4;

    private static readonly TimeSpan ReferenceWarmUpCap = TimeSpan.FromSeconds(30);

    public static int Run(string[] args)
    {
        var rounds = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var r) ? r : 7;
        var late = 0;
        var variants = new List<(string Name, Dictionary<string, string> Environment, string? Program)>();
        if (!args.Contains("--no-built"))
        {
            variants.Add(("server", new Dictionary<string, string>(), null));
        }

        for (var i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--late")
            {
                late = int.Parse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture);
            }
            else if (args[i] == "--env")
            {
                var setting = args[i + 1].Split('=', 2);
                variants.Add(("server " + args[i + 1], new Dictionary<string, string> { [setting[0]] = setting[1] }, null));
            }
            else if (args[i] == "--program")
            {
                // "PATH[,NAME=VALUE...]": another build of the server, with the environment settings given.
                var parts = args[i + 1].Split(',');
                var program = Path.GetFullPath(parts[0]);
                var environment = parts.Skip(1).Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
                variants.Add((Path.GetFileName(Path.GetDirectoryName(program)) + (parts.Length > 1 ? " " + string.Join(' ', parts.Skip(1)) : string.Empty), environment, program));
            }
        }

        var load = LoadAverage();
        var bench = new OfflineProgressBenchmarks();
        bench.Setup();
        var expected = OfflineProgressBenchmarks.Answer(bench.EightHoursOutput());
        var body = OfflineProgressBenchmarks.Request().ToJsonString();

        var warmed = WarmReference(bench, expected);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "in process warmed first: {0} runs in {1:F1} s, the last {2}", warmed.Runs, warmed.Seconds, string.Join(", ", warmed.Last.Select(ms => ms.ToString("F0", CultureInfo.InvariantCulture)))));

        using var root = new DefinitionsRoot();
        using var receiver = new ResultReceiver();
        WarmOwnHttp(receiver, body);
        // Started at once, so that every server is as old as the others at each round: a fresh server's
        // requests get faster by the second while its compiler catches up, so one started later would lose.
        var starting = variants.Select(v => Task.Run(() => new LoadServer(root.Path, 1, receiver.Endpoint, v.Environment, v.Program))).ToArray();
        var servers = Task.WhenAll(starting).GetAwaiter().GetResult().ToList();
        try
        {
            var inProcess = new List<double>();
            var earlyInProcess = new List<double>();
            var lateInProcess = new List<double>();
            var lateTotal = variants.Select(_ => new List<double>()).ToList();
            var total = variants.Select(_ => new List<double>()).ToList();
            var calculation = variants.Select(_ => new List<double>()).ToList();
            var first = new (double Total, double Calculation, double Definitions)[variants.Count];
            var warming = variants.Select(_ => new List<double>()).ToList();
            var listening = servers.Select(s => s.ListeningAt).ToList();
            var each = variants.Select(_ => new List<string>()).ToList();
            var firstAnswer = new double[variants.Count];
            for (var round = -Warm; round < rounds + late; round++)
            {
                var wall = Stopwatch.StartNew();
                var answer = OfflineProgressBenchmarks.Answer(bench.EightHoursOutput());
                var inProcessMs = wall.Elapsed.TotalMilliseconds;
                if (answer != expected)
                {
                    throw new InvalidOperationException("the in-process run answered differently in round " + round);
                }

                if (round >= rounds)
                {
                    lateInProcess.Add(inProcessMs);
                }
                else if (round >= 0)
                {
                    inProcess.Add(inProcessMs);
                }
                else
                {
                    earlyInProcess.Add(inProcessMs);
                }

                for (var v = 0; v < servers.Count; v++)
                {
                    var (ms, posted) = servers[v].OfflineAsync(body, receiver).GetAwaiter().GetResult();
                    var data = JsonNode.Parse(posted)!["Data"]!;
                    if (PostedAnswer(data) != expected)
                    {
                        throw new InvalidOperationException(variants[v].Name + " posted a different result in round " + round + ": " + Head(PostedAnswer(data)) + " against " + Head(expected));
                    }

                    var calculated = (double)JsonNode.Parse(posted)!["CalculationTime"]!.GetValue<long>();
                    each[v].Add(string.Format(CultureInfo.InvariantCulture, "{0:F0}/{1:F0}@{2:F1}s", ms, calculated, servers[v].SinceStart / 1000));
                    if (round < 0)
                    {
                        warming[v].Add(ms);
                    }

                    if (round == -Warm)
                    {
                        firstAnswer[v] = servers[v].SinceStart;
                        first[v] = (ms, calculated, JsonNode.Parse(posted)!["DefinitionLoadTime"]!.GetValue<long>());
                    }

                    if (round >= rounds)
                    {
                        lateTotal[v].Add(ms);
                    }
                    else if (round >= 0)
                    {
                        total[v].Add(ms);
                        calculation[v].Add(calculated);
                    }
                }
            }

            var reference = Summary(inProcess);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "load average {0} at start, {1} at end; {2} rounds after {3} warm ones", load, LoadAverage(), rounds, Warm));
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-36} min {1,7:F1} ms  median {2,7:F1} ms", "in process (calculation)", reference.Min, reference.Median));
            for (var v = 0; v < servers.Count; v++)
            {
                var s = Summary(total[v]);
                var c = Summary(calculation[v]);
                Console.WriteLine(string.Format(
                    CultureInfo.InvariantCulture,
                    "{0,-36} min {1,7:F1} ms  median {2,7:F1} ms  ratio min {3:F2} median {4:F2}; its calculation median {5:F0} ms, the rest median {6:F1} ms; first request {7:F0} ms ({8:F0} calculating, {10:F0} loading definitions), ratio {9:F2}",
                    variants[v].Name,
                    s.Min,
                    s.Median,
                    s.Min / reference.Min,
                    s.Median / reference.Median,
                    c.Median,
                    Median(total[v].Zip(calculation[v], (t, k) => t - k).ToList()),
                    first[v].Total,
                    first[v].Calculation,
                    first[v].Total / reference.Median,
                    first[v].Definitions));
                var early = Summary(warming[v]);
                var earlyReference = Summary(earlyInProcess);
                Console.WriteLine(string.Format(
                    CultureInfo.InvariantCulture,
                    "    warm-up requests: {0} ms, ratio min {1:F2} median {2:F2} against in process {3}; first answer {4:F0} ms after its start",
                    string.Join(", ", warming[v].Select(ms => ms.ToString("F0", CultureInfo.InvariantCulture))),
                    early.Min / earlyReference.Min,
                    early.Median / earlyReference.Median,
                    string.Join(", ", earlyInProcess.Select(ms => ms.ToString("F0", CultureInfo.InvariantCulture))),
                    firstAnswer[v]));
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "    listening {0:F0} ms after its start; each request, to its result / its calculation, ms, and when it ended: {1}", listening[v], string.Join(" ", each[v])));
                foreach (var (at, line) in servers[v].WarmUpLines)
                {
                    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "    at {0:F0} ms: {1}", at, line));
                }
            }

            if (late > 0)
            {
                // The same server some dozen requests on, once its compiler has caught up.
                var lateReference = Summary(lateInProcess);
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "later rounds, requests {0}-{1}: in process min {2:F1} ms median {3:F1} ms", Warm + rounds + 1, Warm + rounds + late, lateReference.Min, lateReference.Median));
                for (var v = 0; v < servers.Count; v++)
                {
                    var s = Summary(lateTotal[v]);
                    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "    {0,-32} min {1,7:F1} ms  median {2,7:F1} ms  ratio min {3:F2} median {4:F2}", variants[v].Name, s.Min, s.Median, s.Min / lateReference.Min, s.Median / lateReference.Median));
                }
            }
        }
        finally
        {
            foreach (var server in servers)
            {
                server.Dispose();
            }
        }

        return 0;
    }

    /// <summary>
    /// Runs the in-process calculation until the runtime has stopped compiling for it (three runs in a row that
    /// compile under eight methods), or for at most <see cref="ReferenceWarmUpCap"/>: the reference is the warm
    /// calculation, not the bench's own tiering, which a dozen runs on a loaded machine do not get through.
    /// </summary>
    private static (int Runs, double Seconds, List<double> Last) WarmReference(OfflineProgressBenchmarks bench, string expected)
    {
        var wall = Stopwatch.StartNew();
        var times = new List<double>();
        var quiet = 0;
        while (quiet < 3 && wall.Elapsed < ReferenceWarmUpCap)
        {
            var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            var run = Stopwatch.StartNew();
            var answer = OfflineProgressBenchmarks.Answer(bench.EightHoursOutput());
            times.Add(run.Elapsed.TotalMilliseconds);
            if (answer != expected)
            {
                throw new InvalidOperationException("the in-process run answered differently while warming");
            }

            quiet = System.Runtime.JitInfo.GetCompiledMethodCount() - compiled < 8 && times.Count >= 8 ? quiet + 1 : 0;
        }

        return (times.Count, wall.Elapsed.TotalSeconds, times.TakeLast(3).ToList());
    }

    /// <summary>
    /// One post of the request's body from a client of this process to its own receiver, before any server starts:
    /// the bench's first request and its receiver's first post in would otherwise run this process's cold HTTP code
    /// and be timed as the server's first request. Each server's connection is still opened by its first request.
    /// </summary>
    private static void WarmOwnHttp(ResultReceiver receiver, string body)
    {
        using var client = new HttpClient { Timeout = TimeSpan.FromMinutes(1) };
        using var content = new StringContent(body, System.Text.Encoding.UTF8, "application/json");
        var posted = receiver.Next();
        using var reply = client.PostAsync(receiver.Endpoint + "/0/0", content).GetAwaiter().GetResult();
        posted.WaitAsync(TimeSpan.FromMinutes(1)).GetAwaiter().GetResult();
    }

    // The stages of the posted answer, written as the in-process answer is.
    private static string PostedAnswer(JsonNode data) =>
        string.Join(",", data["Flow"]!.AsArray().Select(n => n!.GetValue<int>()))
        + "|" + string.Join(",", data["WinCount"]!.AsObject().Select(p => "[" + p.Key + ", " + p.Value!.GetValue<int>() + "]"))
        + "|" + string.Join(",", data["LooseCount"]!.AsObject().Select(p => "[" + p.Key + ", " + p.Value!.GetValue<int>() + "]"))
        + "|" + data["TotalTime"]!.GetValue<double>().ToString(CultureInfo.InvariantCulture)
        + "|" + string.Join(",", data["Checkpoints"]!.AsArray().Select(c => c!["CalculationResult"]!["ActualStage"] + "/" + c["CalculationResult"]!["MaxStagePerFight"]));

    private static string Head(string answer) => answer.Length > 300 ? answer[..150] + " ... " + answer[^150..] : answer;

    private static (double Min, double Median) Summary(List<double> values) => (values.Min(), Median(values));

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static string LoadAverage() => string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));

    /// <summary>A temporary definitions root whose version "1" holds the built-in sheets the in-process run uses.</summary>
    private sealed class DefinitionsRoot : IDisposable
    {
        public DefinitionsRoot()
        {
            Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brix-offline-" + Guid.NewGuid().ToString("N"));
            var folder = System.IO.Path.Combine(Path, "1");
            Directory.CreateDirectory(folder);
            var sheets = System.IO.Path.Combine(BenchSheets.Repository(), "data", "definitions");
            foreach (var id in DefinitionsModel.DefinitionsToDownloadStatic)
            {
                File.Copy(System.IO.Path.Combine(sheets, id + ".json"), System.IO.Path.Combine(folder, id + ".json"));
            }
        }

        public string Path { get; }

        public void Dispose() => Directory.Delete(Path, true);
    }

    /// <summary>The server program with its client, and one offline request timed to its posted result.</summary>
    private sealed class LoadServer : IDisposable
    {
        private readonly ServerLoadTest.LoadServer _server;

        public LoadServer(string root, int bound, string endpoint, IReadOnlyDictionary<string, string> environment, string? program)
        {
            _server = new ServerLoadTest.LoadServer(root, bound, endpoint, environment, program);
            ListeningAt = SinceStart;
        }

        /// <summary>Milliseconds from the process start to its listening line.</summary>
        public double ListeningAt { get; }

        public async Task<(double Milliseconds, string Posted)> OfflineAsync(string body, ResultReceiver receiver)
        {
            var posted = receiver.Next();
            var start = Stopwatch.GetTimestamp();
            var status = await _server.PostAsync("/offline", body);
            if (status != HttpStatusCode.OK)
            {
                throw new InvalidOperationException("the server refused the offline request with " + (int)status);
            }

            var (arrived, text) = await posted.WaitAsync(TimeSpan.FromMinutes(2));
            return (Stopwatch.GetElapsedTime(start, arrived).TotalMilliseconds, text);
        }

        /// <summary>Milliseconds since the server's process was started.</summary>
        public double SinceStart => Stopwatch.GetElapsedTime(_server.Started).TotalMilliseconds;

        public IEnumerable<(double Milliseconds, string Line)> WarmUpLines => _server.WarmUpLines;

        public void Dispose() => _server.Dispose();
    }

    /// <summary>The response endpoint: the next posted result with the moment its body was in.</summary>
    private sealed class ResultReceiver : IDisposable
    {
        private readonly ServerLoadTest.PostCounter _posts = new();
        private TaskCompletionSource<(long, string)> _next = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public ResultReceiver() => _posts.Posted = (arrived, text) => Volatile.Read(ref _next).TrySetResult((arrived, text));

        public string Endpoint => _posts.Endpoint;

        /// <summary>The result posted after this call.</summary>
        public Task<(long Arrived, string Text)> Next()
        {
            var next = new TaskCompletionSource<(long, string)>(TaskCreationOptions.RunContinuationsAsynchronously);
            Volatile.Write(ref _next, next);
            return next.Task;
        }

        public void Dispose() => _posts.Dispose();
    }
}
