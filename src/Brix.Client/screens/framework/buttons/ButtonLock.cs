/*
 * Covers a locked button and answers clicks in its place. ButtonElement.Lock sets the reason,
 * text, icon and camera; Init wires the overlay's engine button to OnClicked, which shows the
 * reason as flying text, notifies the parent button and then requests a sound.
 */
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>The overlay over a locked button; clicking it says why the button is locked.</summary>
public class ButtonLock : Behaviour
{
    private string? _reason;
    /// <summary>
    /// Set for 0.75 s after an accepted click; each overlay has its own guard, separate from the
    /// button's.
    /// </summary>
    private bool _clickLocked;

    /// <summary>The lock icon group.</summary>
    public SceneObject? LockPanel { get; set; }

    public Label? Text { get; set; }

    public Image? Background { get; set; }

    public Camera? Camera { get; set; }

    public string? Reason => _reason;

    public void SetReason(string? reason) => _reason = reason;

    public void SetText(string? text)
    {
        if (Text == null)
        {
            return;
        }

        // Null or empty text hides the label and leaves its old string in place.
        Text.Owner.SetActive(!string.IsNullOrEmpty(text));
        if (!string.IsNullOrEmpty(text))
        {
            Text.Text = text;
        }
    }

    public void SetLockIconVisible(bool visible) => LockPanel?.SetActive(visible);

    public void SetBackgroundVisible(bool visible)
    {
        if (Background != null)
        {
            // Only the alpha changes, so the background keeps its tint.
            Background.Colour = Background.Colour with { A = visible ? 0.5f : 0f };
        }
    }

    /// <summary>Stretches the overlay over its parent.</summary>
    public void FitParentSize() => Rect?.FitParent();

    /// <summary>Bound to the overlay's own click.</summary>
    public void OnClicked()
    {
        if (IsInvalid || _clickLocked)
        {
            return;
        }

        _clickLocked = true;
        LocalDelayedTask(() => _clickLocked = false, ButtonElement.ClickGuardSeconds);
        if (!string.IsNullOrEmpty(_reason))
        {
            PresentationContext?.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, _reason, ViewportPosition.Of(Rect, Camera));
        }

        // The overlay has to be a direct child of the button; otherwise no button is notified and
        // the default locked sound is requested.
        var button = Owner.Parent?.GetComponent<ButtonElement>();
        button?.NotifyLockClicked();
        EventAggregator?.Trigger(new App.Audio.MusicManager.RequestSoundTypeEvent { SoundType = button?.ClickLockedSound ?? App.Audio.SoundType.DefaultButtonLockedClick });
        if (button != null)
        {
            if (button.Animator != null)
            {
                // The animator is read again when the delay ends, hence the second null check.
                LocalDelayedTask(() => button.Animator?.SetTrigger("clickWrong"), 0.01f);
            }
        }
    }

    protected override void Init()
    {
        base.Init();
        var engineButton = Owner.GetComponent<Button>() ?? Owner.AddComponent<Button>();
        engineButton.OnClick.AddListener(OnClicked);
    }
}
