/*
 * Opens the window without a frame limit, loads one scene, runs 60 warm-up frames plus the
 * requested ones and prints a summary. The loop's after-frame callback does the measuring: it
 * fills the timing lists and sets the CPU and wall start values that the code after the loop turns
 * into means.
 */
using System.Diagnostics;
using System.Globalization;
using Brix.Client.Showcase;
using Brix.Engine.Hosting;
using Brix.Engine.Raylib;
using Brix.Engine.Raylib.Window;

namespace Brix.Bench.Window;

/// <summary>
/// Frame time of a scene in the real window, unpaced: `dotnet run -c Release --project bench/Brix.Bench -- --window
/// [--scene NAME] [--frames N]`. Needs a display (Xvfb works; software GL makes the GPU part slower than a real card).
/// </summary>
public static class WindowBenchmark
{
    public static int Run(string[] args)
    {
        var scene = BenchmarkScene.Name;
        var frames = 600;
        // Arguments are read as name and value pairs from index 0, so the array must begin with an
        // option name. Unknown names are skipped with their value, and a last name without a value
        // is ignored.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--scene")
            {
                scene = args[i + 1];
            }
            else if (args[i] == "--frames")
            {
                frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            }
        }
        using var window = GameWindow.Open(new WindowSettings(FramesPerSecond: 0));
        using var backend = new WindowBackend(AssetPaths.Locate(), openAudio: false);
        var host = new EngineHost(backend.Renderer, backend.Audio) { TextMeasurer = backend.TextMeasurer };
        SceneCatalog.Register(host, backend.Skin);
        HeroViewScene.Register(host, AssetPaths.Locate().Root);
        // Both registrations come before the load, since the name may belong to either of them.
        host.Scenes.Load(scene);
        var loop = new FrameLoop(window, host, backend);
        const int warmUp = 60;
        var frameMs = new List<double>();
        var tickMs = new List<double>();
        var drawMs = new List<double>();
        var flushMs = new List<double>();
        var last = Stopwatch.GetTimestamp();
        (int Items, int Quads, int DrawCalls, double Milliseconds) stats = default;
        var process = Process.GetCurrentProcess();
        var cpuStart = TimeSpan.Zero;
        var wallStart = 0L;
        loop.AfterFrame = frame =>
        {
            var now = Stopwatch.GetTimestamp();
            // The CPU and wall clocks start at the end of this frame and samples begin with the
            // next one, so totals divided by the sample count cover the sampled frames.
            if (frame == warmUp)
            {
                // The software renderer's threads count too: what a frame costs the machine, not only its wait.
                process.Refresh();
                cpuStart = process.TotalProcessorTime;
                wallStart = now;
            }

            if (frame > warmUp)
            {
                frameMs.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                tickMs.Add(loop.LastTickMilliseconds);
                drawMs.Add(backend.Renderer.LastFrame.Milliseconds);
                flushMs.Add(backend.Renderer.LastFlushMilliseconds);
                // Overwritten, not summed: the printed item, quad and draw call counts are those
                // of the last frame.
                stats = backend.Renderer.LastFrame;
            }
            // Updated during warm-up too; otherwise the first sample would span the whole warm-up.
            last = now;
        };
        loop.Run(frames + warmUp);
        process.Refresh();
        var cpuMs = (process.TotalProcessorTime - cpuStart).TotalMilliseconds / frameMs.Count;
        var wallMs = Stopwatch.GetElapsedTime(wallStart).TotalMilliseconds / frameMs.Count;
        // Ascending order puts the 95th percentile at 95% of the count: with 600 samples, index
        // 570.
        frameMs.Sort();
        // CPU time divided by wall time gives the cores kept busy: 30 ms of CPU in a 20 ms frame
        // is 1.5. The load figure is the first field of /proc/loadavg, so this needs Linux.
        Console.WriteLine($"{scene}: {frameMs.Count} frames, frame {frameMs.Average():F2} ms mean / {frameMs[(int)(frameMs.Count * 0.95)]:F2} ms p95, " +
                          $"engine tick {tickMs.Average():F2} ms (of which drawing {drawMs.Average():F2} ms, {flushMs.Average():F2} ms of it in the driver), " +
                          $"{stats.Items} draw items -> {stats.Quads} quads -> {stats.DrawCalls} draw calls; " +
                          $"CPU {cpuMs:F2} ms a frame ({cpuMs / wallMs:F2} cores), load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
        return 0;
    }
}
