/*
 * Shows and hides a screen by switching its canvases, raycasters and cameras together, with an
 * animation in between. ActivateView makes the view visible at once, runs the start hooks and
 * schedules CompleteActivation, which turns input on. DeactivateView runs its start hook first and
 * leaves the view visible until CompleteDeactivation hides it, calls the completed hook and
 * unloads. Completion is timed by a fixed delay, or the next frame without animation, and does not
 * wait for the animator. Init must run before either, since it collects the components that are
 * switched.
 */
using Brix.Engine.Animation;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The common base of popups and core loops: shows and hides its view with open and close animations,
/// switches interactivity and runs a fixed sequence of hooks around activation and deactivation.
/// </summary>
public abstract class ScreenBehaviour<T> : Behaviour
    where T : ScreenProperties, new()
{
    public const float OPEN_ANIMATION_DURATION = 0.5f;
    public const float CLOSE_ANIMATION_DURATION = 0.5f;

    /// <summary>The animation's length plus one hundredth: when a view counts as opened or closed.</summary>
    public const float CompletionDelay = 0.51f;

    protected readonly List<GraphicRaycaster> _graphicRaycasters = new();
    protected readonly List<Canvas> _canvases = new();
    protected readonly List<Camera> _cameras = new();
    protected Animator? _animator;
    /// <summary>
    /// The properties of the latest ActivateView call, kept through closing because DeactivateView
    /// and its hooks still read FromPrefab.
    /// </summary>
    protected T? _openProperties;
    /// <summary>
    /// Whether the view was already active when the latest ActivateView or DeactivateView call
    /// began; hooks use it to tell a repeated call from a real change.
    /// </summary>
    protected bool _wasActive;

    public CanvasGroup? CanvasGroup { get; protected set; }

    public virtual string ScreenName => Owner.Name;

    public virtual bool UnloadSceneWhenScreenIsClosed => true;

    /// <summary>
    /// Fixed per class and separate from ScreenProperties.FromPrefab, which is chosen at each
    /// opening. When true, Init collects no canvases, raycasters or cameras.
    /// </summary>
    protected virtual bool IsFromPrefab => false;

    public override bool IsInteractable
    {
        get => base.IsInteractable;
        set
        {
            base.IsInteractable = value;
            // The canvas group follows the base flag, so the interface elements and the code that
            // reads IsInteractable agree.
            EnsureCanvasGroup().Interactable = value;
        }
    }

    public void DisableInteractable() => IsInteractable = false;

    public void EnableInteractable() => IsInteractable = true;

    public void BlocksRaycasts(bool blocks) => EnsureCanvasGroup().BlocksRaycasts = blocks;

    public void ActivateView(T? properties)
    {
        _openProperties = properties;
        // Must be read before SetViewActive changes IsActive, or every opening would look like a
        // repeated one.
        _wasActive = IsActive;
        if (!IsActive)
        {
            // Input stays off during the opening and returns in CompleteActivation. A view that is
            // already active keeps its current setting.
            IsInteractable = false;
            SetViewActive(true);
        }

        OnActivateStarted(properties);
        AfterActivateStarted();
        if (properties is { WithoutOpenAnimation: true })
        {
            // Even without an animation, completion waits a frame, so ActivateView returns before
            // the completed hook runs.
            LocalNextFrameTask(CompleteActivation);
        }
        else
        {
            PlayOpenAnimation();
            LocalDelayedTask(CompleteActivation, CompletionDelay);
        }
    }

    public virtual void DeactivateView(bool withAnimation = true)
    {
        _wasActive = IsActive;
        // A template instance stops taking input at once, a screen loaded as a scene on the next
        // frame.
        if (_openProperties is { FromPrefab: true })
        {
            IsInteractable = false;
        }
        else
        {
            LocalNextFrameTask(() => IsInteractable = false);
        }

        OnDeactivateStarted();
        if (withAnimation)
        {
            PlayCloseAnimation();
            LocalDelayedTask(CompleteDeactivation, CompletionDelay);
        }
        else
        {
            LocalNextFrameTask(CompleteDeactivation);
        }
    }

    /// <summary>Opens with the carrier's flags when the view is hidden; screens that read name/value properties override it.</summary>
    public virtual void OpenWithUnknownProperties(UnknownPopupProperties properties)
    {
        if (IsActive)
        {
            return;
        }

        // Only these three flags are carried over; whatever else T declares keeps its default,
        // which is why screens with properties of their own override this.
        ActivateView(new T
        {
            FromPrefab = properties.FromPrefab,
            ParentTransform = properties.ParentTransform,
            WithoutOpenAnimation = properties.WithoutOpenAnimation,
        });
    }

    /// <summary>Bound to the screen's close button.</summary>
    public virtual void OnCloseButtonClicked()
    {
        // Does nothing while the screen is opening or once closing has switched input off, so a
        // repeated click then starts no second close.
        if (IsInteractable)
        {
            DeactivateView(true);
        }
    }

    public virtual Camera? GetMainCamera()
    {
        // Init fills this list, and its first camera wins. Without one, the nearest canvas at or
        // above the owner supplies its world camera, which may be null.
        if (_cameras.Count > 0)
        {
            return _cameras[0];
        }

        var canvas = Owner.GetComponentInParent<Canvas>();
        var camera = canvas?.WorldCamera;

        // Overlay canvases draw without a camera; only a canvas that needs one is missing it.
        if (camera == null && canvas is not { RenderMode: RenderMode.ScreenOverlay })
        {
            Log.Warning("Missing Main Camera in " + Owner.Name);
        }

        return camera;
    }

    public float GetMainCameraDepth() => GetMainCamera()?.Depth ?? 0f;

    protected override void Init()
    {
        base.Init();
        CanvasGroup = EnsureCanvasGroup();
        // A template screen leaves the three lists empty, so SetViewActive has nothing to loop
        // over and can only switch the whole object.
        if (!IsFromPrefab)
        {
            _graphicRaycasters.AddRange(Owner.GetComponentsInChildren<GraphicRaycaster>(true));
            _canvases.AddRange(Owner.GetComponentsInChildren<Canvas>(true));
            _cameras.AddRange(Owner.GetComponentsInChildren<Camera>(true));
        }

        _animator = Owner.GetComponent<Animator>();
        // Comes last because hiding the view works through the lists filled above; every screen
        // therefore starts hidden.
        SetUnActiveState();
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        EventAggregator?.Trigger(new ScreenActivatedEvent(ScreenName));
    }

    protected virtual void PlayOpenAnimation()
    {
        // Without a usable animator the screen simply appears, and the completion delay still
        // applies.
        if (IsAnimatorUsable)
        {
            _animator!.SetTrigger("open");
        }
    }

    protected virtual void PlayCloseAnimation()
    {
        if (IsAnimatorUsable)
        {
            _animator!.SetTrigger("close");
        }
    }

    protected virtual void SetUnActiveState() => SetViewActive(false);

    protected virtual void OnActivateStarted(T? properties)
    {
    }

    protected virtual void AfterActivateStarted()
    {
    }

    protected virtual void OnActivateCompleted()
    {
    }

    protected virtual void OnDeactivateStarted()
    {
    }

    protected virtual void OnDeactivateCompleted()
    {
    }

    protected virtual void UnloadScreen()
    {
    }

    protected virtual void SetViewActive(bool active)
    {
        IsActive = active;
        foreach (var canvas in _canvases)
        {
            canvas.Enabled = active;
        }

        foreach (var raycaster in _graphicRaycasters)
        {
            raycaster.Enabled = active;
        }

        foreach (var camera in _cameras)
        {
            camera.Enabled = active;
        }

        // Only a template screen that is kept after closing is switched as a whole object; one
        // that gets unloaded needs no such step.
        if (!UnloadSceneWhenScreenIsClosed && IsFromPrefab)
        {
            Owner.SetActive(active);
        }
    }

    private bool IsAnimatorUsable => _animator is { IsReady: true } && Owner.ActiveInHierarchy;

    private void CompleteActivation()
    {
        ResetAnimatorTriggers();
        // Input is on before the hook runs, so an override of OnActivateCompleted can still switch
        // it off.
        IsInteractable = true;
        OnActivateCompleted();
    }

    private void CompleteDeactivation()
    {
        // Two close calls schedule two completions; the first hides the view, and the second ends
        // here instead of unloading again.
        if (!IsActive)
        {
            return;
        }

        ResetAnimatorTriggers();
        // Hiding comes before the completed hook, so overrides see the screen as inactive, and
        // unloading comes last, while the hook can still use the screen.
        SetUnActiveState();
        OnDeactivateCompleted();
        UnloadScreen();
    }

    private void ResetAnimatorTriggers()
    {
        // A trigger the animator has not consumed stays set, and would play the wrong animation at
        // the next opening or closing.
        if (IsAnimatorUsable)
        {
            _animator!.ResetTrigger("open");
            _animator.ResetTrigger("close");
        }
    }

    /// <summary>
    /// Created on first use, because the IsInteractable setter and BlocksRaycasts may be called
    /// before Init has stored the group.
    /// </summary>
    private CanvasGroup EnsureCanvasGroup() => CanvasGroup ??= Owner.GetComponent<CanvasGroup>() ?? Owner.AddComponent<CanvasGroup>();
}
