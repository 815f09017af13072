/*
 * Builds the services that the rest of the application shares, advances them on each tick and
 * releases them at the end. Init wires them in dependency order: settings and clocks first, then
 * the online services and what reports through them, then the backend, definitions, progress store
 * and language. The models wait until StartMainAndGameContextRequestedEvent arrives, and
 * OnStartRequested then initialises them. TickUpdate moves the clocks before the backend and the
 * backend before the models, so models work with the current tick's time. Dispose first releases
 * the members that use the online services, then the services collected in _owned.
 */
using Brix.Client.App.Localization;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.App;

/// <summary>
/// The application-wide context: the preset, the player's files and session, the backend client (or the
/// offline one), the progress store, analytics, localization and the account connector. Its aggregator is the
/// main bus of start-up, login, pause and backend errors. It is also the game context's host.
/// </summary>
public sealed class MainContext : ModuleContext<BrixApplication>, IEngineUpdateContext, IGameHost
{
    /// <summary>
    /// Key in Preferences under which the language code is stored; Init reads it to choose the
    /// dictionary.
    /// </summary>
    public const string LanguagePreference = "Language";
    public const string DefaultLanguage = "EN";

    /// <summary>
    /// Filled by Init in creation order and disposed in that same order. A disposable added to Init
    /// belongs here unless Dispose releases it by name.
    /// </summary>
    private readonly List<IDisposable> _owned = [];
    /// <summary>
    /// Reads the host's real time through a function and is also advanced by the frame delta in
    /// TickUpdate.
    /// </summary>
    private OnlineClock _onlineClock = null!;
    private ApplicationPauseModel _applicationPauseModel = null!;
    private EngineFrameClock _frameClock = null!;

    public ModelsContainer ModelsContainer { get; private set; } = null!;

    public GameSettings GameSettings { get; private set; } = null!;

    public ShellEnvironment Environment { get; private set; } = null!;

    public OnlineServices Online { get; private set; } = null!;

    public IBrixBackend Backend { get; private set; } = null!;

    public ISession Session => Online.Session;

    public IPreferences Preferences => Online.Preferences;

    public TrackingModel TrackingModel => Online.Tracking;

    /// <summary>The chat database root and its sign-in.</summary>
    public QuillMoor.Online.Realtime.RealtimeServices Realtime { get; private set; } = null!;

    /// <summary>Advertising id, attribution, social SDK and engine analytics.</summary>
    public DeviceTrackers Trackers { get; private set; } = null!;

    /// <summary>The device's capabilities, reported once when the models start.</summary>
    public CapabilitiesModel CapabilitiesModel { get; private set; } = null!;

    /// <summary>Sends each finished start-up step as "load_time".</summary>
    public LoadTimeEventSender LoadTimeEventSender { get; private set; } = null!;

    /// <summary>The desktop's notification service; none where the desktop has no session bus.</summary>
    public QuillMoor.Online.Notifications.IDesktopNotifier? DesktopNotifier { get; private set; }

    /// <summary>Frame-rate samples per set of open screens, sent as "fps".</summary>
    public FPSTracker FPSTracker { get; private set; } = null!;

    public DefinitionStorage DefinitionStorage { get; private set; } = null!;

    /// <summary>
    /// Either the model read ahead while the window opened or a new one. DefinitionStorage is taken
    /// from this model, so the two belong together.
    /// </summary>
    public DefinitionsModel Definitions { get; private set; } = null!;

    public ModelsStore ModelsStore { get; private set; } = null!;

    /// <summary>Named files of the player's folder; null for tool presets without the game.</summary>
    public ILocalStore? LocalStore { get; private set; }

    /// <summary>
    /// Writes to ProgressFile only when the game is on and the game backend is off; otherwise it is
    /// a DummyDeviceStore, so callers need no null check.
    /// </summary>
    public IModelsDeviceStore DeviceStore { get; private set; } = null!;

    /// <summary>The offline progress file; null when the backend holds the progress or the game is off.</summary>
    public ProgressFile? ProgressFile { get; private set; }

    public InitialDataParser InitialDataParser { get; private set; } = null!;

    public AccountConnector AccountConnector { get; private set; } = null!;

    public StartupFailureRecorder Failures { get; private set; } = null!;

    public LocalizationConfig<EngineDictionaryLoader> LocalizationConfig { get; private set; } = null!;

    public Localization.Localization Localization => LocalizationConfig.Localization;

    public DelayedCall DelayedCall { get; private set; } = null!;

    /// <summary>
    /// Starts as the device clock in Init, then takes the backend's time once per tick, so all
    /// readers within one tick see the same value.
    /// </summary>
    public DateTime CurrentTickDateTime { get; private set; }

    public IFrameClock FrameClock => _frameClock;

    /// <summary>
    /// Null when the preset has the game backend off.
    /// </summary>
    public INetworkCommandProcessor? NetworkProcessor { get; private set; }

    /// <summary>
    /// Localization is looked up at each call, so the function may be handed out early but must not
    /// be called before Init has made LocalizationConfig.
    /// </summary>
    public Func<string, object[], string>? Translate => (code, args) => Localization.Translate(code, args);

    DefinitionsModel IGameHost.Definitions => Definitions;

    bool IGameHost.IsDungeonDisabled => GameSettings.IsDungeonDisabled;

    /// <summary>
    /// The code "EN" gives "Localization/EN/game".
    /// </summary>
    public static string GetLanguagePathForLocaCode(string code) => "Localization/" + code + "/game";

    /// <summary>
    /// Must finish before the other members are used, because most properties are null until it has
    /// run. Steps depend on earlier ones, so check what a line reads before moving it.
    /// </summary>
    public override void Init()
    {
        var app = CommonApplication ?? throw new InvalidOperationException("The main context belongs to the Brix application");
        Environment = app.Environment;
        _frameClock = new EngineFrameClock(app.Host);
        DelayedCall = new DelayedCall(_frameClock);
        // Everything below reads GameSettings, so a missing settings file stops the start here
        // with an exception.
        GameSettings = GameSettingsLoader.Load(Environment.Preset, Environment.Resources,
                PresetSecrets.Read(Environment.Variables, Path.Combine(Environment.PersistentFolder, "secrets.json")))
            ?? throw new InvalidOperationException("The preset " + GameSettingsLoader.EditorPreset + " has no settings file");
        Log.IsDebugLogAllowed = GameSettings.DebugLogToConsole || GameSettings.EnabledLogging;
        ModelsContainer = new ModelsContainer(_frameClock);
        _onlineClock = new OnlineClock(() => app.Host.Time.RealTime);
        var onlineSettings = new OnlineSettings
        {
            GameBackendEnabled = GameSettings.GameBackendEnabled,
            GameBackendReadOnly = GameSettings.GameBackendReadOnly,
            DiscoveryUrl = GameSettings.ApiUrls,
            ErrorLogUrl = GameSettings.ErrorLogUrl,
            LocalDevelopment = GameSettings.LocalDevelopment,
            Version = GameSettings.Version,
            Store = StoreType.google_play,
        };
        // Taken before the services below are given the persistent folder, and held through _owned
        // until Dispose.
        _owned.Add(DataFolderLock.Acquire(Environment.PersistentFolder));
        // The two callbacks turn connection trouble into events on the main aggregator, so the
        // online services need no knowledge of popups.
        Online = OnlineServices.Create(onlineSettings, Environment.PersistentFolder, EventAggregator, _onlineClock,
            () => EventAggregator.Trigger<ApplicationFlowEvents.NoConnectionWarningEvent>(),
            () => EventAggregator.Trigger<ApplicationFlowEvents.NoConnectionEvent>(),
            new BrixBackendServices
            {
                RestartGuard = app.RestartGuard,
                PlatformSignIn = Environment.PlatformSignIn ?? new DesktopPlatformSignIn(),
                AccountMessages = new ApplicationAccountMessages(),
            },
            Environment.Transport,
            deviceUtcNow: Environment.UtcNow);
        _owned.Add(Online);
        // The popup host is looked up when the event arrives; without one the message is dropped.
        EventAggregator.Register<ErrorResponseDataHandler.CommandsRefused>(e => Screens.ApplicationPopupsBehaviour.Instance?.ShowCommandsRefused(e.ProgressReloadNeeded));
        // The player id is passed as a function, so it is read from the session at the time of use
        // and not fixed here.
        Trackers = DeviceTrackers.CreateDesktop(Online.Tracking, Environment.PersistentFolder, scale => app.Host.Time.TimeScale = scale,
            GameSettings.AttributionSettings(), app.RestartGuard, () => Online.Session.playerId);
        _owned.Add(Trackers);
        var screen = app.Host.Screen;
        // Screen size and density are likewise read when asked for.
        CapabilitiesModel = new CapabilitiesModel(Online.Tracking, new DesktopCapabilities(() => (screen.Width, screen.Height, screen.Dpi)));
        LoadTimeEventSender = new LoadTimeEventSender(CapabilitiesModel, Online.Tracking, ModelsContainer);
        FPSTracker = new FPSTracker(Online.Tracking, EventAggregator);
        FPSTracker.Init();
        _owned.Add(FPSTracker);
        // DesktopNotifier stays null when notifications are off or when Create returns none.
        if (GameSettings.PushNotifications.Enabled && Notifications.FreedesktopNotifier.Create(Environment.Variables("DBUS_SESSION_BUS_ADDRESS")) is { } notifier)
        {
            DesktopNotifier = notifier;
            _owned.Add(notifier);
        }
        // Dispatcher comes from Online.Backend because Backend is not set until the next step; it
        // is null when the online backend is not a BrixBackend.
        Realtime = QuillMoor.Online.Realtime.RealtimeServices.Create(new QuillMoor.Online.Realtime.RealtimeOptions
        {
            DatabaseDisabled = GameSettings.Firebase.FirebaseRealtimeDBDisabled,
            AuthDisabled = GameSettings.Firebase.FirebaseAuthDisabled,
            DatabaseUrl = GameSettings.Firebase.FirebaseServer,
            SignInUrl = GameSettings.Firebase.FirebaseAuthUrl,
            TokenRefreshUrl = GameSettings.Firebase.FirebaseTokenRefreshUrl,
            Environment = GameSettings.Firebase.RootEnvironmentNode,
        }, EventAggregator, app.RestartGuard, (Online.Backend as BrixBackend)?.Dispatcher);
        _owned.Add(Realtime);
        // The override receives the finished online services; without one, or when it returns
        // null, their own backend is used.
        Backend = Environment.BackendOverride?.Invoke(Online) ?? Online.Backend;
        // Wraps whichever backend was chosen above, so a forced login failure also works with an
        // override.
        if (Environment.ForcedFailure == StartFailure.Login)
        {
            Backend = new FailingLoginBackend(Backend, EventAggregator);
        }

        InitialDataParser = new InitialDataParser();
        Failures = new StartupFailureRecorder(EventAggregator, InitialDataParser);
        _owned.Add(Failures);
        // The window program reads the shipped sheets into a model of their own while it opens; that model is taken
        // when those sheets are what this run loads.
        var readAhead = ShipsItsOwnSheets() ? SheetPrefetch.TakeModel(new DefinitionPaths(Environment.PersistentFolder, Environment.PackagedPath).PackagedSheets) : null;
        // A read-ahead model is taken only when SqliteDefinitions is off, as ShipsItsOwnSheets
        // requires, so both branches agree with the preset.
        Definitions = readAhead ?? new DefinitionsModel(new DefinitionStorage(), GameSettings.SqliteDefinitions);
        DefinitionStorage = Definitions.Storage;
        // Gives readers a usable time before the first tick has asked the backend.
        CurrentTickDateTime = Environment.UtcNow();
        // The callback lets the pause rule restart the application: the running contexts are
        // stopped first, then started again.
        _applicationPauseModel = new ApplicationPauseModel(EventAggregator, Environment.UtcNow, () =>
        {
            ApplicationContextComponent.Stop();
            ApplicationContextComponent.Restart(false, false);
        });
        AccountConnector = new AccountConnector(this);
        ModelsStore = new ModelsStore();
        LocalStore = GameSettings.Game ? new LocalStore(Environment.PersistentFolder) : null;
        // Local progress exists only for a game without a backend. Tool presets and backend games
        // take the other branch and leave ProgressFile null.
        if (GameSettings.Game && !GameSettings.GameBackendEnabled)
        {
            ProgressFile = new ProgressFile(Environment.PersistentFolder, Environment.UtcNow);
            var deviceStore = new ModelsDeviceStore(ModelsStore, ProgressFile);
            deviceStore.SavingFailed += reason => Screens.ApplicationPopupsBehaviour.Instance?.ShowSaveFailed(reason);
            DeviceStore = deviceStore;
        }
        else
        {
            DeviceStore = new DummyDeviceStore();
        }

        NetworkProcessor = GameSettings.GameBackendEnabled ? Online.CreateNetworkProcessor(GameCommandTable.LocalInputTypes) : null;
        // Registered for one delivery, so a repeated request cannot initialise the models twice.
        // Dispose unregisters it for runs that end before any request.
        EventAggregator.RegisterOnce<ApplicationFlowEvents.StartMainAndGameContextRequestedEvent>(OnStartRequested);
        var language = Preferences.GetString(LanguagePreference);
        // An empty preference and the code "GL" both become "EN"; any other stored code is used
        // unchanged.
        language = string.IsNullOrEmpty(language) || language == "GL" ? DefaultLanguage : language;
        LocalizationConfig = new LocalizationConfig<EngineDictionaryLoader>(Environment.Resources, false, false, false);
        LocalizationConfig.TryChangeLanguage(GetLanguagePathForLocaCode(language));
    }

    /// <summary>Number and date formatting everywhere follows en-US; the window runs at 30 frames per second.</summary>
    public void OnAllContextsAdded()
    {
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("en-US");
        var display = CommonApplication!.Host.Display;
        display.TargetFrameRate = 30;
        display.VSync = true;
        display.AntiAliasing = false;
        display.RunInBackground = false;
        display.NeverSleep = true;
        Trackers.OnAllContextsAdded();
    }

    public void TickUpdate()
    {
        // One delta is shared by the online clock, the backend and the delayed calls, so they
        // advance by the same amount.
        var delta = _frameClock.DeltaTime;
        _onlineClock.Tick(delta);
        Backend.Update(delta);
        Online.Tick();
        // Must follow Backend.Update and precede ModelsContainer.Tick, or models would work with
        // the previous tick's time.
        CurrentTickDateTime = Backend.GetTime();
        ModelsContainer.Tick();
        DelayedCall.Update(delta);
        // Uses unscaled time, because the trackers can change the host's TimeScale and scaled
        // deltas would then give false frame rates.
        FPSTracker.Update(CommonApplication!.Host.Time.UnscaledDeltaTime);
    }

    /// <summary>Pause changes reach the pause rule only while the game runs.</summary>
    public void OnApplicationPause(bool isPaused)
    {
        if (!GameSettings.Game)
        {
            return;
        }

        Trackers.OnApplicationPause(isPaused);
        if (isPaused)
        {
            _applicationPauseModel.OnApplicationPaused();
        }
        else
        {
            _applicationPauseModel.OnApplicationResumed();
        }
    }

    /// <summary>
    /// Expects a completed Init, since the members are used without null checks. Backend goes
    /// before _owned because Online, which it was built from, is in that list.
    /// </summary>
    public override void Dispose()
    {
        DelayedCall.Dispose();
        Backend.Destroy();
        InitialDataParser.Dispose();
        ModelsContainer.Dispose();
        AccountConnector.Dispose();
        _applicationPauseModel.Dispose();
        EventAggregator.Unregister<ApplicationFlowEvents.StartMainAndGameContextRequestedEvent>(OnStartRequested);
        foreach (var owned in _owned)
        {
            owned.Dispose();
        }
    }

    private void OnStartRequested(ApplicationFlowEvents.StartMainAndGameContextRequestedEvent e)
    {
        // Runs for tool presets too; only the trackers and the capabilities report are limited to
        // the game.
        ModelsContainer.Init();
        if (GameSettings.Game)
        {
            Trackers.Start();
            CapabilitiesModel.Start();
        }
    }

    // The order in which the definitions loader picks its source without a backend: the shipped JSON sheets come last.
    private bool ShipsItsOwnSheets() => Environment.ForcedFailure == StartFailure.None && !GameSettings.GameBackendEnabled
        && !GameSettings.FileDefinitions && !GameSettings.RunTimeDefinitions && GameSettings.BuiltInDefinitions && !GameSettings.SqliteDefinitions;
}
