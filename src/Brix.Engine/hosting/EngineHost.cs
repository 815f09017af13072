using Brix.Engine.Assets;
using Brix.Engine.Audio;
using Brix.Engine.Core;
using Brix.Engine.Input;
using Brix.Engine.Platform;
using Brix.Engine.Rendering;
using Brix.Engine.Text;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;

namespace Brix.Engine.Hosting;

/// <summary>
/// Owns one engine world and advances it a frame at a time with <see cref="Tick"/>; the window backend calls it once
/// per displayed frame, tests call it by hand. The frame order is written down in src/Brix.Engine/README.md.
/// Objects created on a thread without a parent go into the scene of that thread's <see cref="Current"/> host.
/// </summary>
public sealed class EngineHost
{
    [ThreadStatic] private static EngineHost? _current;

    private readonly DrawListBuilder _drawListBuilder = new();
    private long _transformStamp;

    public EngineHost(IRenderer? renderer = null, IAudioBackend? audio = null)
    {
        _current = this;
        Renderer = renderer ?? new NullRenderer();
        Audio = audio ?? new SilentAudioBackend();
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Routines = new Routines(this);
        Input = new PointerInput(this);
        Screen.Changed += TransformChanged;
        Frame = new FrameHooks(this);
        Templates = new TemplateStore(this);
        Tweens = new TweenRunner(this);
        Assets = new AssetStore(this);
    }

    /// <summary>The host most recently created or ticked on this thread.</summary>
    public static EngineHost? Current => _current;

    /// <summary>Makes this host the thread's current one (for code that creates parentless objects).</summary>
    public void MakeCurrent() => _current = this;

    public EngineTime Time { get; } = new();

    public SceneManager Scenes { get; }

    public Routines Routines { get; }

    /// <summary>Assets by address and group, with a cache.</summary>
    public AssetStore Assets { get; }

    /// <summary>The tweens of this host (scaled time, after routines).</summary>
    public TweenRunner Tweens { get; }

    /// <summary>Named template builders and their copies.</summary>
    public TemplateStore Templates { get; }

    public PointerInput Input { get; }

    public ScreenInfo Screen { get; } = new();

    /// <summary>Frame rate, vsync and the like, for the window backend.</summary>
    public DisplaySettings Display { get; } = new();

    public LayoutScheduler Layout { get; } = new();

    public MainThreadContext MainThread { get; } = new();

    /// <summary>Per-frame hooks for engine services that are not components (tweens, audio fades).</summary>
    public FrameHooks Frame { get; }

    public IRenderer Renderer { get; set; }

    public IAudioBackend Audio { get; set; }

    public ITextMeasurer TextMeasurer { get; set; } = FixedWidthTextMeasurer.Instance;

    /// <summary>Links and move-to-background; the window backend sets the desktop one.</summary>
    public IPlatformShell Shell { get; set; } = new HeadlessShell();

    /// <summary>The draw list of the last finished frame (or of the last input hit test).</summary>
    public DrawList DrawList { get; } = new();

    internal Lifecycle Lifecycle { get; }

    internal List<Canvas> Canvases { get; } = [];

    internal long TransformStamp => _transformStamp;

    /// <summary>Components that currently receive per-frame callbacks.</summary>
    public int LiveComponentCount => Lifecycle.LiveCount;

    /// <summary>Invalidates every cached world matrix and rect (cheap: one counter).</summary>
    internal void TransformChanged() => _transformStamp++;

    /// <summary>
    /// Moves whenever something a sorting depends on may have changed: a canvas's order, override or enabling, an
    /// object's parent, activity or components. Placement alone leaves it, so a follower can compare it each frame.
    /// </summary>
    public long SortingStamp { get; private set; }

    internal void SortingChanged() => SortingStamp++;

    /// <summary>Advances one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Tick(float realDelta)
    {
        _current = this;
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            Time.BeginFrame(realDelta);
            Scenes.RunBackground();
            if (Input.HasPending)
            {
                PrepareHitTest();
            }

            Input.Process();
            Lifecycle.RunStarts();
            Time.InFixedStep = true;
            while (Time.TakeFixedStep())
            {
                Lifecycle.RunPass(Callback.FixedStep, ComponentHooks.FixedStep);
            }

            Time.InFixedStep = false;
            Lifecycle.RunPass(Callback.Update, ComponentHooks.Update);
            MainThread.RunPending();
            Routines.Step();
            Frame.Run();
            Audio.Update(Time.UnscaledDeltaTime);
            Lifecycle.RunPass(Callback.LateUpdate, ComponentHooks.LateUpdate);
            Lifecycle.FlushDestroys();
            Lifecycle.Compact();
            FitCanvases();
            Layout.Run();
            Routines.StepFrameEnd();
            Layout.Run();
            BuildDrawList();
            Renderer.Render(DrawList);
            for (var i = 0; i < DrawList.PassCount; i++)
            {
                DrawList.PassAt(i).TargetCamera?.Drawn();
            }

            // The interface pass follows the drawn frame, so a frame marker there measures the drawing too.
            Lifecycle.RunPass(Callback.Gui, ComponentHooks.Gui);
            Lifecycle.FlushDestroys();
        }
        finally
        {
            Time.InFixedStep = false;
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Ticks <paramref name="frames"/> frames of <paramref name="delta"/> seconds (default 1/30 s).</summary>
    public void TickFrames(int frames, float delta = 1f / 30f)
    {
        for (var i = 0; i < frames; i++)
        {
            Tick(delta);
        }
    }

    /// <summary>Ticks frames of <paramref name="delta"/> until <paramref name="seconds"/> of real time passed.</summary>
    public void TickSeconds(float seconds, float delta = 1f / 30f)
    {
        var frames = (int)MathF.Ceiling(seconds / delta - 1e-4f);
        TickFrames(frames, delta);
    }

    /// <summary>Lays out and rebuilds the draw list now, e.g. to hit test right after building a tree.</summary>
    public void Refresh()
    {
        FitCanvases();
        Layout.Run();
        BuildDrawList();
    }

    private void PrepareHitTest()
    {
        FitCanvases();
        Layout.Run();
        // Everything hit testing reads (placement, activity, components, raycast flags, sorting) bumps the stamp;
        // unchanged since the last build, the list built for drawing is still right for hit testing.
        if (_builtStamp == _transformStamp)
        {
            return;
        }

        BuildDrawList();
    }

    private long _builtStamp = -1;

    private void BuildDrawList()
    {
        _drawListBuilder.Build(this, DrawList);
        _builtStamp = _transformStamp;
    }

    private readonly List<Canvas> _fitting = [];

    private void FitCanvases()
    {
        // A copy: fitting a canvas may enable or disable others.
        _fitting.Clear();
        _fitting.AddRange(Canvases);
        foreach (var canvas in _fitting)
        {
            if (!canvas.IsDestroyed)
            {
                canvas.FitToScreen();
            }
        }

        _fitting.Clear();
    }

    /// <summary>The window gained or lost focus: every active component hears it.</summary>
    public void NotifyFocus(bool focused) => WithCurrent(() => Lifecycle.Broadcast(focused ? Callback.FocusOn : Callback.FocusOff));

    /// <summary>The application was paused or resumed.</summary>
    public void NotifyPause(bool paused) => WithCurrent(() => Lifecycle.Broadcast(paused ? Callback.PauseOn : Callback.PauseOff));

    /// <summary>The platform is short of memory.</summary>
    public void NotifyLowMemory() => WithCurrent(() => Lifecycle.Broadcast(Callback.LowMemory));

    private void WithCurrent(Action action)
    {
        _current = this;
        action();
    }

    /// <summary>The first active object with this name, depth first over the loaded scenes then the persistent one.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var scene in Scenes.LoadedScenesWithPersistent())
        {
            foreach (var root in scene.RootList)
            {
                var found = FindActive(root, name);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static SceneObject? FindActive(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return null;
        }

        if (obj.Name == name)
        {
            return obj;
        }

        foreach (var c in obj.ChildList)
        {
            var found = FindActive(c, name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }
}
