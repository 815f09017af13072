using Brix.Client.App.Assets;
using Brix.Engine.Core;
using QuillMoor.BrixApplication;
using Brix.Client.App.Screens;

namespace Brix.Client.App;

/// <summary>
/// The one root of the program: survives scene loads, builds <see cref="BrixApplication"/> when it is created,
/// starts the frame loop on its first frame, forwards focus and pause, and disposes everything when destroyed.
/// Its statics are the process-wide run switches that asynchronous work checks (<see cref="IsSessionInvalid"/>).
/// </summary>
public sealed class ApplicationContextComponent : Component
{
    private static bool _stopped;
    private static bool _started;
    private static bool _restarting;
    private static int _runStartCounter = -1;
    private BrixApplication? _application;

    public static ApplicationContextComponent? RootBehaviour { get; private set; }

    public static Logger? Logger { get; private set; }

    public static int RestartCounter { get; private set; }

    public static ApplicationValidatorToken ApplicationValidatorToken
    {
        get => ApplicationValidatorToken.Current;
        private set => ApplicationValidatorToken.Current = value;
    }

    /// <summary>Set by the program before the start scene loads; every root reads it.</summary>
    public static ShellEnvironment? Environment { get; set; }

    public static bool Restarting => _restarting;

    public static bool IsStopped => _stopped;

    public static bool StoppedOrRestarting => _stopped || _restarting;

    public BrixApplication? Application => _application;

    public static bool IsSessionInvalid(int restartCounter) => restartCounter != RestartCounter || _restarting;

    /// <summary>Halts the frame loop and freezes time; the contexts stay alive until a restart.</summary>
    public static void Stop()
    {
        if (_stopped)
        {
            return;
        }

        _stopped = true;
        ApplicationValidatorToken.IsInvalid = true;
        RestartCounter++;
        if (RootBehaviour is { IsDestroyed: false } root)
        {
            root.Host.Tweens.KillAll();
            root.Host.Time.TimeScale = 0;
        }
    }

    /// <summary>Destroys the root (disposing the contexts) and reloads the start scene, which builds a new root.</summary>
    public static void Restart(bool wasError, bool increaseCounter)
    {
        var root = RootBehaviour;
        _restarting = true;

        // The old run's late results must fail IsSessionInvalid after the next root has started too, so a
        // restart always moves the counter when nothing did during this run.
        if (increaseCounter || RestartCounter == _runStartCounter)
        {
            RestartCounter++;
        }

        Log.Debug("Restart, after an error: " + wasError, "Application");
        // The next run's start-up is measured from now.
        QuillMoor.Online.LoadTimeTracker.Dispose();
        if (root == null || root.IsDestroyed)
        {
            return;
        }

        var host = root.Host;
        host.Time.TimeScale = 1;
        host.Tweens.KillAll();
        host.FindObject("BottomClearCamera")?.Destroy(true);
        RootBehaviour = null;
        root.Owner.Destroy(true);
        host.Scenes.Load(0);
    }

    /// <summary>Forgets every run switch (tests that build several roots in one process).</summary>
    internal static void ResetForTests()
    {
        RootBehaviour = null;
        QuillMoor.Online.LoadTimeTracker.Dispose();
        _stopped = false;
        _started = false;
        _restarting = false;
    }

    protected override void OnCreated()
    {
        ApplicationValidatorToken = new ApplicationValidatorToken();
        _started = false;
        _stopped = false;
        Owner.KeepAcrossLoads();
        if (RootBehaviour == null || RootBehaviour.IsDestroyed)
        {
            // The new run's own answers arrive while it is built (the offline backend answers at once); they
            // carry the new counter and must count, so the restart is over once the next root exists.
            _restarting = false;
            _runStartCounter = RestartCounter;
            RootBehaviour = this;
            Logger?.Dispose();
            Logger = new Logger();
            var environment = Environment ?? throw new InvalidOperationException("The shell environment was not set before the start scene");
            try
            {
                _application = new BrixApplication(this, environment);
            }
            catch (Exception e) when (DataFolderRefusal.Reason(e, environment.PersistentFolder) is { } reason)
            {
                // Nothing can be kept without the data folder: the player reads why, and the game closes.
                Log.Error(reason == e.Message ? reason : reason + " (" + e.Message + ")", "Start");
                _stopped = true;
                ErrorPopupBehaviour.Properties = new ErrorPopupBehaviour.OpenProperties(reason, DataFolderRefusal.Title, DataFolderRefusal.Button, true, "") { Quits = true };
                Host.Scenes.Load(ApplicationPopupsBehaviour.ErrorSceneName);
            }
        }
        else if (RootBehaviour != this)
        {
            Owner.Destroy(true);
        }
    }

    protected override void OnStart()
    {
        _started = true;
        _stopped = false;
        _restarting = false;
        _application?.OnApplicationContextStarted();
    }

    protected override void OnUpdate()
    {
        if (_stopped || _restarting || !_started)
        {
            return;
        }

        _application?.TickUpdate();
    }

    protected override void OnFocus(bool focused)
    {
        if (!StoppedOrRestarting)
        {
            _application?.OnApplicationFocus(focused);
        }
    }

    protected override void OnPause(bool paused)
    {
        if (!StoppedOrRestarting)
        {
            _application?.OnApplicationPause(paused);
        }
    }

    protected override void OnDestroyed()
    {
        _application?.Dispose();
        _application = null;
        if (RootBehaviour == this)
        {
            RootBehaviour = null;
        }
    }
}
