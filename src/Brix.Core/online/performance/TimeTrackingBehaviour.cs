using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;

namespace QuillMoor.Online;

/// <summary>
/// The start scene's profiler view: it loads the splash scene beside itself, turns the start-up profiler on
/// when the build asks for it (with the definitions' spans connected), and then shows the profiler's table once a second; hidden when the profiler is off.
/// </summary>
public sealed class TimeTrackingBehaviour : Component
{
    public const string SplashScene = "SplashScene";

    private float _timer;
    private bool _isHidden;

    public Label? TextField { get; set; }

    public SceneObject? FullscreenText { get; set; }

    /// <summary>The build's "StartTimeTracking" setting, read when the component starts.</summary>
    public Func<bool> StartTimeTracking { get; set; } = () => false;

    /// <summary>The toggle button: hides or shows the full-screen table.</summary>
    public void OnToggleClicked()
    {
        _isHidden = !_isHidden;
        FullscreenText?.SetActive(!_isHidden);
    }

    protected override void OnStart()
    {
        if (TextField != null)
        {
            TextField.Text = string.Empty;
        }

        // Recorded only when the profiler is already on, as after a restart.
        StartGameTracking.Track("TimeTrackingBehaviour.Start1");
        if (Host.Scenes.IsRegistered(SplashScene) && !Host.Scenes.IsLoaded(SplashScene))
        {
            Host.Scenes.Load(SplashScene, LoadMode.Additive);
        }

        StartGameTracking.Track("TimeTrackingBehaviour.Start2");
        StartGameTracking.Enabled = StartTimeTracking();
        StartupSpans.Connect(label => StartGameTracking.StartTrackAsync(label), label => StartGameTracking.StopTrackAsync(label));
        Owner.SetActive(StartGameTracking.Enabled);
    }

    protected override void OnUpdate()
    {
        _timer -= Host.Time.DeltaTime;
        if (_timer > 0)
        {
            return;
        }

        _timer = 1;
        if (TextField != null)
        {
            TextField.Text = StartGameTracking.PrintTimeTracking();
        }
    }
}
