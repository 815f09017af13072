/*
 * Composes one run of the game from its module contexts and serves as the host through which the
 * presentation reaches the engine, backend, settings and preferences. The constructor adds the
 * contexts, hooks up the deferred starts of the multiplayer and presentation contexts, and
 * announces the contexts only when all have been added. ApplicationContextComponent owns the
 * object: it signals the first frame, ticks it, passes on focus and pause, and disposes it. The
 * settings decide whether the multiplayer and presentation contexts exist, so code that needs
 * either one checks HasContext first.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Context;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Client.App.Preloader;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.App;

/// <summary>
/// The application object: adds the main, game, multiplayer and preloader contexts in their fixed order (the
/// presentation's place in that order is kept for the screen framework), announces them, forwards focus and
/// pause, and disposes them in their fixed order.
/// </summary>
public sealed class BrixApplication : CommonApplication, IMultiplayerHost, IPresentationHost, IDisposable
{
    private readonly MainContext _mainContext;
    private readonly ApplicationContextComponent _root;
    private readonly List<Type> _added = [];
    private readonly List<Type> _announced = [];
    /// <summary>
    /// Shared by the focus and pause handlers, so whichever signal comes first makes the change and
    /// the matching second one is dropped.
    /// </summary>
    private bool _isPaused;

    private Brix.Client.Screens.Social.ChatsPresentationModel? _chats;

    public BrixApplication(ApplicationContextComponent root, ShellEnvironment environment)
    {
        _root = root;
        Environment = environment;
        LoadTimeTracker.StartCounting(LoadAction.Preloader, LoadStep.CreateContexts, false);
        ApplicationState = ApplicationState.Starting;
        // Must come first: Settings, the event aggregator and the game context below all read
        // _mainContext.
        _mainContext = Add(new MainContext());
        InitTweens();
        var game = Add(new GameContext(_mainContext));
        OnlineCommands.Register(game.CommandProcessor);
        GameStartBridge = new GameContextStart(_mainContext, game);
        if (Settings.MultiplayerContext)
        {
            var multiplayer = Add(new MultiplayerContext());
            // The context is only created here; it starts when the start-up flow raises this
            // event.
            _mainContext.EventAggregator.RegisterOnce<ApplicationFlowEvents.StartMultiplayerContextRequestedEvent>(_ => multiplayer.Start());
        }

        if (Settings.PresentationContext)
        {
            var presentation = Add(new PresentationContext());
            Brix.Client.Screens.Details.RewardTooltips.Compose(presentation);
            Brix.Client.Screens.Heroes.HeroDetailRenderViews.Compose(presentation, root.Owner,
                new Brix.Client.Screens.FightView.ArtLibrary(root.Host, Path.Combine(environment.Resources.Root, "assets")));
            // Set before the handler below can run, because that handler uses Presentation to
            // start the audio.
            Presentation = new ShellPresentation(_mainContext, root.Host, presentation);
            // The order matters: the presentation starts first, then step tracking, the tutorial
            // and chat attach to it, and audio comes last. Tutorial and chat need a running game,
            // so a preset without Game leaves both null.
            _mainContext.EventAggregator.RegisterOnce<ApplicationFlowEvents.StartPresentationContextRequestedEvent>(_ =>
            {
                LoadTimeTracker.StartCounting(LoadAction.Preloader, LoadStep.StartPresentationContext, true);
                presentation.Start();
                LoadTimeTracker.StopCounting(LoadStep.StartPresentationContext);
                ShellAnalytics.TrackTutorialSteps(presentation.EventAggregator, _mainContext.TrackingModel);
                if (Settings.Game)
                {
                    Tutorial = new Brix.Client.Screens.Tutorial.TutorialManager(game, presentation, presentation.EventAggregator);
                    _chats = ShellChat.Attach(_mainContext, game, presentation, GameStartBridge.FirebaseModel, RestartGuard);
                }

                Presentation.StartAudio(presentation.EventAggregator, game, root.Owner);
            });
            _mainContext.EventAggregator.Register<ApplicationFlowEvents.NoConnectionWarningEvent>(_ => presentation.NoConnectionWarningHandler());
        }

        // Added after the presentation but announced before it. With both optional contexts the
        // add order is main, game, multiplayer, presentation, preloader; the announce order is
        // main, game, multiplayer, preloader, presentation.
        Add(new PreloaderContext());

        // Announcing starts only after the last Add, so a callback can count on the other contexts
        // being there.
        Announce(typeof(MainContext), _mainContext.OnAllContextsAdded);
        Announce(typeof(GameContext), GameStartBridge.OnAllContextsAdded);
        if (HasContext<MultiplayerContext>())
        {
            // There is nothing to call; the empty action only records the context's place in
            // AnnouncedContexts.
            Announce(typeof(MultiplayerContext), () => { });
        }

        Announce(typeof(PreloaderContext), GetContext<PreloaderContext>().OnAllContextsAdded);
        if (HasContext<PresentationContext>())
        {
            Announce(typeof(PresentationContext), () => { });
        }

        LoadTimeTracker.StopCounting(LoadStep.CreateContexts);
    }

    public ShellEnvironment Environment { get; }

    /// <summary>The presentation services of start-up; null when the preset has no presentation.</summary>
    public ShellPresentation? Presentation { get; }

    public ApplicationState ApplicationState { get; private set; }

    /// <summary>The contexts in the order they were added (the order of their frame ticks).</summary>
    public IReadOnlyList<Type> AddedContexts => _added;

    /// <summary>The contexts in the order they were told that all contexts exist.</summary>
    public IReadOnlyList<Type> AnnouncedContexts => _announced;

    public GameSettings Settings => _mainContext.GameSettings;

    /// <summary>The tutorial of the running game; null before the presentation starts and in tool presets.</summary>
    public Brix.Client.Screens.Tutorial.TutorialManager? Tutorial { get; private set; }

    public MainContext MainContext => _mainContext;

    public EngineHost Host => _root.Host;

    /// <summary>The game context's part of the start-up flow (definitions to load, start id, its start).</summary>
    public GameContextStart GameStartBridge { get; }

    public IBrixBackend Backend => _mainContext.Backend;

    public ErrorResponseDataHandler ErrorHandler => _mainContext.Online.ErrorHandler;

    public IGameContext GameContext => GetContext<GameContext>();

    public IFrameClock FrameClock => _mainContext.FrameClock;

    public IRestartGuard RestartGuard { get; } = new RootRestartGuard();

    public EngineHost Engine => _root.Host;

    public SceneObject RootObject => _root.Owner;

    public EventAggregator MainEventAggregator => _mainContext.EventAggregator;

    public ILocalization? Localization => _mainContext.Localization;

    /// <summary>
    /// Builds a new object on each read, so callers hold a snapshot. Version joins version and
    /// build number: "1.2" and 34 give "1.2#34".
    /// </summary>
    PresentationSettings IPresentationHost.Settings => new()
    {
        Preset = Settings.Preset.ToString(),
        Game = Settings.Game,
        ShowFightSeed = Settings.DebugFightSeed,
        UnitUIBarSprites = Settings.UnitUIBarSprites,
        LogPoolUsageStats = Settings.LogPoolUsageStats,
        ScreenRecordingEnabled = Settings.ScreenRecordingEnabled,
        Version = Settings.Version + "#" + Settings.BuildNumber.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    public IApplicationPopups ApplicationPopups { get; } = new ShellApplicationPopups();

    void IPresentationHost.ChangeFpsContext(string screenName, bool add) => _mainContext.FPSTracker.ChangeContext(screenName, add);

    /// <summary>
    /// Gives the language without its region, in upper case: an en-US interface culture gives "EN".
    /// </summary>
    public string SystemLanguage => System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName.ToUpperInvariant();

    public bool IsLostConnectionWarningSet => _mainContext.Backend is BrixBackend { IsLostConnectionWarningSet: true };

    /// <summary>
    /// True while commands are queued, the connection is lost or its warning is set. A backend
    /// other than BrixBackend gives false.
    /// </summary>
    public bool HoldsUndeliveredCommands =>
        _mainContext.Backend is BrixBackend { CommandsSender: var sender } && (sender.Queue.Count > 0 || sender.IsConnectionLost || sender.IsLostConnectionWarningSet);

    /// <summary>
    /// The code must match exactly, case included, and its definition must be enabled; an unknown
    /// code gives false.
    /// </summary>
    public bool IsLanguageEnabled(string code) =>
        _mainContext.Definitions.LanguagesDefModel.GetDefinitions().Exists(l => l.enabled && l.code == code);

    /// <summary>
    /// Only stores the choice, and saves it at once; ChangeLanguage does the switch.
    /// </summary>
    public void StoreLanguagePreference(string code)
    {
        _mainContext.Preferences.SetString(MainContext.LanguagePreference, code);
        _mainContext.Preferences.Save();
    }

    /// <summary>
    /// The callback is registered after the change is requested, so it does not receive an event
    /// raised inside that call. Each call registers it anew; pair it with RemoveLanguageChanged.
    /// </summary>
    public void ChangeLanguage(string dictionaryPath, Action changed)
    {
        _mainContext.LocalizationConfig.TryChangeLanguage(dictionaryPath);
        _mainContext.Localization.RegisterLanguageChangedEvent(changed);
    }

    public void RemoveLanguageChanged(Action changed) => _mainContext.Localization.UnregisterLanguageChangedEvent(changed);

    /// <summary>
    /// Game progress and preferences are saved before the shell is told to quit, as nothing here
    /// runs a save afterwards.
    /// </summary>
    public void Quit()
    {
        if (HasContext<GameContext>())
        {
            GetContext<GameContext>().DeviceStore.SaveToLocalStore();
        }

        _mainContext.Preferences.Save();
        _root.Host.Shell.Quit();
    }

    public QuillMoor.Online.ITrackingModel? Tracking => _mainContext.TrackingModel;

    public QuillMoor.Online.Ads.IAdsProvider CreateAdsProvider(PresentationContext presentation) =>
        ShellAds.Create(Settings.RewardedVideos, _root.Owner, _root.Host, _mainContext.Localization);

    /// <summary>
    /// ApplicationPauseModel honours the request for 5 seconds, so call it right before sending the
    /// player away: a pause 4 seconds later is covered, one 6 seconds later is not.
    /// </summary>
    public void RequestNoRestart() => _mainContext.EventAggregator.Trigger(new ApplicationPauseModel.NoResetartRequestedEvent());

    // A lost connection ends the run: late answers of the old run must not count.
    public void Restart() => ApplicationContextComponent.Restart(wasError: true, increaseCounter: true);

    /// <summary>
    /// The root calls this once its first frame starts, so handlers registered while the contexts
    /// were built are already listening.
    /// </summary>
    public void OnApplicationContextStarted() => _mainContext.EventAggregator.Trigger<ApplicationFlowEvents.OnApplicationContextStartedEvent>();

    /// <summary>Losing focus while running, or gaining it while paused, is one pause change for the main context.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        // Only equal values mean a change: focus lost (false) while not paused (false) goes on,
        // while focus gained (true) when not paused (false) returns.
        if (hasFocus != _isPaused)
        {
            return;
        }

        _isPaused = !hasFocus;
        _mainContext.OnApplicationPause(_isPaused);
        TellPresentationOfPause(_isPaused);
    }

    /// <summary>
    /// If losing focus has already set the flag, a following pause signal of true is ignored, and
    /// the contexts hear of one pause, not two.
    /// </summary>
    public void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus == _isPaused)
        {
            return;
        }

        _isPaused = pauseStatus;
        _mainContext.OnApplicationPause(pauseStatus);
        TellPresentationOfPause(pauseStatus);
    }

    /// <summary>
    /// The recorder model may be null even when the presentation exists, hence the second check.
    /// </summary>
    private void TellPresentationOfPause(bool isPaused)
    {
        if (HasContext<PresentationContext>())
        {
            GetContext<PresentationContext>().SmartRecorderModel?.OnApplicationPause(isPaused);
        }
    }

    /// <summary>
    /// The main context goes first and the presentation last among the contexts; chat, which was
    /// attached to three of them, follows. DisposeContext is also called for contexts the preset
    /// left out, so it has to accept an absent one. A final tick runs with the state already
    /// Disposed, before the presentation services are released.
    /// </summary>
    public void Dispose()
    {
        ApplicationState = ApplicationState.Disposing;
        DisposeContext<MainContext>();
        DisposeContext<PreloaderContext>();
        DisposeContext<GameContext>();
        DisposeContext<MultiplayerContext>();
        DisposeContext<PresentationContext>();
        _chats?.Dispose();
        ApplicationState = ApplicationState.Disposed;
        TickUpdate();
        Presentation?.Dispose();
    }

    /// <summary>
    /// Records the compile-time type, so pass the concrete context: a variable typed as
    /// ModuleContext would be listed as ModuleContext.
    /// </summary>
    private T Add<T>(T context)
        where T : ModuleContext
    {
        AddContext(context);
        _added.Add(typeof(T));
        return context;
    }

    /// <summary>
    /// The type is listed before the callback runs, so a callback that reads AnnouncedContexts
    /// finds its own context there.
    /// </summary>
    private void Announce(Type context, Action announce)
    {
        _announced.Add(context);
        announce();
    }

    /// <summary>
    /// Clears tweens left in the host, which outlives a restart. An InvalidOperationException is
    /// logged and start-up goes on; other exceptions leave the constructor.
    /// </summary>
    private void InitTweens()
    {
        try
        {
            // The engine's tweens are safe by design: a destroyed target ends its tween silently.
            _root.Host.Tweens.KillAll();
        }
        catch (InvalidOperationException e)
        {
            Log.Error("Tweenery initialization failed! " + e.Message);
        }
    }

    /// <summary>
    /// Gives the presentation the restart check through an interface. Both members read the static
    /// state at the time of the call, so a guard kept from an earlier run still sees later
    /// restarts.
    /// </summary>
    private sealed class RootRestartGuard : IRestartGuard
    {
        public int RestartCounter => ApplicationContextComponent.RestartCounter;

        public bool IsSessionInvalid(int restartCounter) => ApplicationContextComponent.IsSessionInvalid(restartCounter);
    }
}
