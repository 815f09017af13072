/*
 * Shows a caption by fading one label's alpha, with a countdown in OnUpdate that empties timed
 * texts. SetText starts the countdown and SetTextPermanent cancels it; both first kill running
 * tweens so that an older fade cannot act on the new text. The label is either assigned through
 * Text or found on the owner at first use.
 */
using Brix.Engine.Core;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Campaign;

/// <summary>A caption over the campaign fight: shown for a moment, or until faded out.</summary>
public sealed class CampaignFullScreenText : Component
{
    public const float FadeIn = 0.3f;
    /// <summary>
    /// Counted from the SetText call, so it includes the fade-in: about 1.9 seconds remain at full
    /// alpha.
    /// </summary>
    public const float Hold = 2.2f;
    public const float ClearAfter = 2.3f;

    private Label? _text;
    /// <summary>
    /// Seconds until the text is emptied; negative means no clearing is pending.
    /// </summary>
    private float _clearIn = -1;

    public Label? Text
    {
        get => _text;
        set
        {
            _text = value;
            if (_text != null)
            {
                _text.Text = "";
                SetAlpha(0);
            }
        }
    }

    public string Shown => _text?.Text ?? "";

    /// <summary>Fades in, holds, fades out and is emptied.</summary>
    public void SetText(string text)
    {
        var label = Require();
        label.KillTweens();
        SetAlpha(0);
        label.Text = text;
        label.FadeTo(1, FadeIn);
        label.FadeTo(0, FadeIn).SetDelay(Hold);
        _clearIn = ClearAfter;
    }

    /// <summary>Fades in quickly and stays.</summary>
    public void SetTextPermanent(string text)
    {
        var label = Require();
        label.KillTweens();
        SetAlpha(0);
        label.Text = text;
        label.FadeTo(1, 0.1f);
        // Without this, the countdown of an earlier SetText would empty the permanent text.
        _clearIn = -1;
    }

    /// <summary>
    /// Only the alpha changes, so Shown still returns the text afterwards.
    /// </summary>
    public void FadeOutText() => Require().FadeTo(0, FadeIn);

    protected override void OnUpdate()
    {
        if (_clearIn < 0)
        {
            return;
        }

        _clearIn -= Host.Time.DeltaTime;
        if (_clearIn < 0 && _text != null)
        {
            _text.Text = "";
        }
    }

    private Label Require() => _text ??= Owner.GetComponent<Label>() ?? throw new InvalidOperationException("the caption has no text");

    private void SetAlpha(float alpha)
    {
        if (_text != null)
        {
            _text.Colour = _text.Colour with { A = alpha };
        }
    }
}
