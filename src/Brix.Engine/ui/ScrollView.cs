/*
 * Scrolls a content rect by writing its AnchoredPosition, driven by drags, the wheel, code and a
 * late pass. The drag and wheel handlers, CenterOn and OnLateUpdate share one path: UpdateBounds
 * measures view and content in the view's local space, Offset turns those bounds into the
 * correction back to an edge, and SetContentPosition applies the result and raises OnValueChanged.
 * The normalized setters write the position themselves through SetNormalized. Offset reads cached
 * bounds, so UpdateBounds must run before it whenever something may have moved. While a drag is
 * on, OnLateUpdate samples the velocity; afterwards it spends it on gliding or springs the content
 * back.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Input;
using Brix.Engine.Mathematics;

namespace Brix.Engine.Ui;

/// <summary>
/// Moves a content rect inside a viewport by dragging and the wheel. Elastic edges let the content be pulled past
/// its bounds (resistance grows with the distance) and spring back over about <see cref="Elasticity"/> seconds;
/// after a drag the content keeps its velocity, which decays by <see cref="DecelerationRate"/> per second.
/// The late pass runs on unscaled time. Normalized position 0 = left / bottom, 1 = right / top.
/// </summary>
public sealed class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IRequiresRect
{
    /// <summary>
    /// Pointer position in the view's local space when the drag began; OnDrag measures from it.
    /// </summary>
    [NotCopied] private Vector2 _pointerStart;
    [NotCopied] private Vector2 _contentStart;
    /// <summary>
    /// Content position at the end of the last completed late pass, used to derive the drag
    /// velocity.
    /// </summary>
    [NotCopied] private Vector2 _previousPosition;
    /// <summary>
    /// Both bounds are in the view's local space and only as fresh as the last UpdateBounds call.
    /// </summary>
    [NotCopied] private RectF _viewBounds;
    [NotCopied] private RectF _contentBounds;
    [NotCopied] private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; null means this object's rect.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>
    /// When off, SetContentPosition keeps the content's X; the normalized setters do not look at
    /// this flag and still move it.
    /// </summary>
    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Spring-back time in seconds for elastic edges.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>
    /// Content units moved per unit of wheel delta.
    /// </summary>
    public float ScrollSensitivity { get; set; } = 1f;

    /// <summary>Content units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>Called with the normalized position whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; set; } = new();

    /// <summary>
    /// The cast needs this object's own transform to be a RectTransform.
    /// </summary>
    private RectTransform View => Viewport ?? (RectTransform)Transform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            // The axes are applied one after the other, so OnValueChanged can fire twice, the
            // first time with the old vertical position.
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>Moves the content so the centre of <paramref name="item"/> (a descendant of the content) is at the
    /// viewport's centre, kept inside the bounds unless the movement is unrestricted.</summary>
    public void CenterOn(RectTransform item)
    {
        if (Content == null)
        {
            return;
        }

        var view = View;
        // Goes from the item's local space to world and then into the view's, so it can be
        // compared with the view's centre. An item 80 units left of that centre moves the content
        // by +80.
        var center = Vector2.Transform(item.LocalRect.Center, item.LocalToWorld * view.WorldToLocal);
        var position = Content.AnchoredPosition + (view.LocalRect.Center - center);
        UpdateBounds();
        if (MovementType != MovementType.Unrestricted)
        {
            // The bounds describe the current position, so Offset gets the planned move as a delta
            // and returns what to add to end at the edge.
            position += Offset(position - Content.AnchoredPosition);
        }

        // Without this, leftover inertia would carry the item away from the centre again.
        Velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    /// <summary>Stops the content where it is.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData data)
    {
        if (data.Button == 0)
        {
            // Stops a glide before the drag begins. An elastic spring-back still goes on, because
            // OnLateUpdate also acts on a nonzero offset.
            Velocity = Vector2.Zero;
        }
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (data.Button != 0 || !IsActiveAndEnabled || Content == null)
        {
            return;
        }

        UpdateBounds();
        if (!ScreenSpace.ScreenToLocal(View, data.Position, data.PressCamera, out _pointerStart))
        {
            return;
        }

        _contentStart = Content.AnchoredPosition;
        // Set last, once the pointer could be mapped, so OnDrag never works from an unset start
        // point.
        _dragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!_dragging || data.Button != 0 || Content == null)
        {
            return;
        }

        if (!ScreenSpace.ScreenToLocal(View, data.Position, data.PressCamera, out var local))
        {
            return;
        }

        UpdateBounds();
        // Computed from the start of the drag rather than the previous event, so errors and edge
        // corrections do not add up and the content meets the pointer again when it returns.
        var position = _contentStart + (local - _pointerStart);
        var offset = Offset(position - Content.AnchoredPosition);
        // This puts the content exactly at the edge; for elastic movement the lines below then let
        // it back out by the damped distance.
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0)
            {
                position.X -= Rubber(offset.X, _viewBounds.Width);
            }

            if (offset.Y != 0)
            {
                position.Y -= Rubber(offset.Y, _viewBounds.Height);
            }
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (data.Button == 0)
        {
            // Velocity is kept, so the next late pass can glide or spring from it.
            _dragging = false;
        }
    }

    public void OnScroll(PointerEventData data)
    {
        if (!IsActiveAndEnabled || Content == null)
        {
            return;
        }

        UpdateBounds();
        var delta = data.ScrollDelta;
        // Flips the wheel's Y, so a positive delta lowers the content's anchored Y.
        delta.Y = -delta.Y;
        if (Vertical && !Horizontal)
        {
            // With one axis enabled, the stronger wheel direction drives it, so a sideways wheel
            // can scroll a vertical list: a delta of (3, 0) becomes (0, 3).
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
            {
                delta.Y = delta.X;
            }

            delta.X = 0;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
            {
                delta.X = delta.Y;
            }

            delta.Y = 0;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Elastic content may overshoot here; OnLateUpdate pulls it back.
        if (MovementType == MovementType.Clamped)
        {
            position += Offset(position - Content.AnchoredPosition);
        }

        SetContentPosition(position);
    }

    protected internal override void OnLateUpdate()
    {
        if (Content == null)
        {
            return;
        }

        var dt = Host.Time.UnscaledDeltaTime;
        // The velocity sample below divides by dt, so a frame without elapsed time is skipped.
        if (dt <= 0)
        {
            return;
        }

        UpdateBounds();
        // With no planned move, this is how far the content is out of bounds right now.
        var offset = Offset(Vector2.Zero);
        var velocity = Velocity;
        if (!_dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var o = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                if (MovementType == MovementType.Elastic && o != 0)
                {
                    // The target is the edge itself (p + o); v carries the spring's speed from
                    // frame to frame.
                    p = Spring.SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1)
                    {
                        v = 0;
                    }
                }
                else if (Inertia)
                {
                    // The power makes the decay independent of frame rate: at a rate of 0.135,
                    // 1000 units per second drop to about 367 after half a second, however many
                    // frames that took.
                    v *= MathF.Pow(DecelerationRate, dt);
                    // The decay alone would never reach zero, so speeds below one unit per second
                    // are cut off.
                    if (MathF.Abs(v) < 1)
                    {
                        v = 0;
                    }

                    p += v * dt;
                }
                else
                {
                    v = 0;
                }

                if (axis == 0)
                { position.X = p; velocity.X = v; }
                else
                { position.Y = p; velocity.Y = v; }
            }
            if (MovementType == MovementType.Clamped)
            {
                position += Offset(position - Content.AnchoredPosition);
            }

            Velocity = velocity;
            SetContentPosition(position);
        }
        if (_dragging && Inertia)
        {
            var fresh = (Content.AnchoredPosition - _previousPosition) / dt;
            // Blends in the newest speed so one uneven frame does not decide the throw. At dt =
            // 0.02 the new sample weighs 0.2; from 0.1 seconds up it replaces the old velocity.
            Velocity = Vector2.Lerp(Velocity, fresh, MathF.Min(1, dt * 10));
        }
        // Updated outside drags too, so the first sample of a drag covers just one pass of
        // movement.
        _previousPosition = Content.AnchoredPosition;
    }

    /// <summary>
    /// Callers must have checked that Content is not null. A disabled axis keeps its current
    /// coordinate, and an unchanged position raises no event.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        if (!Horizontal)
        {
            position.X = Content!.AnchoredPosition.X;
        }

        if (!Vertical)
        {
            position.Y = Content!.AnchoredPosition.Y;
        }

        if (position == Content!.AnchoredPosition)
        {
            return;
        }

        Content.AnchoredPosition = position;
        UpdateBounds();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>
    /// Maps the raw overshoot to a shown one of the same sign that grows ever more slowly and stays
    /// below the view size. With a view of 100, pulling 50 too far gives (1 - 1 / 1.275) * 100,
    /// about 21.6.
    /// </summary>
    private static float Rubber(float overStretch, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretch) * 0.55f / MathF.Max(1e-5f, viewSize) + 1)) * viewSize * MathF.Sign(overStretch);

    /// <summary>How far the content must move (after moving by <paramref name="delta"/>) to be back inside its bounds.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted)
        {
            return offset;
        }

        // With a view of 0..100, content of 0..300 and a delta of +20, the left edge lands at 20
        // and the offset is -20.
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > _viewBounds.X)
            {
                offset.X = _viewBounds.X - min.X;
            }
            else if (max.X < _viewBounds.XMax)
            {
                offset.X = _viewBounds.XMax - max.X;
            }
        }
        if (Vertical)
        {
            if (max.Y < _viewBounds.YMax)
            {
                offset.Y = _viewBounds.YMax - max.Y;
            }
            else if (min.Y > _viewBounds.Y)
            {
                offset.Y = _viewBounds.Y - min.Y;
            }
        }
        return offset;
    }

    private void UpdateBounds()
    {
        var view = View;
        _viewBounds = view.LocalRect;
        if (Content == null)
        {
            // Empty bounds let the normalized getters answer without content instead of throwing.
            _contentBounds = default;
            return;
        }
        // Content corners in the viewport's space.
        var toView = Content.LocalToWorld * view.WorldToLocal;
        var r = Content.LocalRect;
        var a = Vector2.Transform(r.Min, toView);
        var b = Vector2.Transform(r.Max, toView);
        // A negative scale can swap the two corners, so they are sorted again.
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        // Content smaller than the view is treated as view-sized around its pivot, so it rests at its pivot side.
        var diff = _viewBounds.Size - (max - min);
        var pivot = Content.Pivot;
        if (diff.X > 0)
        {
            min.X -= diff.X * pivot.X;
            max.X += diff.X * (1 - pivot.X);
        }
        // For a view 100 high and content 60 high with pivot Y 1, min.Y drops by 40 and max.Y
        // stays, so the content rests at the top.
        if (diff.Y > 0)
        {
            min.Y -= diff.Y * pivot.Y;
            max.Y += diff.Y * (1 - pivot.Y);
        }
        _contentBounds = RectF.FromMinMax(min, max);
    }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        var cMin = axis == 0 ? _contentBounds.X : _contentBounds.Y;
        var cSize = axis == 0 ? _contentBounds.Width : _contentBounds.Height;
        var vMin = axis == 0 ? _viewBounds.X : _viewBounds.Y;
        var vSize = axis == 0 ? _viewBounds.Width : _viewBounds.Height;
        var hidden = cSize - vSize;
        // Nothing is hidden, so there is no range to divide by; the answer is just which side the
        // content has shifted to.
        if (hidden <= 0.001f)
        {
            return vMin > cMin + 0.001f ? 1 : 0;
        }

        // For content of 300 in a view of 100, 200 units are hidden; a content edge 50 before the
        // view's gives 0.25. Overstretched content can yield values outside 0..1.
        return (vMin - cMin) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content == null)
        {
            return;
        }

        UpdateBounds();
        var cMin = axis == 0 ? _contentBounds.X : _contentBounds.Y;
        var cSize = axis == 0 ? _contentBounds.Width : _contentBounds.Height;
        var vMin = axis == 0 ? _viewBounds.X : _viewBounds.Y;
        var vSize = axis == 0 ? _viewBounds.Width : _viewBounds.Height;
        var hidden = cSize - vSize;
        // The inverse of GetNormalized: 0.25 of 200 hidden units puts the content's edge 50 before
        // the view's. The value is not clamped, and Velocity stays as it is.
        var target = vMin - value * hidden;
        var delta = target - cMin;
        if (MathF.Abs(delta) < 0.001f)
        {
            return;
        }

        var p = Content.AnchoredPosition;
        if (axis == 0)
        {
            p.X += delta;
        }
        else
        {
            p.Y += delta;
        }

        Content.AnchoredPosition = p;
        UpdateBounds();
        OnValueChanged.Invoke(NormalizedPosition);
    }
}
