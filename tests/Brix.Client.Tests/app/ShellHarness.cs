using Brix.Client.App;
using Brix.Client.App.Localization;
using Brix.Client.App.Preloader;
using Brix.Client.App.Screens;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Common;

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

    /// <param name="tutorial">Whether a new player starts the tutorial (the shipped start profile); without it the profile enables no tutorial group.</param>
    public ShellHarness(StartFailure failure = StartFailure.None, string? folder = null, Preset preset = Preset.None, Action<string>? prepare = null, string? dataRoot = null,
        Action<Brix.Engine.Core.SceneObject, GameSettings>? debugTools = null, Action<EngineHost>? toolScenes = null,
        FightTestDefinitionsFactory? fightTestDefinitions = null, bool tutorial = false)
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
        };
        ApplicationContextComponent.Environment = Environment;
        ShellScenes.Register(Host, Environment);
        Host.Scenes.Register("Gallery", _ => { });
        Host.Scenes.Load(ShellScenes.Splash);
    }

    public static string DataRoot { get; } = FindData();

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
