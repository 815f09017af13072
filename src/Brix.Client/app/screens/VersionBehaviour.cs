using System.Globalization;
using Brix.Client.App.Preloader;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;

namespace Brix.Client.App.Screens;

/// <summary>
/// The build's small debug overlay outside the games a player runs: version and build, player id, preset, definitions
/// version and (outside the test preset) frame and render timings averaged over the last 20 frames, refreshed twice a second.
/// </summary>
public sealed class VersionBehaviour : Component
{
    public const float PerformanceDisplayDelay = 0.5f;
    public const int PerformanceCalculationBuffer = 20;

    private readonly List<float> _deltas = new(PerformanceCalculationBuffer);
    private readonly List<float> _deltasRender = new(PerformanceCalculationBuffer);
    private double _renderTime;
    private bool _isFirstOnGui;
    private MainContext? _main;
    private bool _showFps;
    private float _performanceRefreshTime;
    private double _time;

    public Label VersionText { get; private set; } = null!;

    public Label PlayerIdText { get; private set; } = null!;

    public Label EnvironmentText { get; private set; } = null!;

    public Label DefinitionsText { get; private set; } = null!;

    public Label PerformanceText { get; private set; } = null!;

    public static VersionBehaviour Create(SceneObject canvas)
    {
        var box = ShellWidgets.At("Version", canvas, 16, 890, 600, 182);
        box.Rect!.Place(new System.Numerics.Vector2(0, 0), new System.Numerics.Vector2(0, 0), new System.Numerics.Vector2(0, 0), new System.Numerics.Vector2(16, 12), new System.Numerics.Vector2(600, 182));
        Label Line(string name, int row, int lines = 1) => ShellWidgets.Text(ShellWidgets.At(name, box, 0, row * 26, 600, 26 * lines), "", 18, ShellWidgets.Hex("#C9D3F5"), Brix.Engine.Text.TextAlignment.MiddleLeft);
        var version = box.AddComponent<VersionBehaviour>();
        version.VersionText = Line("VersionText", 0);
        version.PlayerIdText = Line("PlayerIdText", 1);
        version.EnvironmentText = Line("EnvironmentText", 2);
        version.DefinitionsText = Line("DefinitionsText", 3);
        version.PerformanceText = Line("PerformanceText", 4, 3);
        return version;
    }

    /// <summary>The whole milliseconds of the mean of the given seconds.</summary>
    public static int GetAverage(IReadOnlyList<float> seconds) => seconds.Count == 0 ? 0 : (int)(seconds.Sum() / seconds.Count * 1000);

    protected override void OnStart()
    {
        _main = ApplicationContextComponent.RootBehaviour?.Application?.MainContext;
        if (_main == null || !_main.GameSettings.ShowsDebugTexts)
        {
            Owner.SetActive(false);
            return;
        }

        var settings = _main.GameSettings;
        VersionText.Text = "v. " + settings.Version + "#" + settings.BuildNumber.ToString(CultureInfo.InvariantCulture);
        ShowPlayerId();
        EnvironmentText.Text = settings.Preset.ToString();
        ShowDefinitions();
        PerformanceText.Text = "";
        _showFps = settings.Preset != Preset.Test;
        _time = Host.Time.RealTime;
        _main.EventAggregator.Register<LoginStep.LoginSuccessfulEvent>(OnLogin);
        _main.EventAggregator.Register<DefinitionsLoader.VersionDownloadedEvent>(OnVersion);
    }

    protected override void OnUpdate()
    {
        if (!_showFps)
        {
            return;
        }

        var now = Host.Time.RealTime;
        Append(_deltas, (float)(now - _time));
        Append(_deltasRender, (float)_renderTime);
        _time = now;
        _performanceRefreshTime -= Host.Time.DeltaTime;
        if (_performanceRefreshTime <= 0)
        {
            _performanceRefreshTime = PerformanceDisplayDelay;
            var ms = GetAverage(_deltas);
            // The definitions version is known only once they loaded; the offline build raises no event for it.
            ShowDefinitions();
            PerformanceText.Text = PerformanceLine(ms, GetAverage(_deltasRender));
        }
    }

    // "Render" is the real time from the end of the frame's updates to its first GUI pass.
    protected override void OnLateUpdate()
    {
        _renderTime = Host.Time.RealTime;
        _isFirstOnGui = true;
    }

    protected override void OnGui()
    {
        if (_isFirstOnGui)
        {
            _renderTime = Host.Time.RealTime - _renderTime;
            _isFirstOnGui = false;
        }
    }

    private static void Append(List<float> list, float value)
    {
        if (list.Count == PerformanceCalculationBuffer)
        {
            list.RemoveAt(0);
        }

        list.Add(value);
    }

    protected override void OnDestroyed()
    {
        _main?.EventAggregator.Unregister<LoginStep.LoginSuccessfulEvent>(OnLogin);
        _main?.EventAggregator.Unregister<DefinitionsLoader.VersionDownloadedEvent>(OnVersion);
    }

    private void ShowPlayerId() => PlayerIdText.Text = "pid: " + _main!.Session.playerId.ToString(CultureInfo.InvariantCulture);

    private void ShowDefinitions() => DefinitionsText.Text = DefinitionsLine(DefinitionsLoader.BackendVersion);

    /// <summary>The timings text: frame milliseconds, render milliseconds and frames a second, one a line; empty before a frame took a whole millisecond.</summary>
    public static string PerformanceLine(int ms, int renderMs) =>
        ms > 0 ? string.Format(CultureInfo.InvariantCulture, "{0} ms,{1}{2} render,{3}{4} fps", ms, "\n", renderMs, "\n", 1000 / ms) : "";

    /// <summary>The definitions line; empty while no version is known, rather than a bare label.</summary>
    public static string DefinitionsLine(string version) => version.Length == 0 ? "" : "def: " + version;

    private void OnLogin(LoginStep.LoginSuccessfulEvent e)
    {
        if (_main!.Session.playerId >= 1)
        {
            ShowPlayerId();
        }
    }

    private void OnVersion(DefinitionsLoader.VersionDownloadedEvent e) => ShowDefinitions();
}
