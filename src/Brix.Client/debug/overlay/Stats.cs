/*
 * Measures load time and frame rate and shows them with timing and memory figures. Init hooks the
 * overlay to the event aggregator and OnStart sets the time marks; from then on OnUpdate fades the
 * lights and calls Step, which counts frames and, once an interval has passed, lights the lamps
 * and rebuilds the text. Events feed in between: the main scene's start freezes the load time, a
 * collection is noted for the next interval, and an open request toggles the panel. The stop flag
 * and the first-start flag are static, so they are shared by all instances.
 */
using System.Globalization;
using System.Text;
using System.Xml;
using Brix.Client.App;
using Brix.Client.Screens.City;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Client.Debug.Overlay;

/// <summary>
/// The statistics overlay: load time until the main scene starts, frame rate, logic and render time, managed
/// memory and three activity lights (red after a collection, blue after a slow logic phase, cyan after a slow
/// drawing phase). Its text is on when the preset asks for it, and toggled by <see cref="OpenRequestedEvent"/>.
/// </summary>
public sealed class Stats : Component
{
    public const float LightSeconds = 5f;
    public const float SlowPhaseSeconds = 0.006f;
    /// <summary>
    /// True until the first overlay of the process starts; StartCounting uses it to choose where
    /// load time begins.
    /// </summary>
    private static bool _firstTime = true;
    private static bool _stopped;
    /// <summary>
    /// Seconds left for each light, in the order collection, logic, drawing; 0 or less means it is
    /// out.
    /// </summary>
    private readonly float[] _lights = new float[3];
    private readonly StringBuilder _text = new(200);
    private EventAggregator? _events;
    private double _startTime;
    private double _endTime;
    private double _lastInterval;
    private int _frames;
    private double _lastTestUpdate;
    private bool _wasGC;
    private double _lastGarbageCollectionTime;

    public sealed class OpenRequestedEvent : IEvent;

    public Label? StatsText { get; set; }

    public SceneObject? StatsPanel { get; set; }

    public Image? Led1Image { get; set; }

    public Image? Led2Image { get; set; }

    public Image? Led3Image { get; set; }

    /// <summary>
    /// True while loading is still being timed; the main scene's start clears it.
    /// </summary>
    public bool Active { get; private set; } = true;

    public float UpdateInterval { get; set; } = 1f;

    public bool StatsEnabled { get; private set; }

    public bool Testing { get; private set; }

    /// <summary>Seconds of real time; the engine's real clock unless a test sets another.</summary>
    public Func<double> Now { get; set; } = () => FrameClock.Current.RealtimeSinceStartup;

    /// <summary>
    /// A running sum of the interval frame rates, not yet a mean: intervals of 60 and 50 leave 110
    /// here and 2 in FramesAverageTicks.
    /// </summary>
    public double FramesAverage { get; private set; }

    public int FramesAverageTicks { get; private set; }

    public string Text => _text.ToString();

    public double LoadTimeMs => (_endTime - _startTime) * 1000;

    /// <summary>From now on the overlay does nothing (the application stops).</summary>
    public static void Stop() => _stopped = true;

    public void Init(EventAggregator events, GameSettings settings)
    {
        _events = events;
        events.Register<MainSceneStartedEvent>(OnMainSceneStarted, HandlerPriority.Normal);
        events.Register<OpenRequestedEvent>(OnOpenRequested, HandlerPriority.Normal);
        events.Register<GCMonitor.GarbageCollectedEvent>(OnGarbageCollected, HandlerPriority.Normal);
        StatsEnabled = settings.DebugStats;
        StatsPanel?.SetActive(StatsEnabled);
        // Clears an earlier Stop, so an overlay initialised after it runs again.
        _stopped = false;
    }

    public void OnTestButton() => Testing = !Testing;

    protected override void OnStart()
    {
        StartCounting();
        FramesAverage = 0;
        FramesAverageTicks = 0;
        StatsPanel?.SetActive(StatsEnabled);
    }

    protected override void OnUpdate()
    {
        if (_stopped)
        {
            return;
        }

        // Unscaled time, so the lights last as long at any game speed.
        var delta = Host.Time.UnscaledDeltaTime;
        for (var i = 0; i < _lights.Length; i++)
        {
            if (_lights[i] > 0)
            {
                _lights[i] -= delta;
                if (_lights[i] <= 0)
                {
                    Light(i, Rgba.White);
                }
            }
        }

        Step();
        if (Testing && Now() - _lastTestUpdate >= 5)
        {
            _lastTestUpdate = Now();
            MakeGarbage();
        }

        if (StatsEnabled)
        {
            if (Active)
            {
                // Moves the end mark along while loading lasts, so the shown load time keeps
                // growing until the main scene starts.
                _endTime = Now();
            }

            if (StatsText != null)
            {
                StatsText.Text = _text.ToString();
            }
        }
    }

    protected override void OnDestroyed()
    {
        _events?.Unregister<MainSceneStartedEvent>(OnMainSceneStarted);
        _events?.Unregister<OpenRequestedEvent>(OnOpenRequested);
        _events?.Unregister<GCMonitor.GarbageCollectedEvent>(OnGarbageCollected);
    }

    private void StartCounting()
    {
        var now = Now();
        // The first overlay counts from the clock's zero and so includes the time before it
        // existed; a later one counts from its own start.
        _startTime = _firstTime ? 0 : now;
        _firstTime = false;
        // Set back by one interval so that Step reports as soon as the clock moves on, without
        // waiting a full interval.
        _lastInterval = now - UpdateInterval;
        _endTime = now;
    }

    private void Step()
    {
        _frames++;
        var now = Now();
        // The interval must be exceeded: at 1 second, a reading of exactly 1.0 still waits.
        if (now <= _lastInterval + UpdateInterval)
        {
            return;
        }

        // Divides by the time that really passed, not by UpdateInterval: 63 frames in 1.05 seconds
        // give 60.
        var fps = _frames / (now - _lastInterval);
        FramesAverage += fps;
        FramesAverageTicks++;
        // The flag is consumed here, so several collections within one interval cause a single
        // flash.
        if (_wasGC)
        {
            _wasGC = false;
            Flash(0, new Rgba(1, 0, 0));
        }

        if (GameLogicEndScript.duration > SlowPhaseSeconds)
        {
            Flash(1, new Rgba(0, 0, 1));
        }

        if (SceneRenderingEndScript.duration > SlowPhaseSeconds)
        {
            Flash(2, new Rgba(0, 1, 1));
        }

        // Skipped while the overlay is off, though the lights and the frame rate sum above are
        // still updated.
        if (StatsEnabled)
        {
            var logic = GameLogicEndScript.duration * 1000;
            var render = SceneRenderingEndScript.duration * 1000;
            _text.Clear();
            _text.Append(CultureInfo.InvariantCulture,
                $"Load Time: {LoadTimeMs:0.00} ms\nCurrent FPS: {fps:0.00}\nDuration: {logic + render:0.00}ms\n     Logic: {logic:0.00}ms\n  Render: {render:0.00}ms\n");
            // Whole-number division drops the fraction, so 10.9 MB prints as 10MB.
            _text.Append(CultureInfo.InvariantCulture,
                $"GC.GetTotalMemory: {GC.GetTotalMemory(false) / (1024 * 1024)}MB\nGC last time: {_lastGarbageCollectionTime:0.00}");
        }

        _lastInterval = now;
        _frames = 0;
    }

    private void Flash(int light, Rgba colour)
    {
        // Restarts the full countdown. With a 1 second interval, a phase that stays slow renews
        // its 5 seconds each time and the light does not go out.
        _lights[light] = LightSeconds;
        Light(light, colour);
    }

    private void Light(int light, Rgba colour)
    {
        var image = light switch { 0 => Led1Image, 1 => Led2Image, _ => Led3Image };
        if (image != null)
        {
            image.Colour = colour;
        }
    }

    private void OnMainSceneStarted(MainSceneStartedEvent e)
    {
        // Handled once; later main scene starts must not move the load time.
        _events?.Unregister<MainSceneStartedEvent>(OnMainSceneStarted);
        if (Active)
        {
            _endTime = Now();
            Active = false;
            _lastInterval = Now() - UpdateInterval;
        }
    }

    private void OnOpenRequested(OpenRequestedEvent e)
    {
        StatsEnabled = !StatsEnabled;
        if (StatsPanel != null)
        {
            // Makes the next Step rebuild the text, so a reopened panel does not show old figures
            // for up to an interval.
            _lastInterval = Now() - UpdateInterval;
            StatsPanel.SetActive(StatsEnabled);
        }
    }

    private void OnGarbageCollected(GCMonitor.GarbageCollectedEvent e)
    {
        _lastGarbageCollectionTime = Now();
        _wasGC = true;
    }

    // A load test of the collector: about ten megabytes of small XML nodes.
    private static void MakeGarbage()
    {
        var start = GC.GetTotalMemory(false);
        // Each document becomes unreachable after its pass, so a collection during the loop lowers
        // the reading and makes the loop run longer.
        while (GC.GetTotalMemory(false) - start < 10_000_000)
        {
            var document = new XmlDocument();
            var root = document.AppendChild(document.CreateElement("root"))!;
            for (var i = 0; i < 10000; i++)
            {
                root.AppendChild(document.CreateElement("hello"));
            }
        }

        Log.Debug("Memory Usage:" + (GC.GetTotalMemory(false) / (1024 * 1024)) + "MB");
    }
}
