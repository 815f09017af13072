using System.Diagnostics;
using Brix.Engine.Hosting;
using Brix.Engine.Input;
using Brix.Engine.Raylib.Input;
using Raylib_cs;

namespace Brix.Engine.Raylib.Window;

/// <summary>
/// Runs the engine in the window: each displayed frame feeds the screen size and input in, ticks the engine
/// (which updates, steps fixed time and renders), and shows the frame. Focus changes reach the engine's focus and
/// pause callbacks and silence the sound while the game is in the background; a high memory load reaches the
/// low-memory callbacks.
/// </summary>
public sealed class FrameLoop
{
    private readonly GameWindow _window;
    private readonly EngineHost _host;
    private readonly WindowBackend _backend;
    private readonly RaylibInputReader _reader = new();
    private readonly InputFrame _input = new();
    private readonly InputBridge _bridge = new();
    private readonly MemoryPressureWatch _memory = new();
    private bool _hand;

    public FrameLoop(GameWindow window, EngineHost host, WindowBackend backend)
    {
        _window = window;
        _host = host;
        _backend = backend;
    }

    /// <summary>How long the last engine tick took (update, layout and drawing on the CPU), in milliseconds.</summary>
    public double LastTickMilliseconds { get; private set; }

    /// <summary>Called after each frame's tick, before it is shown (benchmarks read timings here).</summary>
    public Action<int>? AfterFrame { get; set; }

    /// <summary>
    /// Runs until the window is closed or, when <paramref name="frames"/> is above 0, for that many frames; the last
    /// one is saved to <paramref name="screenshot"/> when given, also when the game or the window closes before the
    /// count is reached. A counted run advances the engine by exactly one frame length per frame, so frame N shows
    /// the same moment on a fast or a slow machine.
    /// </summary>
    public void Run(int frames = 0, string? screenshot = null)
    {
        var fps = _window.Settings.FramesPerSecond;
        var step = 1.0 / (fps > 0 ? fps : 30);
        // A window closed before its first frame still draws one when a screenshot is asked for, so the file exists.
        var owed = screenshot != null;
        while (owed || !_window.CloseRequested)
        {
            var real = _window.BeginFrame(Color.Black);
            var delta = frames > 0 ? step : real;
            _host.Screen.Set(Math.Max(1, _window.Width), Math.Max(1, _window.Height), _window.Dpi);
            if (_window.FocusChanged)
            {
                _host.NotifyFocus(_window.Focused);
                _host.NotifyPause(!_window.Focused);
                _host.Audio.SetPaused(!_window.Focused);
            }
            if (_memory.Poll((float)real))
            {
                _host.NotifyLowMemory();
            }

            _reader.Read(_input);
            _bridge.Apply(_input, _host.Input);
            _input.Clear();
            _backend.Renderer.PixelScale = _window.PixelScale;
            var start = Stopwatch.GetTimestamp();
            _host.Tick((float)delta);
            LastTickMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // A slow frame polls twice (here and when it is shown), so a tap needs to outlast only half of it.
            _window.PollInput();
            _reader.Read(_input);
            ShowHandOverClickables();
            AfterFrame?.Invoke(_window.FrameCount);
            var last = frames > 0 && _window.FrameCount >= frames;
            // A game that quits by itself (the fight test after its last fight) ends on this frame: it is the last one.
            var save = last || _window.CloseRequested;
            _window.EndFrame(save ? screenshot : null);
            if (last)
            {
                break;
            }

            // A close seen while this frame was shown comes too late for its screenshot: one more frame carries it.
            owed = !save && screenshot != null && _window.CloseRequested;
        }
    }

    // The pointing hand over anything that takes clicks, so buttons read as buttons.
    private void ShowHandOverClickables()
    {
        var (hit, _) = _host.Input.HitTest(_host.Input.Position);
        var hand = false;
        for (var o = hit; o != null && !hand; o = o.Parent)
        {
            hand = o.GetComponent<IPointerClickHandler>() != null;
        }

        if (hand == _hand)
        {
            return;
        }

        _hand = hand;
        RaylibInputReader.ShowHand(hand);
    }
}
