/*
 * Moves or scales a popup's content and fades its background, in a style chosen by Animation. Init
 * records the resting and hidden positions that the slides run between. Each play method first
 * ends the running content tween, puts the content in its starting pose and then starts the new
 * chain. _tween follows the content and _tween2 the background, and destroying the component kills
 * both.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>A popup's standard entrance and exit: the content slides in from the right or grows, the background fades.</summary>
public sealed class PopupAnimator : Behaviour
{
    public enum AnimationType
    {
        /// <summary>
        /// The zero value, so an animator whose Animation was not set slides.
        /// </summary>
        MoveFromRight = 0,
        ScaleUp = 1,
    }

    private Vector3 _defaultPosition;
    private Vector3 _hiddenPosition;
    private Tween? _tween;
    private Tween? _tween2;

    public SceneObject? Content { get; set; }

    public CanvasGroup? BackgroundCanvasGroup { get; set; }

    public HomeButtonAnimator? HomeButtonAnimator { get; set; }

    public AnimationType Animation { get; set; }

    public void PlayOpenAnimation()
    {
        if (Animation == AnimationType.ScaleUp)
        {
            PlayOpenAnimationScaleUp();
            return;
        }

        StopTween();
        DisposeLocalDelayedTasks();
        if (Content != null)
        {
            var t = Content.Transform;
            t.LocalPosition = _hiddenPosition;
            // Overshoots by 100 to the left, then settles: with a resting x of 0 the content goes
            // 1920, -100, 0 in 0.3 + 0.2 = 0.5 s. The callback stores the second step in _tween,
            // so the field tracks the step now running.
            _tween = t.MoveLocalTo(_defaultPosition - new Vector3(100, 0, 0), 0.3f).SetEase(Ease.InExpo)
                .OnComplete(() => _tween = t.MoveLocalTo(_defaultPosition, 0.2f).SetEase(Ease.OutExpo).OnComplete(() => _tween = null));
        }

        FadeBackgroundIn();
        HomeButtonAnimator?.PlayOpenAnimation();
    }

    public void PlayCloseAnimation()
    {
        if (Animation == AnimationType.ScaleUp)
        {
            PlayCloseAnimationScaleDown();
            return;
        }

        StopTween();
        DisposeLocalDelayedTasks();
        if (Content != null)
        {
            var t = Content.Transform;
            t.LocalPosition = _defaultPosition;
            // The 0.2 s delay plus 0.3 s of movement match the 0.5 s background fade.
            _tween = t.MoveLocalTo(_hiddenPosition, 0.3f).SetDelay(0.2f).SetEase(Ease.OutExpo).OnComplete(() => _tween = null);
        }

        FadeBackgroundOut();
        HomeButtonAnimator?.PlayCloseAnimation();
    }

    public void PlayOpenAnimationScaleUp()
    {
        StopTween();
        DisposeLocalDelayedTasks();
        if (Content != null)
        {
            var t = Content.Transform;
            t.LocalScale = Vector3.Zero;
            // Grows to 1.1 and falls back to 1, 0.32 s in all; unlike the slide, this leaves the
            // position and the home button alone.
            _tween = t.ScaleTo(1.1f, 0.24f).SetEase(Ease.InQuart)
                .OnComplete(() => _tween = t.ScaleTo(1f, 0.08f).SetEase(Ease.OutQuart).OnComplete(() => _tween = null));
        }

        FadeBackgroundIn();
    }

    public void PlayCloseAnimationScaleDown()
    {
        StopTween();
        DisposeLocalDelayedTasks();
        if (Content != null)
        {
            var t = Content.Transform;
            t.LocalScale = Vector3.One;
            // Opening in reverse: 0.08 s up to 1.1, then 0.24 s down to 0.
            _tween = t.ScaleTo(1.1f, 0.08f).SetEase(Ease.OutExpo)
                .OnComplete(() => _tween = t.ScaleTo(0f, 0.24f).SetEase(Ease.InExpo).OnComplete(() => _tween = null));
        }

        FadeBackgroundOut();
    }

    protected override void Init()
    {
        base.Init();
        // Content must be set and at its resting place by now, as the position is read once;
        // without content the resting position is zero.
        _defaultPosition = Content?.Transform.LocalPosition ?? Vector3.Zero;
        _hiddenPosition = _defaultPosition + new Vector3(1920, 0, 0);
    }

    protected override void OnDestroyHook()
    {
        TweenChain.Kill(ref _tween, ref _tween2);
        base.OnDestroyHook();
    }

    private void StopTween() => TweenChain.Complete(ref _tween);

    private void FadeBackgroundIn()
    {
        if (BackgroundCanvasGroup == null)
        {
            return;
        }

        // The old fade is ended before Alpha is reset, so it can't overwrite the new start value.
        _tween2?.Kill(true);
        BackgroundCanvasGroup.Alpha = 0;
        _tween2 = BackgroundCanvasGroup.FadeTo(1, 0.3f).SetEase(Ease.OutExpo).OnComplete(() => _tween2 = null);
    }

    private void FadeBackgroundOut()
    {
        if (BackgroundCanvasGroup == null)
        {
            return;
        }

        BackgroundCanvasGroup.Alpha = 1;
        _tween2 = BackgroundCanvasGroup.FadeTo(0, 0.5f).SetEase(Ease.InExpo).OnComplete(() => _tween2 = null);
    }
}
