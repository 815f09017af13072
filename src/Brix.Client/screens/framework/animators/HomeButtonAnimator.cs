/*
 * Plays two tweens side by side on the button's content, one for its anchored position and one for
 * its scale, each chained so that finishing one step starts the next. Opening records the
 * content's current position as its resting place, and closing works from that record, so opening
 * has to come first. Both begin by finishing whatever still runs.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Tweens;

namespace Brix.Client.Screens.Framework;

/// <summary>A popup's or loop's home button sliding and squashing in and out with its screen.</summary>
public sealed class HomeButtonAnimator : Behaviour
{
    private Tween? _tween;
    private Tween? _tween2;
    /// <summary>
    /// Written only when opening starts; until then closing would place the content at (0, 0).
    /// </summary>
    private Vector2 _defaultPosition;

    public RectTransform? Content { get; set; }

    public void PlayOpenAnimation()
    {
        Restart();
        if (Content == null)
        {
            return;
        }

        var c = Content;
        _defaultPosition = c.AnchoredPosition;
        c.AnchoredPosition = _defaultPosition + new Vector2(150, 0);
        // With a resting X of 100 the button starts at 250, overshoots to 50 in 0.3 s and settles
        // at 100 in another 0.2 s.
        _tween = c.AnchorTo(new Vector2(_defaultPosition.X - 50, 0), 0.3f).SetEase(Ease.InExpo)
            .OnComplete(() => _tween = c.AnchorTo(_defaultPosition, 0.2f).SetEase(Ease.OutExpo).OnComplete(() => _tween = null));
        c.LocalScale = new Vector3(1.24f, 0.44f, 1);
        // Delay and step take 0.3 s together, so the squash turns around just as the slide does
        // and both chains end at 0.5 s.
        _tween2 = c.ScaleTo(new Vector3(0.8f, 1.25f, 1), 0.15f).SetDelay(0.15f).SetEase(Ease.OutQuart)
            .OnComplete(() => _tween2 = c.ScaleTo(Vector3.One, 0.2f).SetEase(Ease.OutExpo).OnComplete(() => _tween2 = null));
    }

    public void PlayCloseAnimation()
    {
        Restart();
        if (Content == null)
        {
            return;
        }

        var c = Content;
        c.AnchoredPosition = _defaultPosition;
        c.LocalScale = Vector3.One;
        _tween = c.AnchorTo(_defaultPosition + new Vector2(150, 0), 0.29f).SetDelay(0.2f).SetEase(Ease.OutExpo).OnComplete(() =>
        {
            _tween = null;
            // Once out, the content goes back to its resting place, where the next opening reads
            // its position.
            LocalDelayedTask(
                () =>
                {
                    if (!c.Owner.IsDestroyed)
                    {
                        c.AnchoredPosition = _defaultPosition;
                    }
                },
                0.01f);
        });
        _tween2 = c.ScaleTo(new Vector3(0.8f, 1.25f, 1), 0.2f).SetEase(Ease.InExpo).OnComplete(() =>
        {
            if (!c.Owner.IsDestroyed)
            {
                _tween2 = c.ScaleTo(Vector3.One, 0f).SetDelay(0.2f).OnComplete(() => _tween2 = null);
            }
        });
    }

    protected override void OnDestroyHook()
    {
        _tween?.Kill(false);
        _tween = null;
        base.OnDestroyHook();
    }

    private void Restart()
    {
        DisposeLocalDelayedTasks();

        // Completing a step may start the next one of its chain; complete those as well.
        while (_tween != null || _tween2 != null)
        {
            var first = _tween;
            var second = _tween2;
            // The fields are cleared before the kills because a completion callback stores the
            // next step in them; clearing afterwards would lose that step while it still ran.
            _tween = null;
            _tween2 = null;
            first?.Kill(true);
            second?.Kill(true);
        }
    }
}
