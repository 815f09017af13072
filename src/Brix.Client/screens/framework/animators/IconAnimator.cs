/*
 * Turns start and end frames into a delay and a duration in seconds, and keeps the resulting
 * tweens in one list. The typed helpers build a tween for a transform, rect or image and hand it
 * to AddTween, which delays and records it. Subclasses and outside callers compose timelines from
 * these calls, and KillTweens, also run on destruction, stops whatever they placed.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>Widget animations written as timelines in frames of 1/60 s; every tween it places can be killed at once.</summary>
public class IconAnimator : Behaviour
{
    public const float SecondsPerFrame = 1f / 60f;

    [NotCopied]
    private List<Tween>? _tweeners;

    /// <summary>Delays the tween to its start frame and remembers it.</summary>
    public Tween AddTween(Tween tween, int startFrame)
    {
        // Frame 0 sets no delay, so a delay the caller already gave the tween is kept.
        if (startFrame > 0)
        {
            tween.SetDelay(startFrame * SecondsPerFrame);
        }

        (_tweeners ??= new List<Tween>()).Add(tween);
        return tween;
    }

    public Tween AddScaleTween(int startFrame, int endFrame, Transform transform, Vector3 scale, Vector3? startScale = null, Ease ease = Ease.OutQuad)
    {
        // The start scale is applied at once, not at the start frame, so the target already shows
        // it during the delay. AddScaleTween(3, 15, ...) waits 0.05 s and then runs for 0.2 s.
        if (startScale is { } start)
        {
            transform.LocalScale = start;
        }

        return AddTween(transform.ScaleTo(scale, Frames(startFrame, endFrame)).SetEase(ease), startFrame);
    }

    public Tween AddLocalMoveXTween(int startFrame, int endFrame, Transform transform, int x, Ease ease = Ease.OutQuad) =>
        AddTween(transform.MoveLocalX(x, Frames(startFrame, endFrame)).SetEase(ease), startFrame);

    /// <summary>
    /// Takes no ease, so the engine's default applies, unlike the X move.
    /// </summary>
    public Tween AddLocalMoveYTween(int startFrame, int endFrame, Transform transform, float y) =>
        AddTween(transform.MoveLocalY(y, Frames(startFrame, endFrame)), startFrame);

    public Tween AddLocalMoveTween(int startFrame, int endFrame, Transform transform, Vector3 position, Ease ease = Ease.OutQuad) =>
        AddTween(transform.MoveLocalTo(position, Frames(startFrame, endFrame)).SetEase(ease), startFrame);

    /// <summary>
    /// Only X and Y of the given positions are used; Z is dropped.
    /// </summary>
    public Tween AddAnchoPosTween(int startFrame, int endFrame, RectTransform rect, Vector3 position, Vector3? startPosition = null, Ease ease = Ease.OutQuad)
    {
        if (startPosition is { } start)
        {
            rect.AnchoredPosition = new Vector2(start.X, start.Y);
        }

        return AddTween(rect.AnchorTo(new Vector2(position.X, position.Y), Frames(startFrame, endFrame)).SetEase(ease), startFrame);
    }

    public Tween AddAlphaTween(int startFrame, int endFrame, Image image, float alpha) =>
        AddTween(image.FadeTo(alpha, Frames(startFrame, endFrame)), startFrame);

    /// <summary>
    /// Counts a whole number towards its end value. The duration is passed on as given, not
    /// converted from frames.
    /// </summary>
    public Tween AddSimpleTween(Func<long> getter, Action<long> setter, long endValue, float duration, Ease ease = Ease.OutQuad)
    {
        var start = 0L;
        // The tween itself runs from 0 to 1 and the setter gets the rounded blend: from 100 to
        // 250, halfway gives 175. The getter is read when the tween starts, so changes made before
        // then are counted.
        var tween = Host.Tweens.To(() => 0f, v => setter(start + (long)Math.Round((endValue - start) * v)), 1f, duration, this)
            .OnStart(() => start = getter()).SetEase(ease);
        return AddTween(tween, 0);
    }

    public static void SetImageAlpha(Image image, float alpha) => image.Colour = image.Colour with { A = alpha };

    public static void SetTransformPosition(Transform transform, Vector2 position) => transform.LocalPosition = new Vector3(position, 0);

    /// <summary>Kills every placed tween without completing it.</summary>
    public void KillTweens()
    {
        if (_tweeners == null)
        {
            return;
        }

        foreach (var tween in _tweeners)
        {
            tween.Kill(false);
        }

        _tweeners.Clear();
    }

    protected override void OnDestroyHook()
    {
        KillTweens();
        base.OnDestroyHook();
    }

    /// <summary>
    /// Frames 15 to 30 give 0.25 s; equal frames give zero, an immediate step. The end must not
    /// precede the start, or the duration turns negative.
    /// </summary>
    private static float Frames(int startFrame, int endFrame) => (endFrame - startFrame) * SecondsPerFrame;
}
