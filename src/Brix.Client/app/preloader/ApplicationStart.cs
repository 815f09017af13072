/*
 * Runs start-up as a set of flags that event handlers raise and Tick polls. Start begins the data
 * loading, its completion requests the core scenes, and Tick opens the gate once data, scenes and
 * the first frame are there and the account flow is not paused. From there one of two routes is
 * taken: the direct one ends in Finish after a short delay, the selector one goes through
 * OnStartSelectorLoaded and OnStartProfileSelected. Both end by removing the preloader and
 * disposing its context, in whose ModelsContainer this object is registered.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Client.App.Preloader;

/// <summary>
/// The conductor of start-up: once the data, the core scenes and the root's first frame are all there and the
/// account connector lets go, it raises the start requests of the contexts in their fixed order and removes the
/// preloader. A new offline player first picks a start profile.
/// </summary>
public sealed class ApplicationStart : ITickable, IDisposable
{
    private const string Tag = "Preloader";
    /// <summary>
    /// Passed to DelayedCall between StartLoadingFinishedEvent and Finish, so listeners to that
    /// event act before the contexts are requested.
    /// </summary>
    public const float FinishDelay = 0.1f;

    private readonly BrixApplication _brixApplication;
    private readonly PreloaderContext _context;
    private readonly MainContext _mainContext;
    private readonly GameSettings _gameSettings;
    private readonly EventAggregator _eventAggregator;
    private readonly PreloaderModel _preloaderModel;
    private bool _isDataLoadingCompleted;
    /// <summary>
    /// Raised when the application context has started and lowered again by Tick, which makes it
    /// the one-shot latch of the gate as well.
    /// </summary>
    private bool _isPreloaderVisible;
    private bool _isCoreSceneLoadingCompleted;
    /// <summary>
    /// Taken from the bridge when the data is loaded; an IsNewPlayerEvent arriving after that
    /// overrides it, one arriving before is overwritten.
    /// </summary>
    private bool _isNewPlayer;
    /// <summary>
    /// Stays 0 when no StartIdObtainedEvent comes, which Tick treats the same as a received 0.
    /// </summary>
    private int _startId;
    private string[] _definitionsToDownload = [];
    private bool _disposed;

    public ApplicationStart(BrixApplication application, PreloaderContext context)
    {
        _brixApplication = application;
        _context = context;
        _mainContext = application.MainContext;
        _gameSettings = _mainContext.GameSettings;
        _eventAggregator = _mainContext.EventAggregator;
        _preloaderModel = context.PreloaderModel;
        _eventAggregator.RegisterOnce<ApplicationFlowEvents.OnApplicationContextStartedEvent>(OnApplicationContextStarted);
        _eventAggregator.RegisterOnce<CoreScenesLoadedEvent>(OnCoreScenesLoaded);
        _eventAggregator.RegisterOnce<DefinitionsToLoadEvent>(OnDefinitionsToLoad);
        _eventAggregator.RegisterOnce<StartIdObtainedEvent>(OnStartIdObtained);
        _eventAggregator.RegisterOnce<IsNewPlayerEvent>(OnIsNewPlayer);
        context.ModelsContainer.AddTickable(this);
        context.ModelsContainer.AddDisposable(this);
        // Called last, when the handlers are registered, so an event raised from within this call
        // would still find them.
        _mainContext.AccountConnector.OnApplicationStarted();
    }

    /// <summary>
    /// On the direct route this turns true before FinishDelay has run, so it does not mean that the
    /// contexts were requested. On the selector route it turns true when the selector has loaded,
    /// before a profile is picked.
    /// </summary>
    public bool IsLoadingFinished { get; private set; }

    public void Start()
    {
        Milestone("ApplicationStart StartDataLoading");
        LoadTimeTracker.StartCounting(LoadAction.Preloader, LoadStep.PreloaderEnd, false);
        // Subscribed before Process, so that a load which completes inside the call is noticed
        // too.
        _preloaderModel.OnLoadedEvent += OnDataLoaded;
        // The list is handed over here, so a DefinitionsToLoadEvent counts only if it came before
        // Start; otherwise the array is empty.
        _preloaderModel.Process(_definitionsToDownload);
    }

    public void Tick()
    {
        if (!_isCoreSceneLoadingCompleted || !_isDataLoadingCompleted || !_isPreloaderVisible || _mainContext.AccountConnector.IsFlowPaused)
        {
            return;
        }

        // Closes the gate: the following ticks return early, so neither route is entered twice.
        _isPreloaderVisible = false;
        // With the backend off and Game on, start id 0 leads to the selector, while 3 goes
        // straight on to the direct route.
        if (!_gameSettings.GameBackendEnabled && _gameSettings.Game && _startId == 0)
        {
            // Both answers are registered before the selector is requested, so an immediate reply
            // is not lost.
            _eventAggregator.RegisterOnce<StartProfilSelectedEvent>(OnStartProfileSelected);
            _eventAggregator.RegisterOnce<StartSelectorLoadedEvent>(OnStartSelectorLoaded);
            _eventAggregator.Trigger<ShowStartSelectorEvent>();
            StartupMarks.ScreenShown = true;
            return;
        }

        IsLoadingFinished = true;
        _eventAggregator.Trigger<StartLoadingFinishedEvent>();
        _context.DelayedCall.To(Finish, FinishDelay);
    }

    public void Dispose()
    {
        // Set first, so the handlers that check it do nothing if they are still called from here
        // on.
        _disposed = true;
        _eventAggregator.Unregister<ApplicationFlowEvents.OnApplicationContextStartedEvent>(OnApplicationContextStarted);
        _eventAggregator.Unregister<CoreScenesLoadedEvent>(OnCoreScenesLoaded);
        _eventAggregator.Unregister<StartSelectorLoadedEvent>(OnStartSelectorLoaded);
        _eventAggregator.Unregister<DefinitionsToLoadEvent>(OnDefinitionsToLoad);
        _eventAggregator.Unregister<StartIdObtainedEvent>(OnStartIdObtained);
        _eventAggregator.Unregister<IsNewPlayerEvent>(OnIsNewPlayer);
    }

    private void Finish()
    {
        Milestone("ApplicationStart Init contexts");
        LoadTimeTracker.StopCounting(LoadStep.PreloaderEnd);
        // This order is fixed: main and game, then multiplayer, then presentation, and the other
        // scenes after them. The selector route raises the same requests in the same order, split
        // over its two handlers.
        _eventAggregator.Trigger<ApplicationFlowEvents.StartMainAndGameContextRequestedEvent>();
        _eventAggregator.Trigger<ApplicationFlowEvents.StartMultiplayerContextRequestedEvent>();
        _eventAggregator.Trigger<ApplicationFlowEvents.StartPresentationContextRequestedEvent>();
        if (_gameSettings.Game)
        {
            _eventAggregator.Trigger<StartOtherScenesEvent>();
        }

        RemovePreloader();
        StartupMarks.ScreenShown = true;
    }

    private void RemovePreloader()
    {
        _eventAggregator.Trigger<ApplicationFlowEvents.RemovePreloaderRequestedEvent>();
        // Comes after the start requests on both routes, because it tears down the context that
        // start-up itself runs in.
        _brixApplication.DisposeContext<PreloaderContext>();
    }

    private void OnDefinitionsToLoad(DefinitionsToLoadEvent e) => _definitionsToDownload = e.DefinitionsToDownload;

    private void OnApplicationContextStarted(ApplicationFlowEvents.OnApplicationContextStartedEvent e)
    {
        if (_disposed)
        {
            return;
        }

        Milestone("ApplicationStart PreloaderVisible");
        _isPreloaderVisible = true;
    }

    private void OnDataLoaded()
    {
        Milestone("ApplicationStart OnDataLoaded");
        _isDataLoadingCompleted = true;
        // Asked only now, with the data loaded; the answer goes into the scene request and is kept
        // for comparison after a profile pick.
        _isNewPlayer = _brixApplication.GameStartBridge.IsNewPlayer();
        Milestone("ApplicationStart StartSceneLoading");
        // Counting starts before the request is raised, so that work done inside the trigger is
        // measured; OnCoreScenesLoaded stops it.
        LoadTimeTracker.StartCounting(LoadAction.Preloader, LoadStep.LoadCoreScenes, false);
        _eventAggregator.Trigger(new StartSceneLoadingEvent { IsNewPlayer = _isNewPlayer });
    }

    private void OnStartIdObtained(StartIdObtainedEvent e) => _startId = e.StartId;

    private void OnIsNewPlayer(IsNewPlayerEvent e) => _isNewPlayer = e.IsNewPlayer;

    private void OnCoreScenesLoaded(CoreScenesLoadedEvent e)
    {
        if (_disposed)
        {
            return;
        }

        Milestone("ApplicationStart OnCoreScenesLoaded");
        LoadTimeTracker.StopCounting(LoadStep.LoadCoreScenes);
        _isCoreSceneLoadingCompleted = true;
    }

    private void OnStartSelectorLoaded(StartSelectorLoadedEvent e)
    {
        if (_disposed)
        {
            return;
        }

        IsLoadingFinished = true;
        // Main, game and multiplayer start behind the selector while the player chooses;
        // presentation and the other scenes wait for the choice.
        _eventAggregator.Trigger<ApplicationFlowEvents.StartMainAndGameContextRequestedEvent>();
        _eventAggregator.Trigger<ApplicationFlowEvents.StartMultiplayerContextRequestedEvent>();
        _eventAggregator.Trigger<StartLoadingFinishedEvent>();
    }

    private void OnStartProfileSelected(StartProfilSelectedEvent e)
    {
        // Ends the count begun in Start. On this route it therefore includes the time the player
        // spent choosing.
        LoadTimeTracker.StopCounting(LoadStep.PreloaderEnd);
        // The bridge is asked again because the pick may have changed its answer. Only a change
        // from new to returning requests scenes a second time; a player who is still new keeps
        // those already loaded.
        if (_isNewPlayer && !_brixApplication.GameStartBridge.IsNewPlayer())
        {
            // The picked profile skips the tutorial (a developer's late start): the returning player's scenes come now.
            _isNewPlayer = false;
            _eventAggregator.Trigger(new StartSceneLoadingEvent { IsNewPlayer = false });
        }

        _eventAggregator.Trigger<ApplicationFlowEvents.StartPresentationContextRequestedEvent>();
        _eventAggregator.Trigger<StartOtherScenesEvent>();
        RemovePreloader();
    }

    private void Milestone(string message)
    {
        if (_gameSettings.EnabledLogging)
        {
            Log.Debug(message, Tag);
        }
    }

    public sealed class DefinitionsToLoadEvent : IEvent
    {
        public string[] DefinitionsToDownload { get; init; } = [];
    }

    public sealed class StartIdObtainedEvent : IEvent
    {
        public int StartId { get; init; }
    }

    public sealed class IsNewPlayerEvent : IEvent
    {
        public bool IsNewPlayer { get; init; }
    }

    /// <summary>
    /// Raised when the data is loaded, and once more if the picked profile turns a new player into
    /// a returning one.
    /// </summary>
    public sealed class StartSceneLoadingEvent : IEvent
    {
        public bool IsNewPlayer { get; init; }
    }

    public sealed class CoreScenesLoadedEvent : IEvent;

    public sealed class StartLoadingFinishedEvent : IEvent;

    public sealed class StartOtherScenesEvent : IEvent;

    public sealed class ShowStartSelectorEvent : IEvent;

    public sealed class StartSelectorLoadedEvent : IEvent;

    public sealed class StartProfilSelectedEvent : IEvent;
}
