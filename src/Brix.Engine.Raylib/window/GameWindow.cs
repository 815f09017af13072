using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Window;

/// <summary>
/// The one native window: opens it, paces frames, reports size, focus and close requests, and saves screenshots.
/// Raylib keeps one window per process, so only one instance may be open at a time.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private static bool _open;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _lastFrameStart;
    private bool _inFrame;
    private bool _disposed;

    private GameWindow(WindowSettings settings)
    {
        Settings = settings;
        Focused = true;
    }

    public WindowSettings Settings { get; private set; }

    /// <summary>The frame rate the window paces to (the game's main context sets 30); 0 runs unpaced.</summary>
    public int FramesPerSecond
    {
        get => Settings.FramesPerSecond;
        set
        {
            Settings = Settings with { FramesPerSecond = Math.Max(0, value) };
            RL.SetTargetFPS(Settings.FramesPerSecond);
        }
    }

    /// <summary>Frames begun so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True once the user asked to close the window (its close button or the window manager).</summary>
    public bool CloseRequested => _quitRequested || RL.WindowShouldClose();

    private bool _quitRequested;

    /// <summary>Ends the frame loop after the current frame, as closing the window does.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Window size in screen units (what drawing and the mouse use).</summary>
    public int Width => RL.GetScreenWidth();

    public int Height => RL.GetScreenHeight();

    /// <summary>Physical pixels per screen unit; text is rasterised at this density so it stays crisp.</summary>
    public float PixelScale { get; private set; } = 1f;

    /// <summary>Dots per inch of the screen, 96 on a normal desktop screen scaled by the pixel density.</summary>
    public float Dpi => 96f * PixelScale;

    public bool Focused { get; private set; }

    /// <summary>Set during BeginFrame when focus came or went since the last frame.</summary>
    public bool FocusChanged { get; private set; }

    /// <summary>Opens the window. Escape is left to the game as its back key, never as "quit".</summary>
    public static GameWindow Open(WindowSettings settings)
    {
        if (_open)
        {
            throw new InvalidOperationException("the game window is already open");
        }
        // Raylib carries on after the windowing library fails to start and then crashes; refuse before that.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new InvalidOperationException("no display to open the window on (DISPLAY is not set; run under Xvfb for a virtual one)");
        }

        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        RL.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!RL.IsWindowReady())
        {
            throw new InvalidOperationException("the window could not be opened (is there a display?)");
        }

        _open = true;
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(settings.FramesPerSecond);
        RL.SetWindowMinSize(320, 240);
        var window = new GameWindow(settings);
        window.PixelScale = Math.Max(1f, RL.GetWindowScaleDPI().X);
        return window;
    }

    /// <summary>
    /// Starts a frame and returns the seconds since the previous one (the first frame gets one frame's length),
    /// cut to <see cref="WindowSettings.LongestFrame"/>.
    /// </summary>
    public double BeginFrame(Color background)
    {
        if (_inFrame)
        {
            throw new InvalidOperationException("the previous frame was not ended");
        }

        var now = _clock.Elapsed.TotalSeconds;
        var delta = FrameCount == 0 ? 1.0 / Math.Max(1, Settings.FramesPerSecond) : now - _lastFrameStart;
        _lastFrameStart = now;
        FrameCount++;
        var focused = RL.IsWindowFocused();
        FocusChanged = focused != Focused;
        Focused = focused;
        PixelScale = Math.Max(1f, RL.GetWindowScaleDPI().X);
        _inFrame = true;
        RL.BeginDrawing();
        RL.ClearBackground(background);
        return Math.Clamp(delta, 0, WindowSettings.LongestFrame);
    }

    /// <summary>
    /// Shows the frame. With a path, the finished frame is read back before it is shown and written as a PNG;
    /// a file that cannot be written is an error, not a silent miss.
    /// </summary>
    public void EndFrame(string? screenshotPath = null)
    {
        if (!_inFrame)
        {
            throw new InvalidOperationException("no frame was begun");
        }

        _inFrame = false;
        if (screenshotPath != null)
        {
            Rlgl.DrawRenderBatchActive();
            var image = RL.LoadImageFromScreen();
            try
            {
                var full = Path.GetFullPath(screenshotPath);
                var dir = Path.GetDirectoryName(full);
                if (dir != null && !Directory.Exists(dir))
                {
                    throw new IOException($"cannot write the screenshot {screenshotPath}: its folder does not exist");
                }

                if (!RL.ExportImage(image, full))
                {
                    throw new IOException($"cannot write the screenshot {screenshotPath}");
                }
            }
            finally
            {
                RL.UnloadImage(image);
                RL.EndDrawing();
                KeepCloseRequest();
            }
            return;
        }
        RL.EndDrawing();
        KeepCloseRequest();
    }

    // Showing a frame polls too: a close request seen there is kept, or the next poll would hide it.
    private void KeepCloseRequest()
    {
        if (RL.WindowShouldClose())
        {
            _quitRequested = true;
        }
    }

    /// <summary>
    /// Takes in the input that arrived since the last poll, between the polls raylib makes when a frame is shown. A
    /// close request seen here is kept: raylib reports one only until its next poll.
    /// </summary>
    public void PollInput()
    {
        RL.PollInputEvents();
        KeepCloseRequest();
    }

    /// <summary>Minimises the window (the desktop form of sending the game to the background).</summary>
    public void Minimise() => RL.MinimizeWindow();

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_inFrame)
        {
            RL.EndDrawing();
        }

        RL.CloseWindow();
        _open = false;
    }
}
