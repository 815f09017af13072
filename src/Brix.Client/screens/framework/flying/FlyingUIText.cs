/*
 * Plays one message by tweening the alpha of a canvas group and, in the flying variant, the anchor
 * of its rect; a delayed task then reports the end through a callback. Initialisation finds the
 * label and group and has to run before an animation starts. The user of a text sets its words,
 * starts one animation and assigns the callback; stopping it clears all three kinds of pending
 * work for reuse.
 */
using System.Numerics;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>One floating message: fades in, drifts up or stays, fades out, then reports itself finished.</summary>
public sealed class FlyingUIText : Behaviour
{
    private Label? _text;
    private CanvasGroup? _canvasGroup;

    /// <summary>
    /// Measured once at initialisation, from the template's size and not from the words shown
    /// later.
    /// </summary>
    public float HalfOfMaxWidth { get; private set; }

    public float HalfOfMaxHeight { get; private set; }

    /// <summary>Called once, when the message's time is over.</summary>
    [field: Brix.Engine.Core.NotCopied]
    public Action<FlyingUIText>? Finished { get; set; }

    public string Text => _text?.Text ?? "";

    public float Alpha => _canvasGroup?.Alpha ?? 1f;

    private float Duration => DefinitionsModel?.ConstantDefModel.Constants.flying_ui_text_duration ?? 2.8f;

    private int OffsetY => DefinitionsModel?.ConstantDefModel.Constants.flying_ui_text_offset_y ?? 20;

    public void SetText(string text)
    {
        if (_text != null)
        {
            _text.Text = text;
        }
    }

    /// <summary>
    /// With a duration of 2.8 the text fades in until 0.1, starts fading out at 0.3 and is gone at
    /// 2.7; the drift ends at 2.8 and the finish comes at 2.9, after both tweens.
    /// </summary>
    public void FadeInFlyUpAndFadeOut()
    {
        var d = Duration;
        var group = _canvasGroup!;
        group.Alpha = 0;
        group.FadeTo(1, 0.1f);
        Rect!.AnchorTo(new Vector2(0, OffsetY), d, relative: true);
        group.FadeTo(0, d - 0.4f).SetDelay(0.3f);
        LocalDelayedTask(Finish, d + 0.1f);
    }

    public void FadeInAndFadeOut()
    {
        var d = Duration;
        var group = _canvasGroup!;
        group.Alpha = 0;
        group.FadeTo(1, 0.1f);
        group.FadeTo(0, d - 0.1f).SetDelay(d - 0.2f);
        LocalDelayedTask(Finish, d + 0.1f);
    }

    /// <summary>Drops the running fades and the pending finish, so a pooled text starts its next message clean.</summary>
    public void Stop()
    {
        DisposeLocalDelayedTasks();
        _canvasGroup?.KillTweens();
        Rect?.KillTweens();
        Finished = null;
    }

    protected override void Init()
    {
        base.Init();
        _text = Owner.GetComponentInChildren<Label>(true);
        // Added when the template has none, because both animations use the group without a null
        // check.
        _canvasGroup = Owner.GetComponent<CanvasGroup>() ?? Owner.AddComponent<CanvasGroup>();
        HalfOfMaxWidth = Rect!.Width / 2;
        HalfOfMaxHeight = Rect.Height / 2;
    }

    protected override void OnDestroyHook()
    {
        _canvasGroup?.KillTweens();
        Rect?.KillTweens();
        base.OnDestroyHook();
    }

    private void Finish()
    {
        // Cleared before the call, so one message reports once and a callback assigned during the
        // call is not wiped afterwards.
        var finished = Finished;
        Finished = null;
        finished?.Invoke(this);
    }
}
