/*
 * Makes the label follow Interactable, with full alpha when usable and 0.7 when not, and uses its
 * own lock template. Locking reaches the label because Lock and Unlock assign Interactable.
 */
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>A button with a text label, which dims while the button cannot be used.</summary>
public class TextButtonElement : ButtonElement
{
    public Label? Text { get; set; }

    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            base.Interactable = value;
            if (Text == null)
            {
                return;
            }

            if (ActivateAnimationDisabled)
            {
                SetLabelAlpha(value);
            }
            else
            {
                // Reads the state when the 0.5 s end, not the assigned value, so a quick lock and
                // unlock leaves full alpha.
                LocalDelayedTask(() => SetLabelAlpha(base.Interactable), GreyDelay);
            }
        }
    }

    public virtual void SetText(string text)
    {
        if (Text != null)
        {
            Text.Text = text;
        }
    }

    protected override ButtonLock? CreateLock() => InstantiateLock(LockTemplate);

    private void SetLabelAlpha(bool on)
    {
        // A delayed call can arrive after the label was destroyed.
        if (Text is { IsDestroyed: false })
        {
            Text.Colour = Text.Colour with { A = on ? 1f : 0.7f };
        }
    }
}
