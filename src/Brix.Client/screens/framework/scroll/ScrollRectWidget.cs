using System.Globalization;
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Diagnostics;
using QuillMoor.Pooler;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>
/// A virtualised list or grid over a <see cref="ScrollRectData"/>: only the cells of the visible window and a
/// margin around it hold instances, taken from the cell pools and given back when they leave; the owning screen
/// fills a cell on <see cref="UpdateCellRequest"/>. Needs a <see cref="ScrollRectView"/> (with its content set) and
/// a <see cref="ScrollRectScroller"/> on the same object; an <see cref="AsyncPool"/> there makes cells arrive a few
/// at a time. The window is recomputed only when the scroll position crosses a fraction of the view, and cells
/// already in the window are only moved, never refilled.
/// </summary>
public sealed partial class ScrollRectWidget : Component, IScrollRect
{
    private const float FillerStep = 0.033f;

    [NotCopied] private ScrollRectView? _scrollRect;
    [NotCopied] private ScrollRectScroller? _scrollRectScroller;
    [NotCopied] private AsyncPool? _asyncPool;
    [NotCopied] private ScrollRectData? _scrollRectData;
    [NotCopied] private bool _destroyed;
    [NotCopied] private bool _initialized;
    [NotCopied] private bool _lockedUpdate;
    [NotCopied] private Action<int>? _onInstancesReady;
    [NotCopied] private Action? _onSharedInstancesReady;

    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Cell sizes come per item from the source; forces one cell per line.</summary>
    public bool VariableCellSize { get; set; }

    public Vector2 ContentSpacing { get; set; }

    /// <summary>Cells per line: columns of a vertical grid, rows of a horizontal one.</summary>
    public int ContentConstraintCount { get; set; } = 1;

    public ScrollRectPadding ContentPadding { get; set; } = new();

    /// <summary>The default cell pool.</summary>
    public ScrollRectPool? PrefabSource { get; set; }

    /// <summary>Cell pools by pool index.</summary>
    public ScrollRectPool?[]? PrefabSources { get; set; }

    /// <summary>When set, serves every pool index.</summary>
    public ScrollRectSharedPool? SharedPrefabSource { get; set; }

    /// <summary>A screen's own pool; when set, cells are taken from it.</summary>
    public IScrollRectPool? CustomScrollPool { get; set; }

    public int PoolOutsideY { get; set; } = 5000;

    public PoolMode Mode { get; set; }

    /// <summary>The window is walked from its last index to its first.</summary>
    public bool ReverseRender { get; set; }

    /// <summary>A newly created cell goes first (with <see cref="ReverseRender"/>) or last among its siblings.</summary>
    public bool SortRender { get; set; }

    /// <summary>Every item gets a cell; nothing is recycled.</summary>
    public bool RecycleDisabled { get; set; }

    /// <summary>Fill this cell with that item.</summary>
    [field: NotCopied]
    public event Action<Transform, int>? UpdateCellRequest;

    /// <summary>The first visible item changed.</summary>
    [field: NotCopied]
    public event Action<int>? CellIndexChangedEvent;

    /// <summary>The scroll position counted in items changed.</summary>
    [field: NotCopied]
    public event Action<float>? FloatIndexChangedEvent;

    /// <summary>The list was refilled from that item offset.</summary>
    [field: NotCopied]
    public event Action<ScrollRectWidget, int>? RefillEvent;

    /// <summary>The late pass ended.</summary>
    [field: NotCopied]
    public event Action<ScrollRectWidget>? UpdatedEvent;

    public int CellIndex => _currentCellIndex;

    public int OffsetIndex => _offsetIndex;

    public int LinesPerView => _linesPerView;

    public int CountPerView => ContentConstraintCount * _linesPerView;

    public Vector3 ContentAnchoredPosition => new(_contentPosition, 0);

    public Vector2 DeltaContent => _deltaContent;

    public ScrollRectView? ScrollRectView => _scrollRect;

    public ScrollRectScroller? ScrollRectScroller => _scrollRectScroller;

    public int StartIndex => _startIndex;

    public int EndIndex => _endIndex;

    public int NumberOfPages => _numberOfPages;

    public bool IsDragging => _scrollRect != null && _scrollRect.IsDragging;

    public Vector2 Position
    {
        get => ContentRect.AnchoredPosition;
        set => ContentRect.AnchoredPosition = value;
    }

    private bool Vertical => _scrollRect!.Vertical;

    private bool LayoutDriven => SharedPrefabSource == null && Mode == PoolMode.Activation;

    private RectTransform ContentRect => _scrollRect?.Content ?? throw new InvalidOperationException("the list's scroll view has no content");

    protected override void OnCreated() => Initialize();

    protected override void OnDestroyed() => _destroyed = true;

    /// <summary>Takes the source and callbacks (each call adds them again); with <paramref name="withStart"/> starts and refills.</summary>
    public void Init(ScrollRectData source, bool withStart, Action<Transform, int>? fill = null, Action<int>? cellIndexChanged = null)
    {
        Initialize();
        _initialized = true;
        _scrollRectData = source;
        if (fill != null)
        {
            UpdateCellRequest += fill;
        }

        if (cellIndexChanged != null)
        {
            CellIndexChangedEvent += cellIndexChanged;
        }

        if (withStart)
        {
            StartWidget(true, 0);
        }
    }

    /// <summary>A hook screens call before starting; it does nothing.</summary>
    public void BeforeStart()
    {
    }

    public void StartWidget(bool withRefill, int startOffset)
    {
        if (!_initialized || _scrollRect == null)
        {
            Log.Warning("StartWidget: not initialized!");
            return;
        }

        _asyncPool?.SetOnOpenCooldown();
        _lockedUpdate = false;
        _scrollRect.LockedUpdate = false;
        _scrollRect.Enabled = true;
        if (withRefill)
        {
            RefillCells(startOffset);
        }
    }

    public void Stop(bool withClearCells)
    {
        _lockedUpdate = true;
        if (_scrollRect == null)
        {
            return;
        }

        LockMovement();
        if (withClearCells)
        {
            ClearCells();
        }
    }

    public void LockMovement()
    {
        _scrollRectScroller?.StopMovement();
        if (_scrollRect != null)
        {
            _scrollRect.StopMovement();
            _scrollRect.Enabled = false;
        }
    }

    public void UnlockMovement()
    {
        if (_scrollRect != null)
        {
            _scrollRect.Enabled = true;
        }
    }

    /// <summary>Clears the source, then the cells.</summary>
    public void Clear()
    {
        _scrollRectData?.Clear();
        ClearCells();
    }

    public int GetTotalCount() => _scrollRectData?.GetTotalCount() ?? 0;

    public void SetAsyncLoadDelay(float seconds)
    {
        if (_asyncPool != null)
        {
            _asyncPool.OnOpenCooldown = seconds;
        }
    }

    public void SetAsyncCooldown(float seconds)
    {
        if (_asyncPool != null)
        {
            _asyncPool.Cooldown = seconds;
        }
    }

    public void SetOnOpenCooldown() => _asyncPool?.SetOnOpenCooldown();

    /// <summary>Makes every pool hand out the template's pooled-object component.</summary>
    public void SetPoolComponent()
    {
        foreach (var pool in AllPools())
        {
            pool.Prefab = PooledComponent(pool.Prefab);
        }

        if (SharedPrefabSource?.Prefab is { } shared)
        {
            SharedPrefabSource.Prefab = PooledComponent(shared);
        }
    }

    /// <summary>Changes a rect's pivot and keeps it in place on screen.</summary>
    public static void SetPivot(RectTransform rect, Vector2 pivot)
    {
        var size = rect.Size;
        var scale = rect.LocalScale;
        var delta = (rect.Pivot - pivot) * size * new Vector2(scale.X, scale.Y);
        var radians = rect.LocalRotation * MathF.PI / 180f;
        var shift = Vector2.Transform(delta, Matrix3x2.CreateRotation(radians));
        rect.Pivot = pivot;
        var p = rect.LocalPosition;
        rect.LocalPosition = new Vector3(p.X - shift.X, p.Y - shift.Y, p.Z);
    }

    public bool CanDrag() => CanAutoScroll();

    public bool CanUpdateInertiaScroll() => CanAutoScroll();

    /// <summary>True when the scroller neither runs nor has a scroll scheduled.</summary>
    public bool CanAutoScroll() =>
        _scrollRectScroller != null && !_scrollRectScroller.IsAutoScroll && !_scrollRectScroller.IsAutoScrollingScheduled;

    public void AddLateUpdateListener(Action<ScrollRectView> listener)
    {
        if (_scrollRect != null)
        {
            _scrollRect.OnLateUpdateEvent += listener;
        }
    }

    public void RemoveLateUpdateListener(Action<ScrollRectView> listener)
    {
        if (_scrollRect != null)
        {
            _scrollRect.OnLateUpdateEvent -= listener;
        }
    }

    public void StopMovement()
    {
        _scrollRect?.StopMovement();
        _scrollRectScroller?.StopMovement();
    }

    /// <summary>Schedules an animated scroll that brings the item's line to the top (or left) of the view.</summary>
    public void ScrollToCell(int index, int speed)
    {
        var count = GetTotalCount();
        if (_scrollRectData == null || count < 1 || _scrollRect == null || _scrollRectScroller == null)
        {
            return;
        }

        if (index < 0 || index > count - 1)
        {
            EngineLog.Warning(string.Format(CultureInfo.InvariantCulture, "ScrollToCell: Invalid index {0}", index));
            return;
        }

        if (speed <= 0)
        {
            EngineLog.Warning(string.Format(CultureInfo.InvariantCulture, "ScrollToCell: Invalid speed {0}", speed));
            return;
        }

        var target = GetContentPositionForIndex(index, true);
        _scrollRect.StopMovement();
        _scrollRectScroller.ScrollSpeed = speed;
        _scrollRectScroller.StopMovement();
        _scrollRectScroller.ScheduleScroll(target);
    }

    /// <summary>Moves the content, and an ongoing drag with it.</summary>
    public void AddOffsetToContentPosition(Vector2 offset)
    {
        if (_scrollRect == null)
        {
            return;
        }

        _scrollRect.SetContentAnchoredPosition(_contentPosition + offset, true);
        _contentPosition = ContentRect.AnchoredPosition;
    }

    public void SetToEnd()
    {
        if (_scrollRect != null)
        {
            AddOffsetToContentPosition(new Vector2(0, ContentRect.Height - _scrollRect.ViewRect.Height));
        }
    }

    public Vector2 OffsetToEnd()
    {
        if (_scrollRect == null)
        {
            return Vector2.Zero;
        }

        var view = _scrollRect.ViewRect;
        return _scrollRect.ContentAnchoredPosition - new Vector2(ContentRect.Width - view.Width, ContentRect.Height - view.Height);
    }

    protected override void OnUpdate()
    {
        if (!_destroyed && _initialized && _asyncPool != null)
        {
            // A fixed step whatever the frame time, so filling takes the same number of frames everywhere.
            _asyncPool.Tick(FillerStep);
        }
    }

    /// <summary>Finds the view, scroller and filler and initialises the pools; does nothing once the view is known
    /// or while a required part is missing (a widget built in code is configured after it is added).</summary>
    private void Initialize()
    {
        if (_scrollRect != null || !IsAttached)
        {
            return;
        }

        var view = Owner.GetComponent<ScrollRectView>();
        var scroller = Owner.GetComponent<ScrollRectScroller>();
        if (view == null || scroller == null || PrefabSource == null)
        {
            return;
        }

        _scrollRect = view;
        view.SetIScrollRect(this);
        _asyncPool = Owner.GetComponent<AsyncPool>();
        if (_asyncPool != null)
        {
            var fill = new List<Brix.Core.Framework.IAsyncScrollRectPool>();
            if (SharedPrefabSource == null && CustomScrollPool == null)
            {
                foreach (var pool in PrefabSources ?? [])
                {
                    if (pool != null)
                    {
                        fill.Add(pool);
                    }
                }

                if (fill.Count == 0)
                {
                    fill.Add(PrefabSource);
                }
            }

            _asyncPool.Pools = fill;
        }

        _scrollRectScroller = scroller;
        scroller.Init(this);
        _onInstancesReady = OnInstancesReady;
        PrefabSource.Init(Transform, Mode, PoolOutsideY, 0);
        PrefabSource.InstancesReadyEvent += _onInstancesReady;
        for (var i = 0; i < (PrefabSources?.Length ?? 0); i++)
        {
            if (PrefabSources![i] is { } pool)
            {
                pool.Init(Transform, Mode, PoolOutsideY, i);
                pool.InstancesReadyEvent += _onInstancesReady;
            }
        }

        if (SharedPrefabSource != null)
        {
            _onSharedInstancesReady = () => OnInstancesReady(0);
            SharedPrefabSource.InstancesReadyEvent += _onSharedInstancesReady;
        }

        _defaultContentPosition = _contentPosition = ContentRect.AnchoredPosition;
        _deltaContent = Vector2.Zero;
        _viewRect = Rect;
        if (ContentConstraintCount < 1 || VariableCellSize)
        {
            ContentConstraintCount = 1;
        }
    }

    private IEnumerable<ScrollRectPool> AllPools()
    {
        if (PrefabSource != null)
        {
            yield return PrefabSource;
        }

        foreach (var pool in PrefabSources ?? [])
        {
            if (pool != null)
            {
                yield return pool;
            }
        }
    }

    private static Component PooledComponent(Component template) =>
        template.Owner.GetComponent<IPoolAble>() as Component ?? template;
}
