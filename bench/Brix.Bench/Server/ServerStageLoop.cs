using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.Bench.Campaign;
using Brix.Bench.Definitions;
using Brix.Server.Calculators;
using Brix.Server.Inputs;
using Brix.Server.Outputs;
using QuillMoor.Game;

namespace Brix.Bench.Server;

/// <summary>
/// The calculation server's campaign request for stage 24 with the bench squad ("--server-stage [seconds]"),
/// fought as the service fights it: calculator, parameters, the stage and the answer text. Rounds alternate the
/// path before (a stage calculator, fight and records made per request) with the service's path (the worker
/// thread's calculator, fight and records reset in place), and print CPU and bytes per request for each.
/// "--types" names the sampled allocations of the service's path.
/// </summary>
internal static class ServerStageLoop
{
    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 && double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : 4;
        var definitions = BuiltInDefinitions.Model;
        var input = Input();
        Func<string> before = () => Request(input, definitions, new CalculateParameters(WorkerFightFactories.For(definitions), false));
        Func<string> after = () => Request(input, definitions, CalculateParameters.OfWorker(definitions, false, null, CancellationToken.None));
        if (before() != after())
        {
            throw new InvalidOperationException("the two paths answered differently");
        }

        var reused = new CampaignStageBenchmarks();
        reused.Setup();
        Func<string> stage = () => reused.ReusedStage().ToString(CultureInfo.InvariantCulture);
        var paths = new (string Name, Func<string> Run)[] { ("before: per request", before), ("after: worker's, reset", after), ("the reused stage", stage) };
        foreach (var (_, run) in paths)
        {
            var warm = Stopwatch.StartNew();
            while (warm.Elapsed.TotalSeconds < 1.5)
            {
                run();
            }
        }

        for (var round = 0; round < 3; round++)
        {
            foreach (var (name, run) in paths)
            {
                Measure(name, run, seconds / 3);
            }
        }

        if (args.Contains("--types"))
        {
            using var listener = new StageAllocations.AllocationSamples();
            for (var i = 0; i < 5000; i++)
            {
                after();
            }

            listener.Print();
        }

        return 0;
    }

    private static string Request(CampaignServerInput input, DefinitionsModel definitions, CalculateParameters parameters)
    {
        var calculator = FightCalculatorFactory.GetFightCalculator(input, definitions);
        calculator.Calculate(parameters);
        return calculator.GetResult().ToJsonString();
    }

    private static void Measure(string name, Func<string> run, double seconds)
    {
        var cpuBefore = CurrentThreadCpu();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var wall = Stopwatch.StartNew();
        var count = 0;
        var best = double.MaxValue;
        while (wall.Elapsed.TotalSeconds < seconds)
        {
            var start = wall.Elapsed.TotalMilliseconds;
            for (var i = 0; i < 50; i++)
            {
                run();
            }

            best = Math.Min(best, (wall.Elapsed.TotalMilliseconds - start) / 50);
            count += 50;
        }

        var cpu = CurrentThreadCpu() - cpuBefore;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "{0,-24} {1,6} stages: {2:F3} ms CPU per stage ({3:F0} per CPU second), best batch of 50 {4:F3} ms, {5:F0} B per stage",
            name,
            count,
            cpu.TotalMilliseconds / count,
            count / cpu.TotalSeconds,
            best,
            (double)bytes / count));
    }

    // The calling thread's CPU time: the process's would count the runtime's own threads as well.
    private static TimeSpan CurrentThreadCpu()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return TimeSpan.FromSeconds(ticks / 100.0);
    }

    // The bench squad of the reused stage (knight leading), as a client sends it.
    private static CampaignServerInput Input()
    {
        var (slots, heroes) = OfflineProgressBenchmarks.SquadRecords([(5, 2), (1, 1), (2, 7), (3, 13), (4, 19)], 10);

        var request = new JsonObject
        {
            ["DefinitionsVersion"] = "1",
            ["Seed"] = CampaignStageBenchmarks.Seed,
            ["StageDefId"] = CampaignStageBenchmarks.Stage,
            ["Squad"] = new JsonObject { ["DefId"] = 1, ["Slots"] = slots },
            ["Heroes"] = heroes,
            ["Weapons"] = new JsonArray(),
        };
        var input = request.Deserialize<CampaignServerInput>(ServerJson.Read)!;
        input.Validate();
        return input;
    }
}
