/*
 * Sends badges flying between the player's row and the opponents' rows after a segment load. Show
 * has the notifications prepare the rows, redraws the cells and schedules Launch, which looks up
 * the opponent's row for each noted badge and hands both positions to AddBadge. AddBadge converts
 * them to local points, keeps them inside the list area and starts a badge from the pool or a
 * fresh copy. When the badge reports that it is finished, it goes back to the pool for the next
 * flight. InitWidget has to run before the first flight, because the lower edge comes from the
 * height it measures.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.Common;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// Plays the unseen badge exchanges of a segment load: the counters are set back to before the exchanges, then
/// 1.5 s later every badge flies between the player's row and its opponent's at once. The screen takes no input
/// while a badge is out of the pool.
/// </summary>
public sealed class ArenaBadgesAnimationWidget : Behaviour
{
    public const float LaunchDelay = 1.5f;
    public const float StartReserve = 100;

    [NotCopied] private readonly ArenaBadgeNotifications _notifications = new();
    [NotCopied] private readonly List<ArenaBadgeBehaviour> _instances = new();
    /// <summary>
    /// Badges that have landed, switched off and with their glow stopped, kept for reuse by Take.
    /// </summary>
    [NotCopied] private readonly Stack<ArenaBadgeBehaviour> _pool = new();
    private float _screenXOffset;
    private float _screenYOffset;
    private float _screenWidth;
    private float _screenHeight;
    /// <summary>
    /// Half this widget's own height; its negative is the lower edge in RestrictPosition.
    /// </summary>
    private float _halfHeight;
    private bool _screenValuesInitialized;

    /// <summary>The flying badge's look; copies are taken under this widget.</summary>
    public SceneObject? BadgePrefab { get; set; }

    public RectTransform? CanvasRect { get; set; }

    public RectTransform? ListPanel { get; set; }

    public bool PlayingAnimation { get; private set; }

    public ArenaBadgeNotifications Notifications => _notifications;

    public IReadOnlyList<ArenaBadgeBehaviour> Instances => _instances;

    /// <summary>
    /// Measures the widget once, so a later change of its height does not move the lower edge. The
    /// prefab is switched off because it only serves as the source of copies.
    /// </summary>
    public void InitWidget()
    {
        _halfHeight = (Owner.Rect?.Size.Y ?? 0) * 0.5f;
        BadgePrefab?.SetActive(false);
    }

    /// <summary>Counts set back, the visible rows redrawn, and every flight launched <see cref="LaunchDelay"/> later.</summary>
    public void Show(IReadOnlyList<ArenaRowData> rows, ScrollRectWidget scroll, int ownIndex)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(scroll);
        _notifications.PrepareRows(rows, ownIndex);
        // The cells are redrawn after PrepareRows so that they show the prepared counts, not the
        // final ones, during the delay.
        scroll.RefreshCells();
        // Drops a launch still waiting from an earlier Show, which would otherwise fly the same
        // badges twice. It has to come before the new task is added, or that one would be dropped
        // as well.
        DisposeLocalDelayedTasks();
        LocalDelayedTask(() => Launch(rows, scroll, ownIndex), LaunchDelay);
    }

    /// <summary>
    /// Keeps a flight on screen: a point below the list moves to its lower edge (a start 100 beyond it), one above
    /// to its upper edge, both shifted sideways more the farther the flight goes.
    /// </summary>
    public Vector3 RestrictPosition(Vector3 position, float distance, bool withReserve)
    {
        // The sideways shift grows by 25 per unit of distance and is zero at 2: a distance of 5
        // gives 75 to the left, a distance of 1 gives 25 to the right.
        var d = (distance * 25) - 50;
        // Only a start gets the reserve, so the badge comes in from beyond the edge, while a
        // target lies exactly on it.
        var reserve = withReserve ? StartReserve : 0;
        if (position.Y < -_halfHeight)
        {
            position = new Vector3(position.X - d, -_halfHeight - reserve, position.Z);
        }

        // Equals the list's height less half the screen's: a screen of 1080 and a list of 800 give
        // 540 - 280 = 260. Without a list panel it is half the screen height.
        var top = (_screenHeight * 0.5f) - (_screenHeight - (ListPanel?.Size.Y ?? _screenHeight));
        if (position.Y > top)
        {
            position = new Vector3(position.X - d, top + reserve, position.Z);
        }

        return position;
    }

    /// <summary>A viewport position (0 to 1) as a point of this widget.</summary>
    public Vector3 ToLocal(Vector2 viewport) =>
        new((_screenWidth * viewport.X) - _screenXOffset, ((viewport.Y - 1) * _screenHeight) + _screenYOffset, 0);

    /// <summary>
    /// Reads the canvas size and pivot that ToLocal and RestrictPosition calculate with; without a
    /// canvas it assumes 1920 by 1080 with a centred pivot. There, viewport (0.5, 0.5) becomes (0,
    /// 0) and (1, 1) becomes (960, 540). AddBadge calls it for the first badge only, so a later
    /// canvas change needs another call.
    /// </summary>
    public void InitScreenValues()
    {
        var size = CanvasRect?.Size ?? new Vector2(1920, 1080);
        var pivot = CanvasRect?.Pivot ?? new Vector2(0.5f, 0.5f);
        _screenXOffset = size.X * pivot.X;
        _screenYOffset = size.Y * pivot.Y;
        _screenWidth = size.X;
        _screenHeight = size.Y;
        _screenValuesInitialized = true;
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<OnLowMemoryDetectedEvent>(OnLowMemoryDetected, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<OnLowMemoryDetectedEvent>(OnLowMemoryDetected);
    }

    private void Launch(IReadOnlyList<ArenaRowData> rows, ScrollRectWidget scroll, int ownIndex)
    {
        // Every flight starts or ends at the player's row, so without a cell for it there is
        // nothing to launch.
        if (Row(scroll, ownIndex) is not { } own)
        {
            return;
        }

        var ownPosition = own.GetBadgePosition();
        foreach (var (opponentId, badge) in _notifications.Badges)
        {
            var index = -1;
            // Stops at the first row with the opponent's id; index stays -1 when no row has it.
            for (var i = 0; i < rows.Count && index < 0; i++)
            {
                index = rows[i].SegmentPlayer?.Id == opponentId ? i : -1;
            }

            // An opponent who is not in the list or has no row component at that index is skipped,
            // and the other badges still fly.
            if (index < 0 || Row(scroll, index) is not { } opponent)
            {
                continue;
            }

            var opponentPosition = opponent.GetBadgePosition();
            if (badge.IsWinner)
            {
                AddBadge(opponentPosition, ownPosition, own, opponent, true, badge.IsNew);
            }
            else
            {
                AddBadge(ownPosition, opponentPosition, own, opponent, false, false);
            }
        }
    }

    private void AddBadge(Vector2 from, Vector2 to, ArenaPlayerRowBehaviour own, ArenaPlayerRowBehaviour opponent, bool winner, bool isNew)
    {
        if (!_screenValuesInitialized)
        {
            InitScreenValues();
        }

        var badge = Take();
        if (badge == null)
        {
            return;
        }

        _instances.Add(badge);
        var start = ToLocal(from);
        var target = ToLocal(to);
        var distance = Math.Abs(start.Y - target.Y) / 120;
        var restrictedStart = RestrictPosition(start, distance, true);
        var restrictedTarget = RestrictPosition(target, distance, false);
        // Any correction makes the flight linear, which leaves out the easing on the horizontal
        // move.
        var linear = restrictedStart != start || restrictedTarget != target;
        // The start has to be set before FlyToPosition, which is given only the target.
        badge.Owner.Transform.LocalPosition = restrictedStart;
        PlayingAnimation = true;
        badge.SignalOnFinished += OnFlyingFinished;
        badge.FlyToPosition(restrictedTarget, own, opponent, winner, isNew, linear);
    }

    /// <summary>
    /// Prefers a pooled badge to a new copy. Gives null when there is no prefab or the copy has no
    /// badge component, and AddBadge then leaves out that flight.
    /// </summary>
    private ArenaBadgeBehaviour? Take()
    {
        if (_pool.TryPop(out var pooled))
        {
            pooled.Owner.SetActive(true);
            pooled.StartFading();
            return pooled;
        }

        if (BadgePrefab == null)
        {
            return null;
        }

        var copy = BadgePrefab.Instantiate(Owner);
        copy.SetActive(true);
        var badge = copy.GetComponent<ArenaBadgeBehaviour>();
        badge?.StartFading();
        return badge;
    }

    private void OnFlyingFinished(ArenaBadgeBehaviour badge)
    {
        // A pooled badge is subscribed again on its next flight; without this removal the handler
        // would run twice and push the badge into the pool twice.
        badge.SignalOnFinished -= OnFlyingFinished;
        PlayingAnimation = false;
        _instances.Remove(badge);
        badge.StopFading();
        badge.Owner.SetActive(false);
        _pool.Push(badge);
    }

    /// <summary>
    /// Destroys only the resting badges; those in flight are not in the pool and finish normally.
    /// </summary>
    private void OnLowMemoryDetected(OnLowMemoryDetectedEvent e)
    {
        while (_pool.TryPop(out var badge))
        {
            badge.Owner.Destroy();
        }
    }

    private static ArenaPlayerRowBehaviour? Row(ScrollRectWidget scroll, int index) =>
        scroll.GetComponentOnIndex(index)?.Owner.GetComponent<ArenaPlayerRowBehaviour>();
}
