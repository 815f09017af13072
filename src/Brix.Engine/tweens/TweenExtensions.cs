/*
 * Builds tweens from component properties: a getter and a setter for the property go into a
 * driver, which is queued on the TweenRunner of the component's host with the component as target.
 * Nothing changes during the call, so delay, ease or loops can still be chained on the returned
 * Tween. The start value is read once the delay has passed, while the end value is fixed at the
 * call. Tweens of the same property do not replace each other: they step in the order they were
 * added, so the later one's write wins.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Engine.Tweens;

/// <summary>Tweens of the engine's common properties; each targets the component it changes.</summary>
public static class TweenExtensions
{
    private static TweenRunner R(Component c) => c.Host.Tweens;

    /// <summary>
    /// Each step writes an absolute world position, so a parent that moves meanwhile does not shift
    /// the path, unlike with MoveLocalTo.
    /// </summary>
    public static Tween MoveTo(this Transform t, Vector3 world, float duration) =>
        R(t).Run(new ValueDriver<Vector3>(() => t.Position, v => t.Position = v, world, ValueMaths.Vector3), duration, t);

    public static Tween MoveLocalTo(this Transform t, Vector3 local, float duration) =>
        R(t).Run(new ValueDriver<Vector3>(() => t.LocalPosition, v => t.LocalPosition = v, local, ValueMaths.Vector3), duration, t);

    /// <summary>
    /// The setter re-reads the current position and replaces only X, so this can run beside
    /// MoveLocalY, even with another ease or duration. MoveLocalTo writes all three axes and would
    /// overwrite it or be overwritten.
    /// </summary>
    public static Tween MoveLocalX(this Transform t, float x, float duration) =>
        R(t).To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration, t);

    public static Tween MoveLocalY(this Transform t, float y, float duration) =>
        R(t).To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration, t);

    public static Tween MoveX(this Transform t, float x, float duration) =>
        R(t).To(() => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration, t);

    public static Tween MoveY(this Transform t, float y, float duration) =>
        R(t).To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration, t);

    public static Tween ScaleTo(this Transform t, Vector3 scale, float duration) =>
        R(t).Run(new ValueDriver<Vector3>(() => t.LocalScale, v => t.LocalScale = v, scale, ValueMaths.Vector3), duration, t);

    public static Tween ScaleTo(this Transform t, float scale, float duration) => t.ScaleTo(new Vector3(scale, scale, scale), duration);

    /// <summary>Local rotation to an angle in degrees (no shortest-way wrapping).</summary>
    public static Tween RotateTo(this Transform t, float degrees, float duration) =>
        R(t).To(() => t.LocalRotation, v => t.LocalRotation = v, degrees, duration, t);

    /// <summary>Endless rotation: 360 degrees per <paramref name="secondsPerTurn"/>, linear; pause and play the result.</summary>
    public static Tween SpinForever(this Transform t, float secondsPerTurn, bool clockwise = true) =>
        R(t).Run(new ValueDriver<float>(() => t.LocalRotation, v => t.LocalRotation = v, clockwise ? -360 : 360, ValueMaths.Float, relative: true),
            secondsPerTurn, t).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

    /// <summary>Anchored position to a value, or by a change when <paramref name="relative"/>.</summary>
    public static Tween AnchorTo(this RectTransform r, Vector2 position, float duration, bool relative = false) =>
        R(r).Run(new ValueDriver<Vector2>(() => r.AnchoredPosition, v => r.AnchoredPosition = v, position, ValueMaths.Vector2, relative), duration, r);

    public static Tween SizeTo(this RectTransform r, Vector2 sizeDelta, float duration) =>
        R(r).Run(new ValueDriver<Vector2>(() => r.SizeDelta, v => r.SizeDelta = v, sizeDelta, ValueMaths.Vector2), duration, r);

    /// <summary>
    /// The duration goes in twice: the driver derives its number of moves from it, the runner its
    /// timing. For example, 0.5 seconds at vibrato 10 gives 5 moves of 0.1 seconds each. Linear
    /// ease keeps those moves equally long. No seed is passed, so equal arguments give the same
    /// shake each time.
    /// </summary>
    public static Tween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        R(t).Run(new ShakeDriver(() => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut), duration, t)
            .SetEase(Ease.Linear);

    /// <summary>
    /// The Alpha setter clamps to 0..1, so an overshooting ease flattens at the limits: a step to
    /// 1.1 is stored as 1.
    /// </summary>
    public static Tween FadeTo(this CanvasGroup g, float alpha, float duration) =>
        R(g).To(() => g.Alpha, v => g.Alpha = v, alpha, duration, g);

    /// <summary>
    /// Alpha is tweened along with the other channels, so a FadeTo running on the same graphic
    /// competes with this for it.
    /// </summary>
    public static Tween ColourTo(this Graphic g, Rgba colour, float duration) =>
        R(g).Run(new ValueDriver<Rgba>(() => g.Colour, v => g.Colour = v, colour, ValueMaths.Colour), duration, g);

    /// <summary>
    /// The colour is read again at each write, so changes made to its other channels during the
    /// fade are kept.
    /// </summary>
    public static Tween FadeTo(this Graphic g, float alpha, float duration) =>
        R(g).To(() => g.Colour.A, v => g.Colour = g.Colour.WithAlpha(v), alpha, duration, g);

    public static Tween ColourTo(this SpriteRenderer s, Rgba colour, float duration) =>
        R(s).Run(new ValueDriver<Rgba>(() => s.Colour, v => s.Colour = v, colour, ValueMaths.Colour), duration, s);

    public static Tween FadeTo(this SpriteRenderer s, float alpha, float duration) =>
        R(s).To(() => s.Colour.A, v => s.Colour = s.Colour.WithAlpha(v), alpha, duration, s);

    /// <summary>
    /// The floor keeps the size above zero when the target is 0 or an overshooting ease passes
    /// below it.
    /// </summary>
    public static Tween OrthographicSizeTo(this Camera c, float size, float duration) =>
        R(c).To(() => c.OrthographicSize, v => c.OrthographicSize = MathF.Max(0.0001f, v), size, duration, c);

    public static Tween FillTo(this Image i, float amount, float duration) =>
        R(i).To(() => i.FillAmount, v => i.FillAmount = v, amount, duration, i);

    /// <summary>Ends the tweens of this component (transform tweens target the transform).</summary>
    public static int KillTweens(this Component c, bool complete = false) => R(c).KillTarget(c, complete);
}
