using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>
/// Moves its owner's content toward a target over several frames: each late pass covers the fraction
/// (fixed time step x <see cref="ScrollSpeed"/>) of the remaining distance, so the rate does not depend on the
/// frame rate, and the last step lands exactly on the target. It waits while the user drags.
/// </summary>
public sealed class ScrollRectScroller : Component
{
    private const float ArriveDistance = 1.1f;

    [NotCopied] private bool _inAutoScroll;
    [NotCopied] private bool _isAutoScrollingScheduled;
    [NotCopied] private Vector2 _targetPosition;
    [NotCopied] private IScrollRect? _scrollRect;
    [NotCopied] private Action<ScrollRectView>? _step;

    [field: NotCopied]
    public event Action<ScrollRectScroller>? OnBeginScrollEvent;

    [field: NotCopied]
    public event Action<ScrollRectScroller>? OnScrollEvent;

    [field: NotCopied]
    public event Action<ScrollRectScroller>? OnEndScrollEvent;

    /// <summary>Approach rate.</summary>
    public int ScrollSpeed { get; set; } = 10;

    /// <summary>Inside this horizontal distance to the target a new drag ends a running auto-scroll.</summary>
    public double AutoScrollLockedBorderX { get; set; } = 900.0;

    /// <summary>The same vertically.</summary>
    public double AutoScrollLockedBorderY { get; set; } = 500.0;

    public bool IsAutoScroll => _inAutoScroll;

    public bool IsAutoScrollingScheduled => _isAutoScrollingScheduled;

    public Vector2 TargetPosition => _targetPosition;

    /// <summary>Follows the owner's late pass from now on.</summary>
    public void Init(IScrollRect owner)
    {
        if (_scrollRect != null && _step != null)
        {
            _scrollRect.RemoveLateUpdateListener(_step);
        }

        _scrollRect = owner;
        _step ??= _ => AutoScrollStep();
        owner.AddLateUpdateListener(_step);
    }

    public void ScheduleScroll(Vector2 target)
    {
        _isAutoScrollingScheduled = true;
        _targetPosition = target;
    }

    public void StopMovement()
    {
        _inAutoScroll = false;
        _isAutoScrollingScheduled = false;
    }

    /// <summary>Asked before a drag is allowed: a scroll close to its target (or only scheduled) gives way to the drag;
    /// a far one keeps running and the owner refuses the drag.</summary>
    public void InvalidateBeforeDrag()
    {
        if (_scrollRect == null)
        {
            return;
        }

        var position = _scrollRect.Position;
        var near = _inAutoScroll
            && Math.Abs(position.X - _targetPosition.X) < AutoScrollLockedBorderX
            && Math.Abs(position.Y - _targetPosition.Y) < AutoScrollLockedBorderY;
        if (near)
        {
            EndAutoScroll();
        }
        else if (_isAutoScrollingScheduled && !_inAutoScroll)
        {
            _scrollRect.StopMovement();
        }
    }

    public void EndAutoScroll()
    {
        _scrollRect?.StopMovement();
        StopMovement();
        OnEndScrollEvent?.Invoke(this);
    }

    protected override void OnDestroyed()
    {
        if (_scrollRect != null && _step != null)
        {
            _scrollRect.RemoveLateUpdateListener(_step);
        }
    }

    private void AutoScrollStep()
    {
        if (_scrollRect == null || _scrollRect.IsDragging || !(_inAutoScroll || _isAutoScrollingScheduled))
        {
            return;
        }

        if (!_inAutoScroll)
        {
            _inAutoScroll = true;
            _isAutoScrollingScheduled = false;
            OnBeginScrollEvent?.Invoke(this);
        }

        var position = _scrollRect.Position;
        if (MathF.Abs(position.X - _targetPosition.X) <= ArriveDistance && MathF.Abs(position.Y - _targetPosition.Y) <= ArriveDistance)
        {
            _scrollRect.Position = _targetPosition;
            EndAutoScroll();
            return;
        }

        var factor = MathF.Min(1f, Host.Time.FixedDeltaTime * ScrollSpeed);
        _scrollRect.Position = Vector2.Lerp(position, _targetPosition, factor);
        OnScrollEvent?.Invoke(this);
    }
}
