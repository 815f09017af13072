using BenchmarkDotNet.Attributes;
using Brix.Client.App;
using Brix.Client.App.Localization;
using Brix.Client.App.Screens;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Bench.App;

/// <summary>
/// Launch of the offline game, headless, from loading the splash to the first interactive frame of the first
/// screen (the home filled from the game state and the preloader's panels gone), for a returning player. Frames
/// are 1/30 s of game time each, run as fast as the machine allows; the frame count is the start-up's fixed
/// delays, the time is its work.
/// </summary>
[MemoryDiagnoser]
public class LaunchBenchmarks
{
    private string _root = "";
    private ShellEnvironment _environment = null!;

    [GlobalSetup]
    public void Setup()
    {
        _root = Directory.CreateTempSubdirectory("brix-launch-").FullName;
        var data = FindData();
        var sheets = Path.Combine(_root, "packaged", "Definitions");
        Directory.CreateDirectory(sheets);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(data, "definitions")))
        {
            File.Copy(file, Path.Combine(sheets, Path.GetFileName(file)));
        }

        _environment = new ShellEnvironment
        {
            Resources = new DataResources(data),
            PackagedPath = Path.Combine(_root, "packaged"),
            PersistentFolder = Path.Combine(_root, "player"),
            Variables = _ => null,
        };

        // The first launch makes the player: the start profile is picked once.
        Launch(pickProfile: true);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_root, true);

    [Benchmark]
    public int LaunchToFirstScreen() => Launch(pickProfile: false);

    private int Launch(bool pickProfile)
    {
        var host = new EngineHost();
        host.MakeCurrent();
        ApplicationContextComponent.Environment = _environment;
        ShellScenes.Register(host, _environment);
        host.Scenes.Load(ShellScenes.Splash);
        var frames = 0;
        while (!Interactive(host))
        {
            if (pickProfile && Find<StartSelectorBehaviour>(host) is { Buttons.Count: > 0 } selector)
            {
                selector.Buttons[0].Press();
                pickProfile = false;
            }

            host.Tick(1f / 30f);
            if (++frames > 900)
            {
                throw new InvalidOperationException("the first screen was not reached in 900 frames");
            }
        }

        ApplicationContextComponent.RootBehaviour?.Owner.Destroy(true);
        return frames;
    }

    private static bool Interactive(EngineHost host) =>
        Find<HomeScreenBehaviour>(host) is { IsFilled: true }
        && Find<PreloaderBehaviour>(host) is not { IsDestroyed: false, PreloaderPanel.ActiveSelf: true };

    /// <summary>The first component of that type in the host's scenes, inactive ones included.</summary>
    internal static T? Find<T>(EngineHost host)
        where T : Component =>
        host.Scenes.LoadedScenes.Append(host.Scenes.PersistentScene)
            .SelectMany(s => s.RootObjects)
            .Select(o => o.GetComponentInChildren<T>(includeInactive: true))
            .FirstOrDefault(c => c != null);

    private static string FindData()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "data");
            if (Directory.Exists(Path.Combine(candidate, "presets")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("data/presets not found above the benchmark");
    }
}
