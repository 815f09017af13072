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
public sealed class BrixApplication : CommonApplication, IMultiplayerHost, IDisposable
{
    private readonly MainContext _mainContext;
    private readonly ApplicationContextComponent _root;
    private bool _isPaused;

    public BrixApplication(ApplicationContextComponent root, ShellEnvironment environment)
    {
        _root = root;
        Environment = environment;
        ApplicationState = ApplicationState.Starting;
        _mainContext = AddContext(new MainContext());
        InitTweens();
        var game = AddContext(new GameContext(_mainContext));
        OnlineCommands.Register(game.CommandProcessor);
        GameStartBridge = new GameContextStart(_mainContext, game);
        if (Settings.MultiplayerContext)
        {
            AddContext(new MultiplayerContext());
        }

        // The presentation context of the screen framework is added here, before the preloader, once it exists.
        AddContext(new PreloaderContext());

        _mainContext.OnAllContextsAdded();
        GameStartBridge.OnAllContextsAdded();
        GetContext<PreloaderContext>().OnAllContextsAdded();
    }

    public ShellEnvironment Environment { get; }

    public ApplicationState ApplicationState { get; private set; }

    public GameSettings Settings => _mainContext.GameSettings;

    public MainContext MainContext => _mainContext;

    public EngineHost Host => _root.Host;

    /// <summary>The game context's part of the start-up flow (definitions to load, start id, its start).</summary>
    public GameContextStart GameStartBridge { get; }

    public IBrixBackend Backend => _mainContext.Backend;

    public ErrorResponseDataHandler ErrorHandler => _mainContext.Online.ErrorHandler;

    public IGameContext GameContext => GetContext<GameContext>();

    public IFrameClock FrameClock => _mainContext.FrameClock;

    public IRestartGuard RestartGuard { get; } = new RootRestartGuard();

    public void OnApplicationContextStarted() => _mainContext.EventAggregator.Trigger<ApplicationFlowEvents.OnApplicationContextStartedEvent>();

    /// <summary>Losing focus while running, or gaining it while paused, is one pause change for the main context.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus != _isPaused)
        {
            return;
        }

        _isPaused = !hasFocus;
        _mainContext.OnApplicationPause(_isPaused);
    }

    public void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus == _isPaused)
        {
            return;
        }

        _isPaused = pauseStatus;
        _mainContext.OnApplicationPause(pauseStatus);
    }

    public void Dispose()
    {
        ApplicationState = ApplicationState.Disposing;
        DisposeContext<MainContext>();
        DisposeContext<PreloaderContext>();
        DisposeContext<GameContext>();
        DisposeContext<MultiplayerContext>();
        ApplicationState = ApplicationState.Disposed;
        TickUpdate();
    }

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

    private sealed class RootRestartGuard : IRestartGuard
    {
        public int RestartCounter => ApplicationContextComponent.RestartCounter;

        public bool IsSessionInvalid(int restartCounter) => ApplicationContextComponent.IsSessionInvalid(restartCounter);
    }
}
