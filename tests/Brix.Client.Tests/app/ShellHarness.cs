using Brix.Client.App;
using Brix.Client.App.Localization;
using Brix.Client.App.Preloader;
using Brix.Client.App.Screens;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Online.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Client.Tests.App;

/// <summary>
/// The whole shell headless: an engine host with a hand-driven clock (frames of 1/30 s), the repository's data,
/// the shipped sheets and a private player folder. Shell tests share process-wide root switches, so they run
/// one at a time in the "Shell" collection.
/// </summary>
internal sealed class ShellHarness : IDisposable
{
    private static readonly Lazy<string> Packaged = new(() => CopyDefinitions(false));

    // Start-up and city tests meet a player whose start profile enables no tutorial group, so the city comes first.
    private static readonly Lazy<string> PackagedWithoutTutorial = new(() => CopyDefinitions(true));
    private readonly bool _ownsFolder;

    /// <summary>The sheets a shell is packaged with, for a local backend that gives new players the same start profile.</summary>
    public static string PackagedSheets(bool tutorial) => Path.Combine(tutorial ? Packaged.Value : PackagedWithoutTutorial.Value, "Definitions");

    /// <param name="tutorial">Whether a new player starts the tutorial (the shipped start profile); without it the profile enables no tutorial group.</param>
    public ShellHarness(StartFailure failure = StartFailure.None, string? folder = null, Preset preset = Preset.None, Action<string>? prepare = null, string? dataRoot = null,
        Action<Brix.Engine.Core.SceneObject, GameSettings>? debugTools = null, Action<EngineHost>? toolScenes = null,
        FightTestDefinitionsFactory? fightTestDefinitions = null, bool tutorial = false, Func<DateTime>? utcNow = null, IPlatformSignIn? platformSignIn = null,
        IRetryDelay? retryDelay = null)
    {
        _ownsFolder = folder == null;
        Folder = folder ?? Directory.CreateTempSubdirectory("brix-shell-").FullName;
        prepare?.Invoke(Folder);
        ApplicationContextComponent.ResetForTests();
        LocalizationProvider.SetActiveInstance(null);
        ErrorPopupBehaviour.Properties = null;
        Host = new EngineHost();
        Host.MakeCurrent();
        Environment = new ShellEnvironment
        {
            Resources = new DataResources(dataRoot ?? DataRoot),
            PackagedPath = tutorial ? Packaged.Value : PackagedWithoutTutorial.Value,
            PersistentFolder = Folder,
            ForcedFailure = failure,
            Preset = preset,
            Variables = _ => null,
            DebugTools = debugTools,
            ToolScenes = toolScenes,
            FightTestDefinitions = fightTestDefinitions,
            Transport = new TransportOptions { TimeoutClock = Timeouts, Handler = Traffic, Delay = retryDelay ?? TaskRetryDelay.Instance },
            UtcNow = utcNow ?? (() => DateTime.UtcNow),
            PlatformSignIn = platformSignIn,
        };
        ApplicationContextComponent.Environment = Environment;
        ShellScenes.Register(Host, Environment);
        Host.Scenes.Register("Gallery", _ => { });
        Host.Scenes.Load(ShellScenes.Splash);
    }

    public static string DataRoot { get; } = FindData();

    /// <summary>The real-time limit of a wait on a backend: only a condition that never comes true should reach it.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>The game backend's exchanges still open, counted by the handler the game's client sends through.</summary>
    public RequestsInFlight Traffic { get; } = new();

    /// <summary>The clock of the client's time-out per try: it runs only when a test moves it, never with the machine's load.</summary>
    public FakeTimeProvider Timeouts { get; } = new();

    public EngineHost Host { get; }

    public ShellEnvironment Environment { get; private set; }

    public string Folder { get; }

    public BrixApplication App => ApplicationContextComponent.RootBehaviour?.Application ?? throw new InvalidOperationException("no application runs");

    public EventAggregator MainEvents => App.MainContext.EventAggregator;

    /// <summary>Runs frames until the condition holds; fails after the given number of frames.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            Host.Tick(1f / 30f);
        }

        Assert.Fail("condition not reached in " + maxFrames + " frames");
    }

    /// <summary>
    /// One step of a test against a backend on loopback. While a request of the game is out, or a collection is on its
    /// way out, and no reply waits for the main thread, the clock stands still and the step only waits for work: on a
    /// loaded machine game time (heartbeats, lost-connection warnings) must not run ahead of a reply that is slow in
    /// real time. Otherwise one frame runs, then a short wait lets replies arrive.
    /// </summary>
    public void Step()
    {
        var backend = GameBackend;
        var busy = IsSending(backend);
        if (!busy || backend?.Dispatcher.HasPending == true)
        {
            Host.Tick(1f / 30f);
        }

        if (backend == null)
        {
            Thread.Sleep(2);
            return;
        }

        backend.Dispatcher.WaitForWork(TimeSpan.FromMilliseconds(busy ? 5 : 2));
    }

    /// <summary>Steps until the game's backend client rests: no exchange open, no collection queued or out, no reply waiting.</summary>
    public void StepUntilQuiet()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (GameBackend is var backend && (IsSending(backend) || backend is { Dispatcher.HasPending: true } || backend is { CommandsSender: { Queue.Count: > 0, IsStopped: false } }))
        {
            if (waited.Elapsed >= Patience)
            {
                throw new TimeoutException("the game's backend client did not come to rest in " + Patience.TotalSeconds + " s: " + DescribeBackend());
            }

            Step();
        }
    }

    /// <summary>What the game's backend client is doing, for a wait's failure.</summary>
    public string DescribeBackend() => GameBackend is { } backend
        ? $"request out {Traffic.Any}, collection out {backend.CommandsSender.IsSending}, queued {backend.CommandsSender.Queue.Count}, stopped {backend.CommandsSender.IsStopped}, replies waiting {backend.Dispatcher.HasPending}"
        : "no game backend";

    private static BrixBackend? GameBackend => ApplicationContextComponent.RootBehaviour?.Application?.MainContext.Online?.Backend as BrixBackend;

    private bool IsSending(BrixBackend? backend) => Traffic.Any || backend?.CommandsSender is { IsSending: true, IsStopped: false };

    public T? Find<T>()
        where T : Component
    {
        foreach (var scene in Host.Scenes.LoadedScenes.Append(Host.Scenes.PersistentScene))
        {
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive: true);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The next restart builds the shell without a forced failure.</summary>
    public void ClearFailure()
    {
        Environment = new ShellEnvironment
        {
            Resources = Environment.Resources,
            PackagedPath = Environment.PackagedPath,
            PersistentFolder = Environment.PersistentFolder,
            Preset = Environment.Preset,
            Variables = _ => null,
            Transport = Environment.Transport,
            UtcNow = Environment.UtcNow,
        };
        ApplicationContextComponent.Environment = Environment;
    }

    /// <summary>Drives start-up to the first screen (the city), picking the start profile when the player is new.</summary>
    public CityHome StartToHome()
    {
        RunUntil(() => CityHome.Of(this) is { IsFilled: true } || Find<StartSelectorBehaviour>() is { Buttons.Count: > 0 });
        if (Find<StartSelectorBehaviour>() is { Buttons.Count: > 0 } selector)
        {
            selector.Buttons[0].Press();
        }

        RunUntil(() => CityHome.Of(this) is { IsFilled: true } && !App.HasContext<PreloaderContext>());
        return CityHome.Of(this)!;
    }

    public void Dispose()
    {
        if (ApplicationContextComponent.RootBehaviour is { IsDestroyed: false } root)
        {
            // The online side goes with the game, or the next test's screens would find this game's multiplayer context.
            if (root.Application is { } app && app.HasContext<QuillMoor.Online.MultiplayerContext>())
            {
                app.DisposeContext<QuillMoor.Online.MultiplayerContext>();
            }

            root.Owner.Destroy(true);
        }

        ApplicationContextComponent.ResetForTests();
        LocalizationProvider.SetActiveInstance(null);
        Traffic.Dispose();
        if (_ownsFolder && Directory.Exists(Folder))
        {
            Directory.Delete(Folder, true);
        }
    }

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

        throw new DirectoryNotFoundException("data/presets not found above the tests");
    }

    // One shared copy per content of the sheets, reused by later runs (the test host ends without exit hooks).
    private static string CopyDefinitions(bool withoutTutorial)
    {
        var source = Path.Combine(DataRoot, "definitions");
        var files = Directory.EnumerateFiles(source).Order(StringComparer.Ordinal).ToList();
        var stamp = files.Aggregate(17L, (h, f) => unchecked((h * 31) + new FileInfo(f).Length + File.GetLastWriteTimeUtc(f).Ticks));
        var root = Path.Combine(Path.GetTempPath(), "brix-shell-packaged-" + (withoutTutorial ? "plain-" : "") + stamp.ToString("x", System.Globalization.CultureInfo.InvariantCulture));
        if (Directory.Exists(root))
        {
            return root;
        }

        var building = Directory.CreateTempSubdirectory("brix-shell-packing-").FullName;
        var sheets = Path.Combine(building, "Definitions");
        Directory.CreateDirectory(sheets);
        foreach (var file in files)
        {
            File.Copy(file, Path.Combine(sheets, Path.GetFileName(file)));
        }

        if (withoutTutorial)
        {
            var start = Path.Combine(sheets, "Start.json");
            File.WriteAllText(start, System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(start), ", \"tutorials\": \"[^\"]*\"", string.Empty));
        }

        try
        {
            Directory.Move(building, root);
        }
        catch (IOException)
        {
            // Another run made it first.
            Directory.Delete(building, true);
        }

        return root;
    }
}

/// <summary>The city's HUD as the start-up tests read it: filled once it shows the player's level.</summary>
internal sealed class CityHome(Brix.Client.Screens.City.CityHudPanel hud)
{
    public bool IsFilled => hud.PresentationContext is { IsGameContextReady: true } && !string.IsNullOrEmpty(LevelText.Text);

    public Brix.Engine.Ui.Label LevelText => hud.LevelText!;

    public static CityHome? Of(ShellHarness shell) => shell.Find<Brix.Client.Screens.City.CityHudPanel>() is { } hud ? new CityHome(hud) : null;

    /// <summary>The amount the HUD chip of the currency shows ("Gold" or "Gem").</summary>
    public string? AmountText(string currencyId) =>
        hud.Owner.FindDeep(currencyId == "Gem" ? "Gems" : currencyId)?.FindDeep("Amount")?.GetComponent<Brix.Engine.Ui.Label>()?.Text;
}
