/*
 * Swings one image's alpha linearly between two values, leaving its other colour channels alone.
 * Start resets the whole state, so a call in mid-pulse begins again from the start value, while
 * Stop leaves the alpha where it was.
 */
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>Pulses an image's alpha from a start value to an end value and back, one way per duration, until stopped.</summary>
public sealed class FadeInOutLocalTween : LocalTween
{
    private Image? _image;
    private float _startValue;
    private float _endValue;
    private bool _fadeInPhase;

    public void Start(Image image, float duration, float startValue, float endValue)
    {
        _image = image;
        _duration = duration;
        _startValue = startValue;
        _endValue = endValue;
        _fadeInPhase = true;
        _active = true;
        _progress = 0;
        _timeElapsed = 0;
    }

    public void Stop() => _active = false;

    protected override void InternalUpdate(float deltaTime)
    {
        if (_image == null)
        {
            return;
        }

        _progress = Math.Min(_timeElapsed / _duration, 1f);
        // From 0.2 to 1 over 2 seconds, 0.5 seconds in gives 0.4 going out and 0.8 coming back.
        var alpha = _fadeInPhase
            ? _startValue + _progress * (_endValue - _startValue)
            : _startValue + (1 - _progress) * (_endValue - _startValue);
        // Alpha is already computed, so the turning step lands exactly on the end value.
        if (_timeElapsed >= _duration)
        {
            _timeElapsed = 0;
            _fadeInPhase = !_fadeInPhase;
        }

        _image.Colour = _image.Colour with { A = alpha };
    }
}
