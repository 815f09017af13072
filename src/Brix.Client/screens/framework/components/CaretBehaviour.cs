/*
 * Blinks an image with two tweens that start each other: PhaseOne fades from transparent to the
 * starting colour and PhaseTwo back again, each with a 0.1 s hold and a 0.4 s fade. Both keep the
 * running tween in _tweener, and StopBlink clears the flag and kills that tween to break the
 * chain.
 */
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>A text-entry caret that blinks once a second: it fades out and back in, each after a short hold.</summary>
public sealed class CaretBehaviour : Component
{
    private const float Hold = 0.1f;
    private const float Fade = 0.4f;

    [NotCopied] private Rgba _startColor;
    [NotCopied] private Rgba _targetColor;
    [NotCopied] private bool _blinking;
    [NotCopied] private Tween? _tweener;

    public Image? CaretImage { get; set; }

    public bool IsBlinking => _blinking;

    protected override void OnCreated() => TakeColours();

    /// <summary>
    /// Ends the running tween so that its callback does not carry on with a destroyed caret.
    /// </summary>
    protected override void OnDestroyed() => _tweener?.Kill();

    /// <summary>Shows the caret and starts blinking.</summary>
    public void Start()
    {
        Owner.SetActive(true);
        StartBlink();
    }

    /// <summary>Hides the caret and stops blinking.</summary>
    public void Stop()
    {
        Owner.SetActive(false);
        StopBlink();
    }

    public void StartBlink()
    {
        if (_blinking || CaretImage == null)
        {
            return;
        }

        // Both alphas are 0 while no colours have been taken, as when CaretImage is assigned after
        // creation, so they are taken now.
        if (_startColor.A == 0 && _targetColor.A == 0)
        {
            TakeColours();
        }

        _blinking = true;
        PhaseOne();
    }

    public void StopBlink()
    {
        if (!_blinking)
        {
            return;
        }

        // The colour stays where the fade left it; the next StartBlink begins from transparent.
        _blinking = false;
        _tweener?.Kill();
        _tweener = null;
    }

    private void TakeColours()
    {
        if (CaretImage != null)
        {
            _startColor = CaretImage.Colour;
            // Same tint with alpha 0, so a fade moves only the opacity.
            _targetColor = _startColor with { A = 0 };
        }
    }

    private void PhaseOne()
    {
        CaretImage!.Colour = _targetColor;
        _tweener = CaretImage.ColourTo(_startColor, Fade).SetDelay(Hold).OnComplete(PhaseTwo);
    }

    private void PhaseTwo()
    {
        CaretImage!.Colour = _startColor;
        if (_blinking)
        {
            _tweener = CaretImage.ColourTo(_targetColor, Fade).SetDelay(Hold).OnComplete(PhaseOne);
        }
    }
}
