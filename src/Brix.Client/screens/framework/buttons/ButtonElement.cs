using System.Numerics;
using Brix.Client.App.Audio;
using Brix.Engine.Animation;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The button of every screen: registered by scene and name, guarded against repeated clicks, locked per
/// lock type with an overlay that explains itself, and able to answer a refused action on itself.
/// </summary>
public partial class ButtonElement : VisualElement
{
    /// <summary>Seconds during which a second click is ignored.</summary>
    public const float ClickGuardSeconds = 0.75f;

    /// <summary>Template names of the overlays.</summary>
    public const string RoundLockTemplate = "ButtonRoundLock";
    public const string LockTemplate = "ButtonLock";

    [NotCopied]
    private readonly Dictionary<LockType, ButtonLock> _locks = new();
    [NotCopied]
    private ElementAddress? _registeredButtonAddress;
    private Button? _button;
    private Animator? _animator;
    private List<ParticleEmitter> _particles = new();
    private bool _blinking;
    private Rgba _startColor;
    private bool _negativeResponse;
    private bool _clickLocked;
    private bool _doubleClickProtectionEnabled;
    private Tween? _tweener;
    private Vector3 _defaultPosition;

    /// <summary>Listeners of every accepted click.</summary>
    public UiEvent<ButtonElement> OnClickEvent { get; set; } = new();

    /// <summary>Listeners of a click on one of the lock overlays.</summary>
    public UiEvent<ButtonElement> OnLockClickEvent { get; set; } = new();

    /// <summary>The part that shakes in a negative response.</summary>
    public SceneObject? Content { get; set; }

    public Image? SelectionBorderImage { get; set; }

    public SceneObject? ClickParticlesParent { get; set; }

    /// <summary>Images greyed while locked.</summary>
    public List<Image> Images { get; set; } = new();

    /// <summary>Images faded while locked.</summary>
    public List<Image> Icons { get; set; } = new();

    public float GrayScaleIntensity { get; set; } = 1f;

    /// <summary>Played on every accepted click.</summary>
    public SoundType ClickSound { get; set; } = SoundType.DefaultButtonClick;

    /// <summary>Played when one of the lock overlays is clicked.</summary>
    public SoundType ClickLockedSound { get; set; } = SoundType.DefaultButtonLockedClick;

    public bool ActivateAnimationDisabled { get; set; } = true;

    public Camera? Camera { get; set; }

    public bool UsePositionWhenHide { get; set; }

    public Animator? Animator => _animator;

    public Button EngineButton => _button ??= Owner.GetComponent<Button>() ?? Owner.AddComponent<Button>();

    public bool IsLocked => _locks.Count > 0;

    public bool IsBlinking => _blinking;

    /// <summary>Whether a second click within the guard is ignored (on unless an owner switches it off).</summary>
    public bool DoubleClickProtectionEnabled
    {
        get => _doubleClickProtectionEnabled;
        set => _doubleClickProtectionEnabled = value;
    }

    public virtual bool Interactable
    {
        get => EngineButton.Interactable;
        set
        {
            EngineButton.Interactable = value;
            if (!value && EngineButton.TargetGraphic != null)
            {
                foreach (var overlay in _locks.Values)
                {
                    overlay.SetBackgroundVisible(false);
                }
            }
        }
    }

    private ElementRegistry<ButtonElement> Buttons => ElementRegistry<ButtonElement>.Of(Host)!;

    /// <summary>The living button at the address in the current engine world, or null.</summary>
    public static new ButtonElement? Get(string scene, string name) => ElementRegistry<ButtonElement>.Of(Brix.Engine.Hosting.EngineHost.Current)?.Get(scene, name);

    public bool IsLockedBy(LockType lockType) => _locks.ContainsKey(lockType);

    public override void Rename(string name)
    {
        var old = _name;
        UnregisterButton();
        base.Rename(name);
        RegisterButton();
        EventAggregator?.Trigger(new ButtonElementRenamedEvent(old, _name, _scene));
    }

    /// <summary>Runs the engine button's click list as if it was clicked.</summary>
    public void InvokeClickedEvent() => EngineButton.OnClick.Invoke(EngineButton);

    /// <summary>Forgets the canvas camera (pooled owners call it when returned).</summary>
    public void ClearData() => Camera = null;

    public void Colorize(Rgba colour)
    {
        if (EngineButton.TargetGraphic is Image image)
        {
            image.Colour = colour;
        }
    }

    public virtual void Hide()
    {
        if (IsInvalid)
        {
            return;
        }

        if (UsePositionWhenHide)
        {
            Transform.LocalPosition = _defaultPosition - new Vector3(0, 5000, 0);
        }
        else
        {
            Owner.SetActive(false);
        }
    }

    public virtual void Show()
    {
        if (IsInvalid)
        {
            return;
        }

        if (UsePositionWhenHide)
        {
            Transform.LocalPosition = _defaultPosition;
        }
        else
        {
            Owner.SetActive(true);
        }
    }

    /// <summary>Greys <see cref="Images"/> and fades <see cref="Icons"/>, or restores both.</summary>
    public virtual void Grayscale(bool on)
    {
        var material = on ? GrayscaleMaterial : null;
        foreach (var image in Images)
        {
            if (image is { IsDestroyed: false })
            {
                image.Material = material;
                image.Colour = on ? new Rgba(GrayScaleIntensity, GrayScaleIntensity, GrayScaleIntensity, 1) : Rgba.White;
            }
        }

        foreach (var icon in Icons)
        {
            if (icon is { IsDestroyed: false })
            {
                icon.Colour = icon.Colour with { A = on ? 0.25f : 1f };
            }
        }
    }

    /// <summary>Shakes the content and says why, once per second at most.</summary>
    public void ShowNegativeResponse(string? reason)
    {
        if (_negativeResponse)
        {
            return;
        }

        _negativeResponse = true;
        LocalDelayedTask(() => _negativeResponse = false, 1f);
        if (Content != null)
        {
            _tweener?.Kill(true);
            _tweener = Content.Transform.ShakePosition(0.5f, new Vector3(10, 0, 0), 10, 0, false);
        }

        if (!string.IsNullOrEmpty(reason))
        {
            var at = ViewportPosition.Of(Rect, CanvasCameraOrNull());
            PresentationContext?.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, reason, at + new Vector2(0, 0.05f));
        }
    }

    /// <summary>Turns the button red and back, again and again, until <see cref="StopBlink"/>.</summary>
    public void StartBlink()
    {
        if (_blinking || EngineButton.TargetGraphic is not Image image)
        {
            return;
        }

        _blinking = true;
        _startColor = image.Colour;
        image.Colour = new Rgba(1, 0, 0, _startColor.A);
        BlinkStep(image, toRed: false);
    }

    /// <summary>Ends the blink where it is; a later <see cref="StartBlink"/> starts it again.</summary>
    public void StopBlink()
    {
        _tweener?.Kill(false);
        _tweener = null;
        _blinking = false;
    }

    public void ResetAnimator()
    {
        if (_animator == null)
        {
            return;
        }

        _animator.Rebind();
        if (_animator.IsReady && Owner.ActiveInHierarchy)
        {
            _animator.Advance(0);
        }
    }

    protected virtual void OnClicked()
    {
    }

    protected override void Init()
    {
        base.Init();
        _animator = Owner.GetComponent<Animator>();
        if (ClickParticlesParent != null)
        {
            _particles = ClickParticlesParent.GetComponentsInChildren<ParticleEmitter>(true);
        }

        RegisterButton();
        EngineButton.OnClick.AddListener(OnEngineClick);
        EventAggregator?.Trigger(new ButtonElementCreatedEvent(_name, _scene));
        _doubleClickProtectionEnabled = true;
        ActivateAnimationDisabled = true;
        _defaultPosition = Transform.LocalPosition;
    }

    protected override void Localize()
    {
    }

    protected override void OnDestroyHook()
    {
        base.OnDestroyHook();
        UnregisterButton();
        _tweener?.Kill(false);
    }

    private void RegisterButton()
    {
        var address = ElementAddress.Of(TutorialID, Owner.Scene.Name, Owner.Name);
        _registeredButtonAddress = address;
        if (!Buttons.Register(address, this) && PresentationContext?.Settings.ReportsDuplicates == true)
        {
            Log.Debug("Duplicate ButtonElement detected: " + address.Name + " in: " + address.Scene);
        }
    }

    private void UnregisterButton()
    {
        if (_registeredButtonAddress is { } address)
        {
            Buttons.Unregister(address, this);
            _registeredButtonAddress = null;
        }
    }

    private void OnEngineClick(Button button)
    {
        if (_doubleClickProtectionEnabled)
        {
            if (_clickLocked)
            {
                return;
            }

            _clickLocked = true;
            LocalDelayedTask(() => _clickLocked = false, ClickGuardSeconds);
        }

        OnClickEvent.Invoke(this);
        OnClicked();
        EventAggregator?.Trigger(new ClickedEvent(_name, _scene, TutorialID));
        EventAggregator?.Trigger(new MusicManager.RequestSoundTypeEvent { SoundType = ClickSound });
        LocalDelayedTask(PlayClickFeedback, 0.01f);
    }

    private void PlayClickFeedback()
    {
        if (_negativeResponse)
        {
            return;
        }

        if (_animator != null)
        {
            _animator.SetTrigger("click");
        }
        else if (!_blinking)
        {
            _tweener?.Kill(true);
            Transform.LocalScale = Vector3.One;
            _tweener = Transform.ScaleTo(0.9f, 0.1f).SetLoops(2, LoopType.Yoyo);
        }

        foreach (var particles in _particles)
        {
            particles.Simulate(0, true, true);
            particles.Play();
        }
    }

    private void BlinkStep(Image image, bool toRed)
    {
        var target = toRed ? new Rgba(1, 0, 0, _startColor.A) : _startColor;
        _tweener = image.ColourTo(target, 0.4f).SetDelay(0.1f).OnComplete(() =>
        {
            if (_blinking && !IsInvalid)
            {
                BlinkStep(image, !toRed);
            }
        });
    }

    private Camera? CanvasCameraOrNull()
    {
        InitCanvasCamera();
        return CanvasCamera;
    }

    /// <summary>An accepted click, as the tutorial waits for it.</summary>
    public sealed record ClickedEvent(string Name, string Scene, string? TutorialID) : IEvent;
}
