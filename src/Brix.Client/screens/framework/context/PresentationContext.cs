using Brix.Client.Screens.Framework.Context;
using Brix.Engine.Core;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The module context of the presentation: creates, ticks and disposes the screen models, owns the delayed
/// calls and tweens of screens, and holds screen components back until the game context is ready.
/// </summary>
public sealed partial class PresentationContext : ModuleContext<CommonApplication>, IEngineUpdateContext
{
    public const float LowMemoryDelay = 20f;

    /// <summary>Seconds of play between two logs of the pool statistics, when the preset asks for them.</summary>
    public const float PoolsUsageStatsInterval = 300f;

    private readonly List<Behaviour> _queuedBehaviours = new();
    private readonly MethodLog _methodsLog = new();
    private List<Behaviour>? _behaviours;
    private ModelsContainer _behavioursContainer = null!;
    private SimpleTween? _simpleTween;
    private IPresentationHost _host = null!;
    private float _lowMemoryDelay;
    private bool _trackPoolsUsage;
    private float _poolsUsageStatsTicker;
    private LowMemoryRelay? _lowMemoryRelay;
    private bool _started;
    private bool _disposed;
    private App.Assets.SimpleAssetModel? _assetModel;
    private bool _ownsAssetModel;

    public PresentationContext()
    {
        QuillEngineBehavior<PresentationContext>.Inject(this);
    }

    public IPresentationHost Host => _host;

    public IGameContext GameContext { get; private set; } = null!;

    public EventAggregator MainEventAggregator { get; private set; } = null!;

    public ILocalization? Localization => _host.Localization;

    public PresentationSettings Settings => _host.Settings;

    /// <summary>Tells the frame-rate tracker that a screen opened or closed.</summary>
    public void ChangeFpsContext(string screenName, bool add) => _host.ChangeFpsContext(screenName, add);

    public DelayedCall DelayedCall { get; private set; } = null!;

    public SimpleTween SimpleTween => _simpleTween!;

    public ModelsContainer ModelsContainer { get; private set; } = null!;

    /// <summary>
    /// The one source of sprites, animator templates and materials by name for the screens; the shell hands in its
    /// own, and a presentation without a shell makes one over the engine's assets on first use.
    /// </summary>
    public App.Assets.SimpleAssetModel? AssetModel
    {
        get
        {
            // Before the context is initialised there is no engine to load from.
            if (_assetModel == null && _host != null)
            {
                var engine = _host.Engine;
                void NextFrame(Action action) => engine.MainThread.Post(_ => action(), null);
                _assetModel = new App.Assets.SimpleAssetModel(engine.Assets, new App.Assets.EngineAssetsLoaderWithCache(engine.Assets, NextFrame), NextFrame);
                _ownsAssetModel = true;
            }

            return _assetModel;
        }
        set
        {
            if (_ownsAssetModel)
            {
                _assetModel?.Dispose();
            }

            _assetModel = value;
            _ownsAssetModel = false;
        }
    }

    /// <summary>The pools of the fights shown on screen; a low-memory clean-up empties them.</summary>
    public QuillMoor.FightCore.FightFactories FightFactories { get; } = new();

    /// <summary>False until <see cref="Start"/>; components that wake before are queued.</summary>
    public bool IsGameContextReady { get; set; }

    public DateTime CurrentTickDateTime => GameContext.CurrentTickDateTime;

    /// <summary>Components that woke before readiness, in wake-up order.</summary>
    public IReadOnlyList<Behaviour> QueuedBehaviours => _queuedBehaviours;

    /// <summary>Set once a server error was shown; the context no longer ticks.</summary>
    public bool Stopped { get; private set; }

    public override void Init()
    {
        _host = CommonApplication as IPresentationHost
            ?? throw new InvalidOperationException("The presentation context needs an application that is an IPresentationHost.");
        DelayedCall = new DelayedCall();
        GameContext = _host.GameContext;
        MainEventAggregator = _host.MainEventAggregator;
        QuillMoor.Pooler.PoolStreamBase.LogEnabled = _host.Settings.IsDev;
        _simpleTween = new SimpleTween();
        ModelsContainer = new ModelsContainer();
        _behavioursContainer = new ModelsContainer();
        _behaviours = _queuedBehaviours;
        CreateModels();
        CreateAnalyticsProvider();
        ModelsContainer.Init();
        _trackPoolsUsage = _host.Settings.Preset != "Prod" && _host.Settings.LogPoolUsageStats;
        _lowMemoryRelay = new SceneObject("PresentationLowMemory", _host.RootObject).AddComponent<LowMemoryRelay>();
        _lowMemoryRelay.LowMemory = OnLowMemory;
    }

    /// <summary>
    /// Runs once, when the application asks the presentation to start: the language is chosen, the context
    /// becomes ready and every queued component is initialised, then started, in wake-up order.
    /// </summary>
    public void Start()
    {
        if (_started || _disposed)
        {
            return;
        }

        _started = true;
        InitLocalization();
        RegisterErrorHandlers();
        StartAds();
        IsGameContextReady = true;

        // A snapshot: components woken by these calls initialise themselves and are not queued.
        var queued = _queuedBehaviours.ToArray();
        foreach (var behaviour in queued)
        {
            if (!behaviour.IsGameObjectDestroyed)
            {
                behaviour.OnGameContextReady();
            }
        }

        foreach (var behaviour in queued)
        {
            if (!behaviour.IsGameObjectDestroyed)
            {
                behaviour.StartFromContext();
            }
        }

        _queuedBehaviours.Clear();
    }

    public void TickUpdate()
    {
        ProcessServerError();
        if (Stopped || _disposed)
        {
            return;
        }

        var delta = FrameClock.Current.DeltaTime;
        ModelsContainer.Tick();
        DelayedCall.Update(delta);
        AdsProvider?.Tick();
        if (IsGameContextReady)
        {
            _behavioursContainer.Tick();
        }

        _simpleTween?.Update(delta);
        if (_trackPoolsUsage)
        {
            _poolsUsageStatsTicker += delta;
            if (_poolsUsageStatsTicker >= PoolsUsageStatsInterval)
            {
                _poolsUsageStatsTicker = 0;
                Log.Warning("[PoolsUsage]\n" + QuillMoor.Pooler.PoolStreamBase.GetPoolsStatsFormatted());
            }
        }

        if (_lowMemoryDelay > 0)
        {
            _lowMemoryDelay -= delta;
        }
    }

    /// <summary>Queues a component that woke before readiness; nothing before Init or twice.</summary>
    public void AddBehaviour(Behaviour behaviour)
    {
        if (_behaviours != null && !_behaviours.Contains(behaviour))
        {
            _behaviours.Add(behaviour);
        }
    }

    public void RemoveBehaviour(Behaviour behaviour) => _behaviours?.Remove(behaviour);

    public void AddTickableBehaviour(ITickable tickable) => _behavioursContainer.AddTickable(tickable);

    public void RemoveTickableBehaviour(ITickable tickable) => _behavioursContainer.RemoveTickable(tickable);

    public void AddTickableOneSecondBehaviour(ITickableOneSecond tickable) => _behavioursContainer.AddTickableOneSecond(tickable);

    public void RemoveTickableOneSecondBehaviour(ITickableOneSecond tickable) => _behavioursContainer.RemoveTickableOneSecond(tickable);

    /// <summary>The scenes loaded at start: the intro for a new player, else the city with its auto-loaded loops and panels.</summary>
    public List<string> GetCoreSceneNames(bool isNewPlayer)
    {
        if (isNewPlayer)
        {
            return [SceneModel.SceneIntroFight, SceneModel.SceneApp];
        }

        var names = new List<string> { SceneModel.SceneApp, SceneModel.SceneMain, SceneModel.ScenePopups };
        names.AddRange(CoreLoopModel.AutoLoadCoreLoop.Select(l => l.ToString()));
        names.AddRange(PanelModel.AutoLoadPanels.Select(p => p.Id));
        return names;
    }

    /// <summary>The popups loaded after the first screen, in order.</summary>
    public List<string> GetOtherSceneNames() => PopupModel.AutoLoadPopups.Select(p => p.Id).ToList();

    public void LogMethod(string text) => _methodsLog.LogMethod(text);

    public string GetMethodLog() => _methodsLog.GetMethodLog();

    public override void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_ownsAssetModel)
        {
            _assetModel?.Dispose();
        }

        StopAds();
        _simpleTween?.Dispose();
        _simpleTween = null;
        _queuedBehaviours.Clear();
        ModelsContainer.Dispose();
        _behavioursContainer.Dispose();
        DelayedCall.Dispose();
        UnregisterMainHandlers();
        _host.RemoveLanguageChanged(OnLanguageChanged);
        if (_lowMemoryRelay is { IsDestroyed: false })
        {
            _lowMemoryRelay.Owner.Destroy();
        }
        if (QuillEngineBehavior<PresentationContext>.Context == this)
        {
            QuillEngineBehavior<PresentationContext>.Inject(null!);
        }
    }

    private void OnLanguageChanged() => EventAggregator.Trigger(new LocalizeRequestedEvent());

    /// <summary>The engine's low-memory notification; clean-ups closer than <see cref="LowMemoryDelay"/> apart are skipped.</summary>
    public void OnLowMemory()
    {
        if (_lowMemoryDelay > 0)
        {
            return;
        }

        _lowMemoryDelay = LowMemoryDelay;
        Log.Warning("low memory");
        _host.Engine.Assets.UnloadUnused();
        FightFactories.ClearCache();
        // The application root's pools and those kept beside it across scenes (the fights' views).
        var holders = _host.Engine.Scenes.PersistentScene.RootObjects.Append(_host.RootObject).Distinct();
        foreach (var pools in holders.SelectMany(o => o.GetComponentsInChildren<Pools.PoolsBehaviour>(true)).Distinct())
        {
            pools.Clear();
        }

        EventAggregator.Trigger(new OnLowMemoryDetectedEvent());
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }
}
