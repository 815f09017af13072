/*
 * Moves a loop's content between a resting place and a spot 1920 units to its right, while fading
 * the background group and driving the home button's own animator. Both places are worked out once
 * at start, so the content has to be assigned by then and the play methods called afterwards. Each
 * of the three parts is optional and is skipped when absent.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>A core loop's entrance and exit: the content slides in from the right and out again, the background fades.</summary>
public sealed class LoopAnimator : Behaviour
{
    private Vector3 _defaultPosition;
    private Vector3 _hiddenPosition;
    private Tween? _tween;
    private Tween? _tween2;

    public SceneObject? Content { get; set; }

    public CanvasGroup? BackgroundCanvasGroup { get; set; }

    public HomeButtonAnimator? HomeButtonAnimator { get; set; }

    public void PlayOpenAnimation()
    {
        // Drops a put-back still waiting from a finished close, which would snap the content to
        // rest in mid-slide.
        DisposeLocalDelayedTasks();
        StopTween();
        if (Content != null)
        {
            var t = Content.Transform;
            t.LocalPosition = _hiddenPosition;
            // From a resting X of 0 the content runs from 1920 to -100 in 0.3 s, then settles at 0
            // in 0.2 s.
            _tween = t.MoveLocalTo(_defaultPosition - new Vector3(100, 0, 0), 0.3f).SetEase(Ease.InExpo).OnComplete(() =>
            {
                // Completion may arrive once this behaviour is no longer valid; no second step is
                // started then.
                if (!IsInvalid)
                {
                    _tween = t.MoveLocalTo(_defaultPosition, 0.2f).SetEase(Ease.OutExpo).OnComplete(() => _tween = null);
                }
            });
        }

        if (BackgroundCanvasGroup != null)
        {
            // A fade still running would go on writing the alpha, so it is finished before the
            // alpha is set to 0.
            _tween2?.Kill(true);
            BackgroundCanvasGroup.Alpha = 0;
            _tween2 = BackgroundCanvasGroup.FadeTo(1, 0.3f).SetEase(Ease.OutExpo).OnComplete(() => _tween2 = null);
        }

        HomeButtonAnimator?.PlayOpenAnimation();
    }

    public void PlayCloseAnimation()
    {
        // Finishes both steps of an opening still under way, so neither competes with the slide
        // out.
        StopTween();
        if (Content != null)
        {
            var content = Content;
            var t = content.Transform;
            t.LocalPosition = _defaultPosition;
            // The content waits 0.2 s while the home button squashes, then leaves in 0.5 s.
            _tween = t.MoveLocalTo(_hiddenPosition, 0.5f).SetDelay(0.2f).SetEase(Ease.OutExpo).OnComplete(() =>
            {
                if (IsInvalid)
                {
                    return;
                }

                _tween = null;

                // The hidden loop's content waits in place for its next opening.
                LocalDelayedTask(
                    () =>
                    {
                        // The content can be destroyed during the wait, so it is checked again
                        // here.
                        if (!IsInvalid && !content.IsDestroyed)
                        {
                            t.LocalPosition = _defaultPosition;
                        }
                    },
                    0.1f);
            });
        }

        if (BackgroundCanvasGroup != null)
        {
            BackgroundCanvasGroup.Alpha = 1;
            _tween2 = BackgroundCanvasGroup.FadeTo(0, 0.5f).SetEase(Ease.InExpo).OnComplete(() => _tween2 = null);
        }

        HomeButtonAnimator?.PlayCloseAnimation();
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        // Without content the resting place is zero and the hidden one (1920, 0, 0).
        _defaultPosition = Content?.Transform.LocalPosition ?? Vector3.Zero;
        _hiddenPosition = _defaultPosition + new Vector3(1920, 0, 0);
    }

    protected override void OnDestroyHook()
    {
        DisposeLocalDelayedTasks();
        // Killed without completing, so no callback starts a further step during destruction.
        TweenChain.Kill(ref _tween, ref _tween2);
        base.OnDestroyHook();
    }

    private void StopTween() => TweenChain.Complete(ref _tween);
}
