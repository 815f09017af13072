using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Input;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>
/// The list toolkit's scroll view: moves <see cref="Content"/> inside this object's rect under drags and the wheel,
/// coasts by inertia, pulls back elastically (or clamps) at the content's ends, and announces every late pass so
/// the owner's scroller and snapping act after the motion step. The owner (<see cref="IScrollRect"/>) can veto
/// drags and inertia. Runs on unscaled time.
/// </summary>
public sealed partial class ScrollRectView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float Tolerance = 0.001f;

    [NotCopied] private Vector2 _velocity;
    [NotCopied] private Vector2 _pointerStartLocalCursor;
    [NotCopied] private Vector2 _contentStartPosition;
    [NotCopied] private bool _dragging;
    [NotCopied] private Vector2 _dragDelta;
    [NotCopied] private IScrollRect? _scrollRect;
    [NotCopied] private RectF _contentBounds;
    [NotCopied] private RectF _viewBounds;
    [NotCopied] private Vector2 _prevPosition;
    [NotCopied] private RectF _prevViewBounds;
    [NotCopied] private RectF _prevContentBounds;

    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public MovementTypeID MovementType { get; set; } = MovementTypeID.Elastic;

    /// <summary>Smoothing time in seconds of the elastic return.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Velocity factor kept per second of inertia.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content units per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>Drags and the wheel are ignored.</summary>
    public bool Disabled { get; set; }

    /// <summary>The late pass does nothing.</summary>
    public bool LockedUpdate { get; set; }

    [field: NotCopied]
    public event Action<ScrollRectView, PointerEventData>? OnBeginDragEvent;

    [field: NotCopied]
    public event Action<ScrollRectView, PointerEventData>? OnDragEvent;

    [field: NotCopied]
    public event Action<ScrollRectView, PointerEventData>? OnEndDragEvent;

    /// <summary>Raised in every late pass after the motion step.</summary>
    [field: NotCopied]
    public event Action<ScrollRectView>? OnLateUpdateEvent;

    public bool IsDragging => _dragging;

    public Vector2 ContentStartPosition => _contentStartPosition;

    public Vector2 ContentAnchoredPosition => Content?.AnchoredPosition ?? Vector2.Zero;

    /// <summary>The viewport: this object's rect.</summary>
    public RectTransform ViewRect => Rect ?? throw new InvalidOperationException("a scroll view needs a rect");

    /// <summary>Units per second of the current inertia.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    private IScrollRect? ScrollOwner => _scrollRect ??= IsAttached ? Owner.GetComponent<IScrollRect>() : null;

    protected override void OnCreated() => _scrollRect ??= Owner.GetComponent<IScrollRect>();

    protected override void OnDisabled()
    {
        _dragging = false;
        StopMovement();
    }

    public void SetIScrollRect(IScrollRect? owner) => _scrollRect = owner;

    /// <summary>Drops a drag in progress without its end event (another component took the gesture over).</summary>
    public void CancelDrag()
    {
        _dragging = false;
        StopMovement();
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public void ResetDragDelta() => _dragDelta = Vector2.Zero;

    /// <summary>A press alone does not stop inertia.</summary>
    public void OnInitializePotentialDrag(PointerEventData data)
    {
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (Disabled || data.Button != 0 || _dragging || Content == null || ScrollOwner?.CanDrag() == false)
        {
            return;
        }

        _velocity = Vector2.Zero;
        UpdateBounds();
        if (!ScreenSpace.ScreenToLocal(ViewRect, data.Position, data.PressCamera, out _pointerStartLocalCursor))
        {
            return;
        }

        _contentStartPosition = Content.AnchoredPosition;
        _dragging = true;
        _dragDelta = Vector2.Zero;
        OnBeginDragEvent?.Invoke(this, data);
    }

    public void OnDrag(PointerEventData data)
    {
        if (Disabled || data.Button != 0 || !_dragging || Content == null || ScrollOwner?.CanDrag() == false)
        {
            return;
        }

        if (!ScreenSpace.ScreenToLocal(ViewRect, data.Position, data.PressCamera, out var local))
        {
            return;
        }

        UpdateBounds();
        _dragDelta = local - _pointerStartLocalCursor;
        var position = _contentStartPosition + _dragDelta;
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementTypeID.Elastic)
        {
            if (offset.X != 0)
            {
                position.X -= RubberDelta(offset.X, _viewBounds.Width);
            }

            if (offset.Y != 0)
            {
                position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
            }
        }

        SetContentAnchoredPosition(position, false);
        OnDragEvent?.Invoke(this, data);
    }

    /// <summary>Ends the drag. A drag the owner refuses to end still ends here, so the view never stays stuck in
    /// the dragging state (a scroll scheduled during the drag then runs); only the end event is withheld.</summary>
    public void OnEndDrag(PointerEventData data)
    {
        if (Disabled || data.Button != 0 || !_dragging)
        {
            return;
        }

        _dragging = false;
        if (ScrollOwner?.CanDrag() == false)
        {
            return;
        }

        OnEndDragEvent?.Invoke(this, data);
    }

    /// <summary>The wheel moves the content by whole steps along the scroll axis, kept inside the ends.</summary>
    public void OnScroll(PointerEventData data)
    {
        if (Disabled || _dragging || Content == null || !IsActiveAndEnabled || ScrollOwner?.CanDrag() == false)
        {
            return;
        }

        var wheel = data.ScrollDelta;
        // One wheel axis drives the list's one scroll axis; wheel up (positive) shows earlier items.
        var amount = MathF.Abs(wheel.Y) >= MathF.Abs(wheel.X) ? wheel.Y : wheel.X;
        if (amount == 0)
        {
            return;
        }

        UpdateBounds();
        var delta = new Vector2(Horizontal && !Vertical ? amount * WheelStep : 0, Vertical ? -amount * WheelStep : 0);
        var position = Content.AnchoredPosition + delta;
        if (MovementType != MovementTypeID.Unrestricted)
        {
            position += CalculateOffset(delta);
        }

        _velocity = Vector2.Zero;
        SetContentAnchoredPosition(position, true);
    }

    /// <summary>Moves the content; with <paramref name="updateCachedData"/> an ongoing drag and the velocity
    /// estimate continue from the moved content instead of seeing a jump.</summary>
    public void SetContentAnchoredPosition(Vector2 position, bool updateCachedData)
    {
        if (Content == null)
        {
            return;
        }

        var current = Content.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position == current)
        {
            return;
        }

        Content.AnchoredPosition = position;
        UpdateBounds();
        if (updateCachedData)
        {
            var shift = position - current;
            _contentStartPosition += shift;
            _prevPosition += shift;
        }
    }

    protected override void OnLateUpdate()
    {
        if (LockedUpdate || Content == null)
        {
            return;
        }

        UpdateBounds();
        var dt = Host.Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        var position = Content.AnchoredPosition;
        var owner = ScrollOwner;
        if ((owner == null || owner.CanUpdateInertiaScroll()) && !_dragging && !(IsCloseToZero(offset) && IsCloseToZero(_velocity)) && dt > 0)
        {
            _velocity.X = Step(ref position.X, offset.X, _velocity.X, dt);
            _velocity.Y = Step(ref position.Y, offset.Y, _velocity.Y, dt);
            if (MovementType == MovementTypeID.Clamped)
            {
                var back = CalculateOffset(position - Content.AnchoredPosition);
                if (back != Vector2.Zero)
                {
                    position += back;
                    _velocity = Vector2.Zero;
                }
            }

            SetContentAnchoredPosition(position, false);
        }

        if (_dragging && Inertia && dt > 0)
        {
            var measured = (Content.AnchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, measured, MathF.Min(1, dt * 10));
        }

        OnLateUpdateEvent?.Invoke(this);
        if (Content.AnchoredPosition != _prevPosition || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds)
        {
            UpdatePrevData();
        }
    }

    /// <summary>One axis of the motion step; returns the axis velocity.</summary>
    private float Step(ref float position, float offset, float velocity, float dt)
    {
        if (MovementType == MovementTypeID.Elastic && offset != 0)
        {
            position = Spring.SmoothDamp(position, position + offset, ref velocity, Elasticity, dt);
            return MathF.Abs(velocity) < 1 ? 0 : velocity;
        }

        if (Inertia)
        {
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(velocity) < 1)
            {
                velocity = 0;
            }

            position += velocity * dt;
            return velocity;
        }

        return 0;
    }

}
