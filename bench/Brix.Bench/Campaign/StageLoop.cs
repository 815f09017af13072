using System.Diagnostics;
using System.Globalization;

namespace Brix.Bench.Campaign;

/// <summary>
/// The reused campaign stage in a plain loop for a given number of seconds, for profilers (perf, dotnet-trace)
/// and for a quick figure on a loaded machine: it prints wall time and process CPU time per stage.
/// </summary>
internal static class StageLoop
{
    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 10;
        var bench = new CampaignStageBenchmarks();
        bench.Setup();

        // Warm-up: tiered compilation settles on the optimised code before anything is counted.
        var warmUntil = Stopwatch.StartNew();
        while (warmUntil.Elapsed.TotalSeconds < 3)
        {
            bench.ReusedStage();
        }

        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        var stages = 0;
        while (wall.Elapsed.TotalSeconds < seconds)
        {
            bench.ReusedStage();
            stages++;
        }

        wall.Stop();
        process.Refresh();
        var cpu = process.TotalProcessorTime - cpuBefore;
        Console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "{0} stages: {1:F3} ms wall, {2:F3} ms CPU per stage ({3:F0} stages per CPU second)",
            stages,
            wall.Elapsed.TotalMilliseconds / stages,
            cpu.TotalMilliseconds / stages,
            stages / cpu.TotalSeconds));
        return 0;
    }
}
