/*
 * Starts the game in a temporary folder, moves it through three screens and prints what a fixed
 * number of frames allocates in each. The launch picks the late profile and ticks until the city
 * is ready; after that, opening a screen, waiting for it and counting alternate, on the thread
 * that ticks the host. The order matters: the city is counted before the campaign is opened, and
 * the heroes list is opened only after a return to the city.
 */
using System.Globalization;
using Brix.Client.App;
using Brix.Client.App.Localization;
using Brix.Client.App.Screens;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Bench.App;

/// <summary>
/// Bytes the late game's frame allocates on the main thread ("--screen-alloc [frames] [--types]"), headless, with the
/// Test preset's late start: in the city, in the heroes list and in the campaign itself, whose fight plays on behind
/// the other two. Frames are 1/30 s of game time; each screen is warmed for 300 frames before it is counted.
/// </summary>
internal static class ScreenFrameAllocations
{
    private const float Frame = 1f / 30f;

    public static int Run(string[] args)
    {
        // The frame count is read only from the first argument; when that is absent or not a
        // number, such as --types, 3000 frames are used, which is 100 s of game time.
        var frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 3000;
        var root = Directory.CreateTempSubdirectory("brix-screen-alloc-").FullName;
        try
        {
            var host = Launch(root);
            var presentation = ApplicationContextComponent.RootBehaviour!.Application!.GetContext<PresentationContext>();
            // Created after the launch, so the start-up's allocations stay out of the samples.
            // Without the option it is null, which a using declaration accepts.
            using var listener = args.Contains("--types") ? new Campaign.StageAllocations.AllocationSamples() : null;
            var loops = presentation.CoreLoopModel;
            var city = LaunchBenchmarks.Find<CityBehaviour>(host)!;
            Count(host, "city", frames);
            city.OpenLocation(CoreLoop.Campaign);
            Run(host, () => !city.IsShown, () => "the campaign");
            Count(host, "campaign", frames);
            city.ReturnToCity();
            Run(host, () => city.IsShown, () => "the city");
            host.TickFrames(300, Frame);
            city.OpenLocation(CoreLoop.Heroes);
            Run(host, () => loops.ActivatedLoop == CoreLoop.Heroes, () => "the heroes list, not " + loops.ActivatedLoop);
            Count(host, "heroes list", frames);
            listener?.Print();
            ApplicationContextComponent.RootBehaviour?.Owner.Destroy(true);
            return 0;
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    private static void Count(EngineHost host, string screen, int frames)
    {
        host.TickFrames(300, Frame);
        // The counter covers the calling thread alone, so work on other threads is left out. The
        // difference is taken before the text is built, so printing is not counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.TickFrames(frames, Frame);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1} frames, {2} bytes, {3:F0} bytes per frame", screen, frames, bytes, (double)bytes / frames));
    }

    /// <summary>
    /// Ticks until the condition holds. It is tested before a tick, so a condition already true
    /// costs no frames, and again after the loop, so one that becomes true on the last permitted
    /// tick still succeeds. The text comes from a function so that it describes the state at the
    /// time of failure, such as the loop then active.
    /// </summary>
    private static void Run(EngineHost host, Func<bool> until, Func<string> what, int maxFrames = 1500)
    {
        for (var i = 0; i < maxFrames && !until(); i++)
        {
            host.Tick(Frame);
        }

        if (!until())
        {
            throw new InvalidOperationException(what() + " did not open in " + maxFrames + " frames");
        }
    }

    // The Test preset's late start on a new player: the start selector's late profile, then the city.
    private static EngineHost Launch(string root)
    {
        var data = FindData();
        var sheets = Path.Combine(root, "packaged", "Definitions");
        Directory.CreateDirectory(sheets);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(data, "definitions")))
        {
            File.Copy(file, Path.Combine(sheets, Path.GetFileName(file)));
        }

        // The player folder lies below the new temporary root, so a run starts without a saved
        // player and the start selector can appear.
        var environment = new ShellEnvironment
        {
            Resources = new DataResources(data),
            PackagedPath = Path.Combine(root, "packaged"),
            PersistentFolder = Path.Combine(root, "player"),
            Preset = Preset.Test,
            Variables = _ => null,
        };
        var host = new EngineHost();
        host.Screen.Set(1920, 1080, 160);
        host.MakeCurrent();
        ApplicationContextComponent.Environment = environment;
        ShellScenes.Register(host, environment);
        host.Scenes.Load(ShellScenes.Splash);
        var picked = false;
        for (var frames = 0; LaunchBenchmarks.Find<CityBehaviour>(host) is not { IsShown: true, PresentationContext.IsGameContextReady: true }; frames++)
        {
            // The selector is pressed once, however many frames it stays. A caption's index serves
            // as its button's index, so the two lists must run in parallel; First throws when no
            // caption has this prefix.
            if (!picked && LaunchBenchmarks.Find<StartSelectorBehaviour>(host) is { Buttons.Count: > 1 } selector)
            {
                var late = selector.Captions.Select((c, i) => (c, i)).First(x => x.c.Text.StartsWith("Late game", StringComparison.Ordinal)).i;
                selector.Buttons[late].Press();
                picked = true;
            }

            host.Tick(Frame);
            if (frames > 3000)
            {
                throw new InvalidOperationException("the city was not reached in 3000 frames");
            }
        }

        return host;
    }

    // Above the working folder first, so a published bench run from a tree's checkout plays that tree's data.
    private static string FindData()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            // Walks up to the file system root, nearest folder first, and accepts a data folder
            // only if it contains presets.
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "data");
                if (Directory.Exists(Path.Combine(candidate, "presets")))
                {
                    return candidate;
                }
            }
        }

        throw new DirectoryNotFoundException("data/presets not found above the working folder or the benchmark");
    }
}
