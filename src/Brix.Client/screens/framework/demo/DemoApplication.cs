using Brix.Client.Screens.Framework.Context;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Framework.Demo;

/// <summary>
/// A small application around the presentation context for the screens demo and its tests: an offline game
/// over the built-in definitions, a fixed dictionary of texts and application popups that only record.
/// </summary>
public sealed class DemoApplication : CommonApplication, IPresentationHost, IMultiplayerHost
{
    private static readonly object DefinitionsLock = new();
    private static DefinitionsModel? _definitions;
    private readonly List<Action> _languageChanged = new();
    private ErrorResponseDataHandler? _errorHandler;

    public DemoApplication(EngineHost engine, string definitionsFolder, ILocalization localization)
        : this(engine, LoadDefinitions(definitionsFolder), localization)
    {
    }

    /// <summary>Over definitions of the caller's own (tests that change a sheet).</summary>
    public DemoApplication(EngineHost engine, DefinitionsModel definitions, ILocalization localization)
    {
        Engine = engine;
        RootObject = new SceneObject("Application", engine.Scenes.PersistentScene);
        RootObject.AddComponent<ApplicationTicker>().Application = this;
        Localization = localization;
        GameHost = new HeadlessGameHost(definitions, null, new DateTime(2026, 12, 27, 12, 0, 0, DateTimeKind.Utc));
        Game = GameHost.StartGame(out _);

        // A fresh player on the first start profile, as the start selector would choose.
        if (Game.DefinitionsModel.StartDefModel.GetDefinitions().FirstOrDefault() is { } start)
        {
            Game.CommandProcessor.Process(new SetStartDataInput { StartDefId = start.def_id }, false);
        }
    }

    public EngineHost Engine { get; }

    public SceneObject RootObject { get; }

    public EventAggregator MainEventAggregator { get; } = new();

    public HeadlessGameHost GameHost { get; }

    public GameContext Game { get; }

    public IGameContext GameContext => Game;

    public ILocalization? Localization { get; }

    public PresentationSettings Settings { get; init; } = new() { Preset = "Dev" };

    public RecordingApplicationPopups Popups { get; } = new();

    public IApplicationPopups ApplicationPopups => Popups;

    public string SystemLanguage { get; set; } = "English";

    public string? StoredLanguage { get; private set; }

    public string? DictionaryPath { get; private set; }

    public bool IsLostConnectionWarningSet { get; set; }

    public bool HoldsUndeliveredCommands { get; set; }

    public int Quits { get; private set; }

    public PresentationContext Presentation => GetContext<PresentationContext>();

    public bool IsLanguageEnabled(string code) => code is "EN" or "DE" or "FR";

    public void StoreLanguagePreference(string code) => StoredLanguage = code;

    public void ChangeLanguage(string dictionaryPath, Action changed)
    {
        DictionaryPath = dictionaryPath;
        _languageChanged.Add(changed);
    }

    public void RemoveLanguageChanged(Action changed) => _languageChanged.Remove(changed);

    /// <summary>Tells the presentation that the language changed.</summary>
    public void RaiseLanguageChanged()
    {
        foreach (var changed in _languageChanged.ToArray())
        {
            changed();
        }
    }

    public void Quit() => Quits++;

    public int Restarts { get; private set; }

    public void Restart() => Restarts++;

    /// <summary>The backend of the multiplayer context; none until <see cref="AddMultiplayer"/>.</summary>
    public IBrixBackend Backend { get; private set; } = null!;

    public ErrorResponseDataHandler ErrorHandler => _errorHandler ??= new ErrorResponseDataHandler(MainEventAggregator);

    public IFrameClock FrameClock => GameHost.FrameClock;

    public IRestartGuard RestartGuard { get; } = new RestartGuard();

    /// <summary>Adds and starts a multiplayer context over the given backend (social demos and their tests).</summary>
    public MultiplayerContext AddMultiplayer(IBrixBackend backend)
    {
        Backend = backend;
        var multiplayer = AddContext<MultiplayerContext>();
        multiplayer.Start();
        return multiplayer;
    }

    /// <summary>Adds the presentation context; <paramref name="start"/> also starts it, as the start flow does.</summary>
    public PresentationContext AddPresentation(bool start)
    {
        var presentation = AddContext<PresentationContext>();
        if (start)
        {
            presentation.Start();
        }

        return presentation;
    }

    private static DefinitionsModel LoadDefinitions(string folder)
    {
        lock (DefinitionsLock)
        {
            return _definitions ??= ReadDefinitions(folder);
        }
    }

    /// <summary>Every sheet of the folder, read afresh (a missing sheet is empty).</summary>
    public static DefinitionsModel ReadDefinitions(string folder)
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        storage.LoadAllFromJson(Enum.GetNames<DefinitionId>(), id =>
        {
            var path = Path.Combine(folder, id + ".json");
            return File.Exists(path) ? SheetText.OfBytes(id, File.ReadAllBytes(path)) : SheetText.OfText(id, "{\"" + id + "\":[]}");
        });

        storage.AfterAllDownloaded();
        return definitions;
    }

    /// <summary>Ticks the application once per frame, as the application root does.</summary>
    private sealed class ApplicationTicker : Component
    {
        [field: NotCopied]
        public DemoApplication? Application { get; set; }

        protected override void OnUpdate() => Application?.TickUpdate();
    }
}
