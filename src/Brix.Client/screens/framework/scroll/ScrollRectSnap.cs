/*
 * Follows the widget's fractional item index and brings the list to rest on a whole line.
 * TrackIndex converts each index into lines, raises the change events and stores the line the list
 * is heading to. SnapCheck runs in the view's late pass and, once the list is slow enough, stops
 * it and scrolls to that stored line. The view's Horizontal flag picks which axis's set of fields
 * is used. OnCreated makes the subscriptions and OnDestroyed removes them.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Input;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>
/// Snaps a <see cref="ScrollRectWidget"/> to whole lines: it follows the scroll position in lines and, once a
/// fling has slowed under <see cref="SwipeVelocityThreshold"/> (or a drag ended at rest), scrolls to the next
/// line in the direction of travel. Add it after the widget, view and scroller.
/// </summary>
public sealed class ScrollRectSnap : Component
{
    private const int RestSnapSpeed = 5;
    private const float SpeedDivisor = 30f;

    [NotCopied] private bool _invalidateHorizontalSnap;
    [NotCopied] private bool _invalidateVerticalSnap;
    [NotCopied] private ScrollRectView? _scrollRect;
    [NotCopied] private ScrollRectWidget? _scrollRectWidget;
    /// <summary>
    /// Last tracked position, with its fraction; TrackIndex compares against it to find the
    /// direction of travel.
    /// </summary>
    [NotCopied] private float _currentHorizontalIndex;
    [NotCopied] private float _currentVerticalIndex;
    [NotCopied] private int _nextHorizontalIndex;
    [NotCopied] private int _nextVerticalIndex;
    [NotCopied] private Action<ScrollRectView, PointerEventData>? _onEndDrag;
    [NotCopied] private Action<ScrollRectView>? _onLateUpdate;
    [NotCopied] private Action<ScrollRectWidget, int>? _onRefill;
    [NotCopied] private Action<float>? _onFloatIndex;

    /// <summary>
    /// Only SnapCheck looks at this, so the index and scroll events keep coming while snapping is
    /// off.
    /// </summary>
    public bool SnapEnabled { get; set; } = true;

    /// <summary>The speed of the last snap.</summary>
    public int SnapSpeed { get; set; } = RestSnapSpeed;

    /// <summary>Below this speed (units per second) a moving list snaps.</summary>
    public int SwipeVelocityThreshold { get; set; } = 100;

    /// <summary>A snap toward that item started.</summary>
    [field: NotCopied]
    public event Action<int>? SnapToIndexEvent;

    [field: NotCopied]
    public event Action<int>? HorizontalIndexChangedEvent;

    [field: NotCopied]
    public event Action<int>? VerticalIndexChangedEvent;

    /// <summary>Every change of the scroll position in lines: direction, line heading to, how far into it.</summary>
    [field: NotCopied]
    public event Action<ScrollDirection, int, float>? ScrollChangedEvent;

    public int NextHorizontalIndex => _nextHorizontalIndex;

    public int NextVerticalIndex => _nextVerticalIndex;

    protected override void OnCreated()
    {
        _scrollRect = Owner.GetComponent<ScrollRectView>();
        _scrollRectWidget = Owner.GetComponent<ScrollRectWidget>();
        if (_scrollRect != null)
        {
            // A list released at rest has no speed for SnapCheck to notice; these flags let it
            // snap once anyway instead of staying between two lines.
            _onEndDrag = (_, _) => _invalidateHorizontalSnap = _invalidateVerticalSnap = true;
            _onLateUpdate = _ => SnapCheck();
            _scrollRect.OnEndDragEvent += _onEndDrag;
            _scrollRect.OnLateUpdateEvent += _onLateUpdate;
        }

        if (_scrollRectWidget != null)
        {
            _onRefill = (_, offset) => _currentHorizontalIndex = _currentVerticalIndex = offset;
            _onFloatIndex = TrackIndex;
            _scrollRectWidget.RefillEvent += _onRefill;
            _scrollRectWidget.FloatIndexChangedEvent += _onFloatIndex;
        }
    }

    protected override void OnDestroyed()
    {
        if (_scrollRect != null)
        {
            _scrollRect.OnEndDragEvent -= _onEndDrag;
            _scrollRect.OnLateUpdateEvent -= _onLateUpdate;
        }

        if (_scrollRectWidget != null)
        {
            _scrollRectWidget.RefillEvent -= _onRefill;
            _scrollRectWidget.FloatIndexChangedEvent -= _onFloatIndex;
        }
    }

    /// <summary>
    /// Items beyond one full view: 20 items with 6 per view give 14. A negative value means the
    /// items do not fill the view, and then neither tracking nor snapping takes place.
    /// </summary>
    private int Spare => _scrollRectWidget!.GetTotalCount() - _scrollRectWidget.CountPerView;

    private void TrackIndex(float floatIndex)
    {
        var widget = _scrollRectWidget!;
        var spare = Spare;
        if (spare < 0)
        {
            return;
        }

        // The cap keeps the position from passing the last full view. With 14 spare items and 2
        // per line, index 7 gives 3.5 lines, and index 15 is cut to 14 and gives 7.
        var lines = MathF.Min(floatIndex, spare) / widget.ContentConstraintCount;
        var horizontal = _scrollRect?.Horizontal == true;
        var current = horizontal ? _currentHorizontalIndex : _currentVerticalIndex;
        if (lines == current)
        {
            return;
        }

        var frac = MathF.Round(lines - MathF.Truncate(lines), 2, MidpointRounding.ToEven);
        int next, compare;
        ScrollDirection direction;
        float repletion;
        if (lines < current)
        {
            next = (int)MathF.Floor(lines);
            compare = (int)MathF.Floor(current);
            direction = horizontal ? ScrollDirection.Left : ScrollDirection.Up;
            repletion = 1 - frac;
        }
        else
        {
            next = (int)MathF.Ceiling(lines);
            compare = (int)MathF.Ceiling(current);
            direction = horizontal ? ScrollDirection.Right : ScrollDirection.Down;
            repletion = frac;
        }

        // Both events go out before the fields below are updated, so a handler that reads
        // NextHorizontalIndex or NextVerticalIndex still gets the previous line.
        ScrollChangedEvent?.Invoke(direction, next, repletion);
        if (next != compare)
        {
            (horizontal ? HorizontalIndexChangedEvent : VerticalIndexChangedEvent)?.Invoke(next);
        }

        if (horizontal)
        {
            _currentHorizontalIndex = lines;
            _nextHorizontalIndex = next;
        }
        else
        {
            _currentVerticalIndex = lines;
            _nextVerticalIndex = next;
        }
    }

    private void SnapCheck()
    {
        var view = _scrollRect!;
        var widget = _scrollRectWidget;
        // A non-zero offset means the content is pulled past an end, and snapping waits until it
        // is back inside. Returning here leaves the end-of-drag flags set, so they last until a
        // pass gets through.
        if (widget == null || !SnapEnabled || view.IsDragging || !widget.CanAutoScroll() || !ScrollRectView.IsCloseToZero(view.CalculateOffset(Vector2.Zero)))
        {
            return;
        }

        var v = view.Velocity;
        var threshold = SwipeVelocityThreshold;
        bool snap;
        float along;
        if (view.Horizontal)
        {
            along = v.X;
            // With a threshold of 100, a speed of 60 in either direction snaps and 150 keeps
            // flying. Zero fails both strict comparisons, so a resting list is not snapped again
            // in every pass; only the flag lets it through.
            snap = (along > 0 && along < threshold) || (along < 0 && along > -threshold) || (_invalidateHorizontalSnap && MathF.Abs(along) < 1);
            // Cleared whether or not a snap follows, so one drag grants a single at-rest check; a
            // faster fling is caught later by the threshold.
            _invalidateHorizontalSnap = false;
        }
        else
        {
            along = v.Y;
            snap = (along > 0 && along < threshold) || (along < 0 && along > -threshold) || (_invalidateVerticalSnap && MathF.Abs(along) < 1);
            _invalidateVerticalSnap = false;
        }

        if (!snap || Spare < 0)
        {
            return;
        }

        widget.StopMovement();
        // The speed was read before the stop, so the snap carries on at a related pace: 90 gives
        // 3. Below 30 the cast yields 0, which is replaced by the rest speed.
        var speed = (int)(MathF.Abs(along) / SpeedDivisor);
        if (speed == 0)
        {
            speed = RestSnapSpeed;
        }

        var line = view.Horizontal ? _nextHorizontalIndex : _nextVerticalIndex;
        SnapSpeed = speed;
        var item = line * widget.ContentConstraintCount;
        widget.ScrollToCell(item, speed);
        SnapToIndexEvent?.Invoke(item);
    }
}
