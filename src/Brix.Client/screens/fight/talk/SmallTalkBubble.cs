/*
 * Runs a reusable speech bubble through opening, showing and closing, driven by countdowns in
 * OnUpdate. Create builds it inactive; SetData starts a run and activates it; Remove, called from
 * outside or on timeout, starts the closing countdown. When that falls below zero the bubble is
 * deactivated and SignalRemoved is dispatched, after which SetData may start the next run. A
 * duration of 2 gives about 0.3 + 2 + 0.5 = 2.8 seconds in all.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// A speech bubble over a fighter's head: it opens, shows its text for its time and closes. Closing happens once:
/// a bubble removed at once and then timed out, or removed twice, closes and reports its removal only once.
/// </summary>
public sealed class SmallTalkBubble : Component
{
    public const float OpenTime = 0.3f;
    public const float CloseTime = 0.5f;

    private Label _text = null!;
    private UnitView? _unitView;
    private float _timeLeft;
    private float _openLeft;
    /// <summary>
    /// Negative means not closing; zero or more is the closing time left, which is what IsClosing
    /// tests.
    /// </summary>
    private float _closeLeft = -1;
    private bool _isActive;

    /// <summary>Dispatched once per opening, when the bubble has gone.</summary>
    public Signal<SmallTalkBubble> SignalRemoved { get; } = new();

    public bool IsClosing => _closeLeft >= 0;

    public string Text => _text.Text;

    public static SmallTalkBubble Create(SceneObject parent, ArtLibrary art)
    {
        var o = FightUi.At("Speech Bubble", parent, 0, 0, 300, 120);
        o.Rect!.Pivot = new Vector2(0.5f, 0);
        var bubble = o.AddComponent<SmallTalkBubble>();
        FightUi.Picture(o, art.Sprite("ui/widgets", "SpeechBubble"), Rgba.White, ImageType.Sliced);
        bubble._text = FightUi.Text(FightUi.At("Text", o, 16, 12, 268, 80), "", 24, FightUi.Hex("#3A2822"), TextAlignment.MiddleCentre, new Brix.Engine.Rendering.Material("Plain"));
        bubble._text.Wrap = true;
        o.SetActive(false);
        return bubble;
    }

    /// <summary>
    /// Resets every countdown, since the bubble may have been through an earlier run. The text time
    /// starts to count only after OpenTime has passed.
    /// </summary>
    public void SetData(UnitView unitView, string text, float duration)
    {
        _unitView = unitView;
        _text.Text = text;
        _timeLeft = duration;
        _openLeft = OpenTime;
        _closeLeft = -1;
        _isActive = false;
        Owner.SetActive(true);
        Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        Transform.ScaleTo(1f, OpenTime).SetEase(Ease.OutBack);
        HandlePosition();
        unitView.AddSmallTalkBubble(this);
    }

    /// <summary>Starts closing; nothing when it is already closing.</summary>
    public void Remove()
    {
        // The IsClosing test also keeps a timeout reached during closing from restarting the
        // countdown.
        if (IsClosing || !Owner.ActiveSelf)
        {
            return;
        }

        _isActive = false;
        _closeLeft = CloseTime;
        Transform.KillTweens();
        Transform.ScaleTo(0.01f, CloseTime * 0.6f);
    }

    /// <summary>Closes and hides at once.</summary>
    public void RemoveInstant()
    {
        // Only the look changes at once: the closing countdown still runs in OnUpdate, so
        // SignalRemoved follows after CloseTime.
        Remove();
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
    }

    protected override void OnUpdate()
    {
        var dt = Host.Time.DeltaTime;
        HandlePosition();
        if (_openLeft > 0)
        {
            _openLeft -= dt;
            _isActive = _openLeft <= 0;
        }
        else if (_isActive)
        {
            _timeLeft -= dt;
            if (_timeLeft <= 0)
            {
                Remove();
            }
        }

        // Checked after the timeout above, so a bubble that times out already counts this frame
        // towards its closing.
        if (_closeLeft >= 0)
        {
            _closeLeft -= dt;
            if (_closeLeft < 0)
            {
                _unitView = null;
                // Deactivated before the dispatch, so a listener that reuses the bubble with
                // SetData does not have it switched off again afterwards.
                Owner.SetActive(false);
                SignalRemoved.Dispatch(this);
            }
        }
    }

    private void HandlePosition()
    {
        // Without a fight behaviour or camera the bubble stays where it was.
        if (_unitView?.FightBehaviour is not { Camera: { } camera } root)
        {
            return;
        }

        var at = FightUi.ToCanvas(camera, _unitView.HeadTopTransform.Position + new Vector3(0, 2 * root.Services.Constants.fight_hp_bar_offset_y, 0));
        Rect!.AnchoredPosition = new Vector2(at.X, -at.Y);
    }
}
