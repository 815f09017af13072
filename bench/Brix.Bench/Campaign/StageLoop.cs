using System.Diagnostics;
using System.Globalization;

namespace Brix.Bench.Campaign;

/// <summary>
/// The reused campaign stage in a plain loop for a given number of seconds, for profilers (perf, dotnet-trace)
/// and for a quick figure on a loaded machine: it prints wall time and process CPU time per stage.
/// With "--count N" it fights a fixed 1,500 warm-up stages (or W with "--warm W") and then N stages, so that the
/// instruction counts of two runs (perf stat -e instructions:u, or valgrind's cachegrind where the machine has no
/// counters) give the instructions per stage, a figure the machine's load does not move. "--caller" first
/// fights the stage as offline progress does, drawing its enemies again for every stage.
/// </summary>
internal static class StageLoop
{
    public static int Run(string[] args)
    {
        var bench = new CampaignStageBenchmarks();
        bench.Setup();
        Func<int> stage = bench.ReusedStage;
        if (args.Length > 0 && args[0] == "--caller")
        {
            stage = bench.CallerStage;
            args = args[1..];
        }

        if (args.Length > 1 && args[0] == "--count")
        {
            var count = int.Parse(args[1], CultureInfo.InvariantCulture);
            var warm = args.Length > 3 && args[2] == "--warm" ? int.Parse(args[3], CultureInfo.InvariantCulture) : 1500;
            var fights = 0;
            for (var i = 0; i < warm + count; i++)
            {
                fights += stage();
            }

            Console.WriteLine(fights);
            return 0;
        }

        var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 10;

        // Warm-up: tiered compilation settles on the optimised code before anything is counted.
        var warmUntil = Stopwatch.StartNew();
        while (warmUntil.Elapsed.TotalSeconds < 3)
        {
            stage();
        }

        // Batches of 50 stages: on a shared machine the best batch moves far less with the load than the mean.
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        var stages = 0;
        var batches = new List<double>();
        while (wall.Elapsed.TotalSeconds < seconds)
        {
            var batchStart = wall.Elapsed.TotalMilliseconds;
            for (var i = 0; i < 50; i++)
            {
                stage();
            }

            batches.Add((wall.Elapsed.TotalMilliseconds - batchStart) / 50);
            stages += 50;
        }

        wall.Stop();
        process.Refresh();
        var cpu = process.TotalProcessorTime - cpuBefore;
        batches.Sort();
        Console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "{0} stages: {1:F3} ms wall, {2:F3} ms CPU per stage ({3:F0} stages per CPU second); batches of 50: best {4:F3} ms, median {5:F3} ms per stage",
            stages,
            wall.Elapsed.TotalMilliseconds / stages,
            cpu.TotalMilliseconds / stages,
            stages / cpu.TotalSeconds,
            batches[0],
            batches[batches.Count / 2]));
        return 0;
    }
}
