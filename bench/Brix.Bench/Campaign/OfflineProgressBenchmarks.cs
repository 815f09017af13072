using System.Text.Json;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Brix.Bench.Definitions;
using Brix.Server.Calculators;
using Brix.Server.Inputs;
using Brix.Server.Offline;
using Brix.Server.Outputs;
using QuillMoor.Game;

namespace Brix.Bench.Campaign;

/// <summary>
/// Eight hours of offline progress (the first seven checkpoints of the built-in data, 39,000 simulated
/// seconds) for a climbing squad: the start squad and a fifth hero at level 30 from stage 1, able to climb
/// to about stage 70, with a real-time budget far above what the calculation needs.
/// </summary>
[MemoryDiagnoser]
public class OfflineProgressBenchmarks
{
    public const int Checkpoints = 7;

    private static readonly (int Slot, int Hero)[] Squad = { (1, 1), (2, 7), (3, 13), (4, 19), (5, 2) };

    private DefinitionsModel _definitions = null!;
    private OfflineServerInput _input = null!;

    [GlobalSetup]
    public void Setup()
    {
        _definitions = BuiltInDefinitions.Model;
        var request = Request();
        _input = request.Deserialize<OfflineServerInput>(ServerJson.Read)!;
        _input.Validate();

        // The figure only means what its name says when the squad climbs and the hours are used up.
        var output = Run();
        if (output.TotalTime < 28800 * 1000.0 || output.Flow.Max() < 40)
        {
            throw new InvalidOperationException("the offline run covered " + output.TotalTime + " ms and reached stage " + output.Flow.Max());
        }
    }

    /// <summary>The eight hours' request as the backend sends it (definitions version "1").</summary>
    internal static JsonObject Request()
    {
        var (slots, heroes) = SquadRecords(Squad, 30);
        return new JsonObject
        {
            ["DefinitionsVersion"] = "1",
            ["Seed"] = 8080,
            ["Squad"] = new JsonObject { ["DefId"] = 1, ["Slots"] = slots },
            ["Heroes"] = heroes,
            ["Weapons"] = new JsonArray(),
            ["CalculationId"] = 1,
            ["MaxCalculationDuration"] = 3600,
            ["StopAtCheckpoint"] = Checkpoints,
            ["LootTimeLeft"] = 28800,
            ["Player"] = new JsonObject { ["Id"] = 1, ["Name"] = "bench", ["Level"] = 30 },
            ["Campaign"] = new JsonObject { ["Stage"] = 1, ["MaxStage"] = 65, ["LastStageEndedAt"] = "2026-12-01T10:00:00Z" },
        };
    }

    /// <summary>The stored slot and hero records of a squad of (slot row, hero row) pairs, as a client sends them.</summary>
    internal static (JsonArray Slots, JsonArray Heroes) SquadRecords((int Slot, int Hero)[] squad, int level)
    {
        var slots = new JsonArray();
        var heroes = new JsonArray();
        foreach (var (slot, hero) in squad)
        {
            slots.Add(new JsonObject { ["SlotDefId"] = slot, ["HeroInstId"] = 100 + slot, ["HeroPlayerId"] = 5 });
            heroes.Add(new JsonObject { ["InstId"] = 100 + slot, ["PlayerId"] = 5, ["DefId"] = hero, ["Stars"] = 1, ["Level"] = level, ["Equipment"] = new JsonObject { ["WeaponId"] = 0 } });
        }

        return (slots, heroes);
    }

    /// <summary>Returns the number of stages of the run.</summary>
    [Benchmark(Description = "8 hours offline, climbing squad")]
    public int EightHours() => Run().Flow.Count;

    /// <summary>The run as the server's calculator makes it, on its default count of threads.</summary>
    internal OfflineOutput EightHoursOutput() => Run();

    /// <summary>The run with every stage fought in turn on the calling thread.</summary>
    [Benchmark(Description = "8 hours offline, climbing squad, stages in turn")]
    public int EightHoursInTurn() => Run(1).Flow.Count;

    /// <summary>What the answer says of the run, without its real times: the same for any count of threads.</summary>
    public static string Answer(OfflineOutput output) =>
        string.Join(",", output.Flow) + "|" + string.Join(",", output.WinCount) + "|" + string.Join(",", output.LooseCount) + "|" + output.TotalTime
        + "|" + string.Join(",", output.Checkpoints.Select(c => c.CalculationResult.ActualStage + "/" + c.CalculationResult.MaxStagePerFight));

    /// <summary>"--offline [rounds]": the run in turn and side by side, alternating, wall time of each.</summary>
    public static int Loop(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 5;
        var bench = new OfflineProgressBenchmarks();
        bench.Setup();
        var serial = Answer(bench.Run(1));
        var stages = bench.Run(1).Flow.Count;
        for (var round = 0; round < rounds; round++)
        {
            foreach (var workers in new[] { 1, Math.Clamp(Environment.ProcessorCount, 1, 8) })
            {
                var wall = System.Diagnostics.Stopwatch.StartNew();
                var output = bench.Run(workers);
                wall.Stop();
                if (Answer(output) != serial)
                {
                    var a = serial.Split('|')[0].Split(',');
                    var b = Answer(output).Split('|')[0].Split(',');
                    var at = 0;
                    while (at < a.Length && at < b.Length && a[at] == b[at])
                    {
                        at++;
                    }

                    throw new InvalidOperationException("the run on " + workers + " threads answered differently from stage " + at + ": "
                        + string.Join(",", a.Skip(Math.Max(0, at - 5)).Take(12)) + " against " + string.Join(",", b.Skip(Math.Max(0, at - 5)).Take(12)));
                }

                Console.WriteLine(workers + " thread(s): " + wall.Elapsed.TotalMilliseconds.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " ms, " + stages + " stages");
            }
        }

        return 0;
    }

    private OfflineOutput Run(int workers = 0)
    {
        var calculator = workers > 0 ? new OfflineCalculator(_input, _definitions) { Workers = workers } : new OfflineCalculator(_input, _definitions);
        calculator.Calculate(new CalculateParameters(WorkerFightFactories.For(_definitions), false));
        return ((OutputEnvelope<OfflineOutput>)calculator.GetResult()).Data;
    }
}
