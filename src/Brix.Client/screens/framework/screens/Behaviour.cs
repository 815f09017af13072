using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// Base of every presentation component. Its own initialisation, events and localisation wait until the game
/// context is ready; the delayed tasks it scheduled are dropped when it is destroyed.
/// </summary>
public abstract class Behaviour : QuillEngineBehavior<PresentationContext>
{
    [Brix.Engine.Core.NotCopied]
    private List<IDelayedTask>? _localDelayedTasks;
    [Brix.Engine.Core.NotCopied]
    private bool _interactable;
    [Brix.Engine.Core.NotCopied]
    private bool _startedByContext;

    // The run this component woke in; a copy of a template takes the run it is made in.
    [Brix.Engine.Core.NotCopied]
    private readonly App.Assets.ApplicationValidatorToken _applicationValidatorToken = App.Assets.ApplicationValidatorToken.Current;

    public Camera? CanvasCamera { get; set; }

    public bool IsGameObjectDestroyed { get; private set; }

    /// <summary>Whether the component's view is shown (the screen bases keep it).</summary>
    public bool IsActive { get; set; }

    [field: Brix.Engine.Core.NotCopied]
    public SimpleTween? SimpleTween { get; set; }

    public PresentationContext? PresentationContext => Context;

    /// <summary>
    /// The presentation's sprites, animator templates and materials by name; none without a presentation, or when the
    /// presentation runs on another engine host (a component of a tool scene or test beside it).
    /// </summary>
    public App.Assets.SimpleAssetModel? AssetModel => Context is { } context && ReferenceEquals(context.Host?.Engine, Host) ? context.AssetModel : null;

    /// <summary>The material that greys locked and unavailable things, from the asset model; none without a presentation.</summary>
    public Brix.Engine.Rendering.Material? GrayscaleMaterial => AssetModel?.GetMaterialBlocking(App.Assets.SimpleAssetModel.GrayscaleMaterial);

    public EventAggregator? EventAggregator => Context?.EventAggregator;

    public IGameContext? GameContext => Context?.GameContext;

    public EventAggregator? EventAggregatorGame => Context?.GameContext.EventAggregator;

    public DefinitionsModel? DefinitionsModel => Context?.GameContext.DefinitionsModel;

    /// <summary>
    /// Asynchronous work checks this before touching the component after a wait: true once it is destroyed or the
    /// application stopped the run it woke in.
    /// </summary>
    public bool IsInvalid => IsGameObjectDestroyed || IsDestroyed || _applicationValidatorToken.IsInvalid;

    public virtual bool IsInteractable
    {
        get => _interactable;
        set => _interactable = value;
    }

    /// <summary>Waiting for an answer of the backend: no input is taken, but the screen can still be closed.</summary>
    public virtual bool IsWaitingForAnswer => false;

    /// <summary>Readiness reached: interactable, tween engine taken, then Init, RegisterEvents and Localize.</summary>
    public void OnGameContextReady()
    {
        IsInteractable = true;
        SimpleTween ??= Context?.SimpleTween ?? SimpleTweenStatic.GetTween();
        Init();
        RegisterEvents();
        Localize();
    }

    /// <summary>The context's Start starts a component that woke before readiness.</summary>
    internal void StartFromContext()
    {
        _startedByContext = true;
        StartInternal();
    }

    /// <summary>Schedules on the presentation's delayed calls; the task dies with the component.</summary>
    public IDelayedTask? LocalDelayedTask(DelayedDelegate callback, float delaySeconds) =>
        Remember(Context?.DelayedCall.To(callback, delaySeconds));

    public IDelayedTask? LocalNextFrameTask(DelayedDelegate callback) => Remember(Context?.DelayedCall.ToNextFrame(callback));

    /// <summary>Kills every delayed task this component scheduled, without running them.</summary>
    public void DisposeLocalDelayedTasks()
    {
        if (_localDelayedTasks == null)
        {
            return;
        }

        foreach (var task in _localDelayedTasks)
        {
            task.Kill(false);
        }

        _localDelayedTasks.Clear();
    }

    /// <summary>Runs a game command on the local models at once.</summary>
    public void AddCommand(ICommandInputData input, bool sendAsap = false) => GameContext?.CommandProcessor.Process(input, sendAsap);

    /// <summary>The translation of the code; the code itself (and a warning) when translating fails; null without translations.</summary>
    public string? Translate(string translationCode, params object[] arguments)
    {
        var localization = Context?.Localization;
        if (localization == null)
        {
            return null;
        }

        try
        {
            return localization.Translate(translationCode, arguments);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning("Translate error: " + translationCode + ", " + e.Message);
            return translationCode;
        }
    }

    /// <summary>A hero's or skill's name in the current language; the name itself when it is no text code.</summary>
    public string TranslateName(string name) =>
        Context?.Localization is Brix.Client.App.Localization.Localization localization ? localization.TranslateName(name) : Translate(name) ?? name;

    /// <summary>How long ago something happened, in the largest whole unit.</summary>
    public string? FormatActivityTime(double elapsedSeconds)
    {
        var (code, n) = elapsedSeconds switch
        {
            >= 86400 => ("FRM016", (int)(elapsedSeconds / 86400)),
            >= 3600 => ("FRM003", (int)(elapsedSeconds / 3600)),
            >= 60 => ("FRM014", (int)(elapsedSeconds / 60)),
            _ => ("FRM002", 0),
        };
        if (n > 1)
        {
            code = code switch { "FRM016" => "FRM017", "FRM003" => "FRM004", _ => "FRM015" };
            return Translate(code, n);
        }

        return Translate(code);
    }

    /// <summary>The number of whole units left directly followed by the unit's text.</summary>
    public string FormatExpiresTime(int remainingSeconds)
    {
        var (n, code) = remainingSeconds switch
        {
            >= 86400 => (remainingSeconds / 86400, "BLD099"),
            >= 3600 => (remainingSeconds / 3600, "BLD002"),
            < 60 => (remainingSeconds, "BLD004"),
            _ => (remainingSeconds / 60, "BLD003"),
        };
        return n.ToString(System.Globalization.CultureInfo.InvariantCulture) + Translate(code);
    }

    /// <summary>The time left in the usual two-unit form (<see cref="RemainingTimeText.Standard"/>).</summary>
    public string FormatRemainingTime(int remainingSeconds) => RemainingTimeText.Standard(PresentationContext, remainingSeconds);

    /// <summary>The time left in the form the screen asks for (<see cref="RemainingTimeText.Format"/>).</summary>
    public string FormatRemainingTime(int remainingSeconds, bool compact, bool superCompact, bool showDays) =>
        RemainingTimeText.Format(PresentationContext, remainingSeconds, compact, superCompact, showDays);

    /// <summary>Depth of the camera of the nearest canvas above; 0 without one.</summary>
    public float GetCameraDepth() => Owner.GetComponentInParent<Canvas>()?.WorldCamera?.Depth ?? 0f;

    public void InitCanvasCamera()
    {
        CanvasCamera ??= Owner.GetComponentInParent<Canvas>()?.WorldCamera ?? Owner.GetComponentInChildren<Canvas>(true)?.WorldCamera;
    }

    protected virtual void Init()
    {
    }

    protected virtual void StartInternal()
    {
    }

    protected virtual void UpdateInternal()
    {
    }

    protected virtual void Localize()
    {
    }

    protected virtual void RegisterEvents() => EventAggregator?.Register<LocalizeRequestedEvent>(OnLocalizeRequested, HandlerPriority.Normal);

    protected virtual void UnregisterEvents() => EventAggregator?.Unregister<LocalizeRequestedEvent>(OnLocalizeRequested);

    /// <summary>The destroy hook: subclasses release what they hold, then call the base.</summary>
    protected virtual void OnDestroyHook()
    {
        var context = Context;
        if (context != null)
        {
            if (this is ITickableOneSecond oneSecond)
            {
                context.RemoveTickableOneSecondBehaviour(oneSecond);
            }

            if (this is ITickable tickable)
            {
                context.RemoveTickableBehaviour(tickable);
            }

            context.RemoveBehaviour(this);
            UnregisterEvents();
        }

        DisposeLocalDelayedTasks();
        IsGameObjectDestroyed = true;
    }

    protected sealed override void OnCreated()
    {
        var context = Context;
        if (context is { IsGameContextReady: false })
        {
            context.AddBehaviour(this);
        }
        else
        {
            OnGameContextReady();
        }
    }

    protected sealed override void OnStart()
    {
        var context = Context;
        if (!_startedByContext && (context == null || context.IsGameContextReady))
        {
            StartInternal();
        }
    }

    protected sealed override void OnUpdate() => UpdateInternal();

    protected sealed override void OnDestroyed() => OnDestroyHook();

    private void OnLocalizeRequested(LocalizeRequestedEvent e) => Localize();

    private IDelayedTask? Remember(IDelayedTask? task)
    {
        if (task != null)
        {
            (_localDelayedTasks ??= new List<IDelayedTask>()).Add(task);
        }

        return task;
    }
}
