/*
 * Decides whether a pointer drag that starts on a list cell scrolls the list or pulls the cell's
 * content out. The press records a start point and time, the potential drag finds the enclosing
 * scroll view, and the drag's begin hands the gesture to that view. Each move is then tested until
 * the pull qualifies; at that point the list's drag is ended and the proxy follows the pointer.
 * Without a scroll view the content is dragged at once.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Input;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// A list cell holding content: a drag along the list scrolls it, a drag across it (or a long pull after a
/// short hold) drags the content out as a proxy that follows the pointer.
/// </summary>
public class ContentContainer : Behaviour, IPointerDownHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Seconds of holding after which a long sideways pull drags whatever the list's axis.</summary>
    public const float HoldSeconds = 0.2f;

    private bool _dragging;
    /// <summary>
    /// True while the list has the gesture and it may still turn into a content drag.
    /// </summary>
    private bool _checkPossibleDrag;
    private bool _parentDragging;
    private Component? _scrollBehaviour;
    private bool _verticalScroll;
    /// <summary>
    /// The press point in this cell's local space. It is not updated during the drag, so the delta
    /// measures the whole pull and not the last step.
    /// </summary>
    private Vector2 _prevMousePosition;
    private double _dragStartedTime;
    private Vector2 _mousePositionDelta;

    public object? Content { get; set; }

    public DraggableContainer? DraggableContainer { get; set; }

    /// <summary>Screen points a pointer must move before a drag counts: the larger of 5 and dpi × 5 / 160.</summary>
    public int DragThreshold { get; private set; } = 5;

    public bool IsDragging => _dragging;

    /// <summary>
    /// The floor keeps low densities usable: 320 dpi gives 10, while 96 dpi computes 3 and is
    /// raised to 5.
    /// </summary>
    public static int ThresholdFor(float dpi) => Math.Max(5, (int)(dpi * 5 / 160));

    public virtual bool IsEmpty() => Content == null;

    public virtual bool CanDrag() => !IsEmpty();

    /// <summary>
    /// An occupied cell accepts content only when the caller allows a swap.
    /// </summary>
    public virtual bool CanFill(object content, bool canSwap) => canSwap || IsEmpty();

    public virtual void Empty() => Content = null;

    /// <summary>Whether the list is being scrolled through this cell (a click that ends a scroll is not a click).</summary>
    public bool IsParentDragging() => _parentDragging || (_scrollBehaviour is ScrollRectView view && view.IsDragging);

    public virtual void StartDrag()
    {
        if (!CanDrag())
        {
            return;
        }

        // Set even when there is no proxy, because this flag alone stops the list from receiving
        // further drag events.
        _dragging = true;
        DraggableContainer?.Show(Content);
    }

    public virtual void OnReturnedPooler() => DraggableContainer?.Hide();

    public void OnPointerDown(PointerEventData data)
    {
        if (ToLocal(data.Position, data.PressCamera) is { } local)
        {
            _prevMousePosition = local;
            _dragStartedTime = QuillMoor.Common.FrameClock.Current.RealtimeSinceStartup;
        }
    }

    public void OnInitializePotentialDrag(PointerEventData data)
    {
        // The view is looked up afresh for each gesture, starting above this cell. An enabled
        // ScrollView wins over a ScrollRectView; if neither is found, the field stays null and
        // OnBeginDrag starts the content drag directly.
        _scrollBehaviour = null;
        var view = Owner.Parent?.GetComponentInParent<ScrollView>();
        if (view is { Enabled: true })
        {
            _scrollBehaviour = view;
            _verticalScroll = view.Vertical;
        }
        else if (Owner.Parent?.GetComponentInParent<ScrollRectView>() is { Enabled: true } own)
        {
            _scrollBehaviour = own;
            _verticalScroll = own.Vertical;
        }

        (_scrollBehaviour as IInitializePotentialDragHandler)?.OnInitializePotentialDrag(data);
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (data.Button != 0)
        {
            return;
        }

        _parentDragging = false;
        if (_scrollBehaviour is IBeginDragHandler begin)
        {
            _parentDragging = true;
            begin.OnBeginDrag(data);
        }

        if (_parentDragging)
        {
            _checkPossibleDrag = true;
        }
        else
        {
            StartDrag();
            _checkPossibleDrag = false;
        }
    }

    public void OnDrag(PointerEventData data)
    {
        // The list is served before the check below, so the event that turns the gesture into a
        // content drag still scrolls it once.
        if (!_dragging)
        {
            (_scrollBehaviour as IDragHandler)?.OnDrag(data);
        }

        if (ToLocal(data.Position, data.PressCamera) is not { } point)
        {
            return;
        }

        if (_checkPossibleDrag)
        {
            CheckPossibleDrag(point, data);
        }

        if (_dragging && DraggableContainer != null)
        {
            DraggableContainer.Transform.LocalPosition = new Vector3(point, 0);
        }
    }

    public virtual void OnEndDrag(PointerEventData data)
    {
        if (_dragging)
        {
            if (DraggableContainer != null)
            {
                // Reset so that the next showing does not begin where this drag was dropped.
                DraggableContainer.Transform.LocalPosition = Vector3.Zero;
                DraggableContainer.Hide();
            }

            _dragging = false;
            // The list's drag was already ended when the content drag took over, so it must not be
            // ended again here.
            return;
        }

        (_scrollBehaviour as IEndDragHandler)?.OnEndDrag(data);
        _scrollBehaviour = null;
        _parentDragging = false;
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        DraggableContainer?.Hide();
        DragThreshold = ThresholdFor(Host.Screen.Dpi);
    }

    private void CheckPossibleDrag(Vector2 point, PointerEventData data)
    {
        _mousePositionDelta = point - _prevMousePosition;
        var dx = Math.Abs(_mousePositionDelta.X);
        var dy = Math.Abs(_mousePositionDelta.Y);
        // Across means more than twice as far sideways as along the list. In a vertical list a
        // pull of (30, 10) qualifies and (30, 20) does not, though with a threshold of 5 the
        // latter passes the next test once held over 0.2 seconds, as 30 exceeds 15.
        var across = _verticalScroll ? dx > 2 * dy : dy > 2 * dx;
        var held = QuillMoor.Common.FrameClock.Current.RealtimeSinceStartup - _dragStartedTime > HoldSeconds;
        if (across || (dx > 3 * DragThreshold && held))
        {
            StartDrag();
        }

        // StartDrag does nothing when CanDrag refuses, as for an empty cell; the list then keeps
        // the gesture and the check runs again on the next move.
        if (_dragging)
        {
            (_scrollBehaviour as IEndDragHandler)?.OnEndDrag(data);
            _parentDragging = false;
            _checkPossibleDrag = false;
        }
    }

    // Screen points are y-down window pixels; an overlay canvas's world space is y-up window pixels.
    private Vector2? ToLocal(Vector2 screen, Brix.Engine.Rendering.Camera? camera)
    {
        // Without a camera the y axis is flipped by hand: in a window 1080 high, screen y 100
        // becomes 980.
        var world = camera != null ? camera.ScreenToWorldPoint(screen) : new Vector2(screen.X, Host.Screen.Height - screen.Y);
        // A transform that cannot be inverted, such as one scaled to zero, gives null, and callers
        // then skip the event's position.
        return Matrix3x2.Invert(Transform.LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : null;
    }
}
