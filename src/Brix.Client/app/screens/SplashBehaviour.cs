/*
 * Runs the start-up sequence across updates: the first update loads the settings, and a later one,
 * once OnStart has run, opens the preloader and hides the splash canvas. Meanwhile a log
 * subscription keeps the first error, which the update loop shows on the splash canvas and tries
 * to post as JSON. Showing an error sets the stopped flag, which ends both the sequence and the
 * collecting of errors.
 */
using System.Text.Json;
using Brix.Engine.Core;
using Brix.Engine.Diagnostics;
using Brix.Engine.Ui;

namespace Brix.Client.App.Screens;

/// <summary>
/// The first scene's component: loads the preset, shows the preloader screen on a later frame, and shows (and
/// reports to the preset's error log address) the first error logged before the application is up.
/// </summary>
public sealed class SplashBehaviour : Component
{
    public const string IgnoredCondition = "RawDataProvider unable to load from url";

    /// <summary>
    /// These flags order the start: _needInit is cleared by the first update, _canStart is set by
    /// OnStart, and _started makes the preloader open only once.
    /// </summary>
    private bool _needInit;
    private bool _canStart;
    private bool _started;
    private bool _stopped;
    /// <summary>
    /// Holds the first error until an update shows it; it is never cleared, so later errors cannot
    /// replace it.
    /// </summary>
    private StoredError? _storedError;
    private GameSettings? _settings;

    public Label ErrorText { get; set; } = null!;

    public SceneObject ErrorPanel { get; set; } = null!;

    public Canvas Canvas { get; set; } = null!;

    public ShellWidgets Widgets { get; set; } = null!;

    public PreloaderBehaviour? Preloader { get; private set; }

    public bool Stopped => _stopped;

    /// <summary>Sends the error report; the program gives a real poster, tests a recorder.</summary>
    public static Func<string, string, Task>? PostForm { get; set; }

    public static SplashBehaviour Create(Scene scene, ShellWidgets widgets)
    {
        var root = CreateLook(scene, widgets);
        var panel = ShellWidgets.Centred("ErrorPanel", root, 1500, 700);
        ShellWidgets.Picture(panel, widgets.Sprite("Popup"), Brix.Engine.Mathematics.Rgba.White, ImageType.Sliced);
        var text = ShellWidgets.Text(ShellWidgets.At("ErrorText", panel, 60, 60, 1380, 580), "", 24, ShellWidgets.Ink, Brix.Engine.Text.TextAlignment.UpperLeft);
        // Messages and stack traces can contain angle brackets, as in List<int>, which must appear
        // as plain text and not be read as markup.
        text.RichText = false;
        panel.SetActive(false);
        var splash = root.AddComponent<SplashBehaviour>();
        splash.ErrorText = text;
        splash.ErrorPanel = panel;
        splash.Canvas = root.GetComponent<Canvas>()!;
        splash.Widgets = widgets;
        return splash;
    }

    /// <summary>The splash's picture alone: the night background and the logo.</summary>
    public static SceneObject CreateLook(Scene scene, ShellWidgets widgets)
    {
        var root = ShellWidgets.Canvas(scene, "Splash", 10000);
        ShellWidgets.Picture(ShellWidgets.Fill("Background", root), widgets.Skin.White, ShellWidgets.Night);
        ShellWidgets.Outlined(ShellWidgets.Centred("Logo", root, 1200, 220, 60), "Brix", 180, ShellWidgets.Gold);
        return root;
    }

    protected override void OnCreated()
    {
        QuillMoor.Online.LoadTimeTracker.StartCounting(QuillMoor.Online.LoadAction.Splash, QuillMoor.Online.LoadStep.ShowSplash, false);
        EngineLog.Subscribe(OnLog);
        _needInit = true;
    }

    protected override void OnStart()
    {
        _canStart = true;
        QuillMoor.Online.LoadTimeTracker.StopCounting(QuillMoor.Online.LoadStep.ShowSplash);
    }

    protected override void OnUpdate()
    {
        if (_stopped)
        {
            return;
        }

        if (_needInit)
        {
            // Cleared before loading, so a load that throws is not tried again on the next update.
            _needInit = false;
            var environment = ApplicationContextComponent.Environment;
            if (environment != null)
            {
                _settings = GameSettingsLoader.Load(environment.Preset, environment.Resources, PresetSecrets.Empty);
                // Either setting is enough to allow debug logging; when no settings were loaded
                // the result is false.
                Log.IsDebugLogAllowed = _settings is { } s && (s.DebugLogToConsole || s.EnabledLogging);
            }

            // Ending the update here puts the preloader on a later one, and means the error check
            // first runs after the settings, which hold the report address, had their chance to
            // load.
            return;
        }

        if (!_started && _canStart)
        {
            _started = true;
            QuillMoor.Online.LoadTimeTracker.StartCounting(QuillMoor.Online.LoadAction.Splash, QuillMoor.Online.LoadStep.ShowPreloader, false);
            var canvas = ShellWidgets.Canvas(Owner.Scene, "Preloader", 20000);
            Preloader = PreloaderBehaviour.Create(canvas, Widgets);
            Canvas.Enabled = false;
        }

        CheckStoredError();
    }

    /// <summary>
    /// The log would otherwise keep a reference to this component and go on calling it after its
    /// destruction.
    /// </summary>
    protected override void OnDestroyed() => EngineLog.Unsubscribe(OnLog);

    private void OnLog(EngineLogEntry entry)
    {
        // Warnings and plain messages are ignored, as is everything after the first stored error
        // or once stopped. The handler only stores the entry; the labels and canvas are changed
        // from OnUpdate.
        if (_stopped || _storedError != null || entry.Kind is not (LogKind.Error or LogKind.Assert or LogKind.Exception))
        {
            return;
        }

        _storedError = new StoredError(entry.Message, entry.StackTrace, entry.Kind);
    }

    private void CheckStoredError()
    {
        if (_storedError is not { } error || error.Condition.Contains(IgnoredCondition, StringComparison.Ordinal))
        {
            return;
        }

        ErrorText.Text = error.Condition + "\n" + error.Stacktrace;
        ErrorPanel.SetActive(true);
        // Set before the report is sent, so an error logged while sending is dropped by OnLog and
        // the next update returns at once.
        _stopped = true;
        try
        {
            LogToAppsLog(error.Condition, error.Stacktrace);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The report is best effort; its failure must not add an error of its own.
            _ = e;
        }

        // The canvas was disabled if the preloader had already opened, and the error panel lies
        // inside it, so it has to be enabled again.
        Canvas.Enabled = true;
    }

    private void LogToAppsLog(string condition, string stackTrace)
    {
        var url = _settings?.ErrorLogUrl;
        // Without a message, an address or a poster there is nothing to send, and the error is
        // only shown on screen. A non-empty address also proves that _settings is not null below.
        if (string.IsNullOrEmpty(condition) || string.IsNullOrEmpty(url) || PostForm == null)
        {
            return;
        }

        var record = new
        {
            playerId = "0",
            code = "Error",
            clientVersion = _settings!.Version,
            description = condition,
            stack = stackTrace,
            platform = Environment.OSVersion.Platform.ToString(),
            logLevel = "2",
            logLevelString = "Error",
            deviceInfo = Environment.MachineName.Length > 0 ? "desktop" : "",
            uuid = Guid.NewGuid().ToString("D")[..8],
            restartCounter = ApplicationContextComponent.RestartCounter,
        };
        // The post is not awaited, so the update loop does not wait for the reply. Reading
        // t.Exception marks a failed task's exception as observed; an exception thrown directly by
        // the PostForm call is caught in CheckStoredError instead.
        _ = PostForm(url, JsonSerializer.Serialize(record)).ContinueWith(t => _ = t.Exception, TaskScheduler.Default);
    }

    private sealed record StoredError(string Condition, string Stacktrace, LogKind Type);
}
