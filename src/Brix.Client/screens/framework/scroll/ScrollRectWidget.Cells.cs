/*
 * Keeps a window of item indices, _startIndex to _endIndex, filled with pooled cell instances
 * while the content scrolls. RefillCells empties everything, sizes the content, computes the pages
 * and fills the first window; from then on OnLateUpdate measures the scroll position and calls
 * UpdatePage when it has moved far enough. UpdatePage turns the first item into an index range,
 * and UpdateCells gives back what left that range and takes or requests what entered it. With the
 * async filler on, UpdateCells only marks cells as requested, and OnInstancesReady fills them
 * later. A refill is needed before the late pass does anything, because ClearCells leaves the page
 * count at zero.
 */
using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>The window of cells: sizing, placement, measures and the late pass.</summary>
public sealed partial class ScrollRectWidget
{
    [NotCopied] private Vector2 _contentSize;
    /// <summary>
    /// Entries stay after their instance is given back, so a non-null Component, not the presence
    /// of the key, marks a filled cell.
    /// </summary>
    [NotCopied] private Dictionary<int, ScrollGridCell> _cells = [];
    [NotCopied] private int _currentCellIndex;
    [NotCopied] private int _startIndex;
    [NotCopied] private int _endIndex;
    [NotCopied] private Vector2 _contentPosition;
    /// <summary>
    /// The content's position when the widget was initialised; scroll offsets are measured from it
    /// and clearing returns to it.
    /// </summary>
    [NotCopied] private Vector2 _defaultContentPosition;
    [NotCopied] private List<int> _cellKeysToRemove = [];
    [NotCopied] private RectTransform? _viewRect;
    [NotCopied] private int _numberOfPages;
    [NotCopied] private int _numberOfLines;
    /// <summary>
    /// Scroll position counted in steps of the view size divided by _updateThreshold; the window is
    /// recomputed when it changes.
    /// </summary>
    [NotCopied] private int _updateIndex;
    [NotCopied] private float _floatCellIndex;
    [NotCopied] private int _linesPerView;
    [NotCopied] private int _cellIndexOffset;
    [NotCopied] private float _cellTopOffset;
    [NotCopied] private float _cellLeftOffset;
    [NotCopied] private Vector2 _deltaContent;
    [NotCopied] private int _updateThreshold = 4;
    /// <summary>
    /// The top offset expressed in items, a whole number of lines times the cells per line.
    /// </summary>
    [NotCopied] private int _offsetIndex;

    // Start of each item along the scroll axis (variable sizes), so placement and the first visible item are a
    // lookup and a binary search instead of a walk over every earlier item.
    [NotCopied] private float[] _variableStarts = [];
    /// <summary>
    /// Number of items the table covers; -1 means not built yet, so that even a lookup of item 0
    /// builds it.
    /// </summary>
    [NotCopied] private int _variableCount = -1;

    /// <summary>Clears the cells and fills the window again from item <paramref name="offset"/>.</summary>
    public void RefillCells(int offset)
    {
        if (_destroyed || _scrollRect == null)
        {
            return;
        }

        // Both motion sources are stopped first, or leftover speed would carry the content away
        // from the position set below.
        _scrollRectScroller?.StopMovement();
        _scrollRect.StopMovement();
        ClearCells();
        if (_scrollRectData == null)
        {
            return;
        }

        var count = _scrollRectData.GetTotalCount();
        _cells.EnsureCapacity(count);
        // A partly filled last line counts as a line: 10 items at 3 per line give 4.
        _numberOfLines = (int)MathF.Ceiling(count / (float)ContentConstraintCount);
        if (!LayoutDriven)
        {
            SetContentSize(_numberOfLines);
        }

        // Must follow the content sizing, since pages are computed from the content length. The
        // result is at least 1, which lets the late pass run again.
        RecomputePages();
        _currentCellIndex = 0;
        _updateIndex = 0;
        _floatCellIndex = 0;
        // Short views use coarser steps: 1 line gives 1, 2 to 4 lines give 2, more give 4. It is
        // chosen only here, so a later view resize keeps the value of the last refill.
        _updateThreshold = _linesPerView < 2 ? 1 : _linesPerView < 5 ? 2 : 4;
        if (offset > 0)
        {
            // The jump in UpdatePage ignores cell offsets, so the offset's lines are added here.
            // With a step of 100, one cell per line and a top offset of 200, item 5 becomes 7 and
            // the content moves by 700, where item 5 starts. RefillEvent gets the shifted number
            // too.
            offset += _offsetIndex;
        }

        UpdatePage(true, offset);
        RefillEvent?.Invoke(this, offset);
    }

    /// <summary>Fills every cell that holds an instance again.</summary>
    public void RefreshCells()
    {
        if (_destroyed || !IsActiveAndEnabled)
        {
            return;
        }

        // The filled indices are copied to a list first, so a callback that stores into _cells
        // does not disturb the enumeration of the dictionary.
        _cellKeysToRemove.Clear();
        foreach (var pair in _cells)
        {
            if (pair.Value.Component != null)
            {
                _cellKeysToRemove.Add(pair.Key);
            }
        }

        foreach (var index in _cellKeysToRemove)
        {
            // Looked up again, because an earlier callback may have caused this instance to be
            // given back.
            if (_cells[index].Component is { } component)
            {
                UpdateCellRequest?.Invoke(component.Transform, index);
            }
        }
    }

    /// <summary>Sizes the content again and places the current window (after an item's size changed).</summary>
    public void RefreshCellsPositions()
    {
        if (_destroyed || _scrollRect == null)
        {
            return;
        }

        if (!LayoutDriven)
        {
            _numberOfLines = (int)MathF.Ceiling(GetTotalCount() / (float)ContentConstraintCount);
            SetContentSize(_numberOfLines);
        }

        // Passing the same range again means no cell leaves it: existing instances are only moved,
        // and empty cells are taken or requested. The content is sized first because that rebuilds
        // the start table the placement reads.
        UpdateCells(_startIndex, _endIndex);
    }

    /// <summary>Gives every instance back, cancels requests and moves the content to its start.</summary>
    public void ClearCells()
    {
        if (_destroyed || _scrollRect == null)
        {
            return;
        }

        _startIndex = 0;
        _endIndex = 0;
        foreach (var pool in AllPools())
        {
            pool.CancelAllRequests();
        }

        _asyncPool?.CancelAllRequests();
        _cellKeysToRemove.Clear();
        // The loop below writes to _cells, so it walks a copy of the keys.
        _cellKeysToRemove.AddRange(_cells.Keys);
        foreach (var index in _cellKeysToRemove)
        {
            var cell = _cells[index];
            if (cell.Component != null)
            {
                GiveBack(cell.PoolIndex, cell.Component);
            }

            cell.Component = null;
            cell.Requested = false;
            _cells[index] = cell;
        }

        if (!LayoutDriven)
        {
            SetContentSize(0);
            ContentRect.AnchoredPosition = _defaultContentPosition;
            _contentPosition = _defaultContentPosition;
        }

        _currentCellIndex = 0;
        _updateIndex = 0;
        _floatCellIndex = 0;
        // Zero pages switches the late pass off until a refill computes them again.
        _numberOfPages = 0;
    }

    public void SetCellTopOffset(int cellIndex, float offset)
    {
        // Items from this index on are shifted. Nothing moves yet: the offset takes effect the
        // next time the content is sized and cells are placed.
        _cellIndexOffset = cellIndex;
        _cellTopOffset = offset;
        var step = GetCellSizeWithSpacing();
        // An offset of 240 with a step of 100 and 3 cells per line rounds to 2 lines, so 6 items.
        // Horizontal lists get 0.
        _offsetIndex = _scrollRect != null && Vertical && step > 0 ? (int)MathF.Round(offset / step) * ContentConstraintCount : 0;
    }

    public void SetCellLeftOffset(int cellIndex, float offset)
    {
        _cellLeftOffset = offset;
        // The same field serves the top offset, so the later of the two calls decides where both
        // begin.
        _cellIndexOffset = cellIndex;
    }

    /// <summary>After the view's size changed: pages, lines per view and the window again.</summary>
    public void OnViewRectChanged()
    {
        RecomputePages();
        RefreshUpdateIndex();
    }

    public void RefreshUpdateIndex()
    {
        if (_scrollRect == null)
        {
            return;
        }

        // Lines come first because UpdatePage derives the window's length and margin from them.
        // The window is then recomputed even if the update index is unchanged.
        _linesPerView = LinesFitting();
        _updateIndex = CurrentUpdateIndex();
        UpdatePage(false, 0);
    }

    /// <summary>Jumps the content to the item's line, without padding.</summary>
    public void SetPositionToIndex(int index)
    {
        if (_scrollRect == null)
        {
            return;
        }

        // Written straight to the content without limiting it to the content's ends.
        _contentPosition = GetContentPositionForIndex(index, false);
        ContentRect.AnchoredPosition = _contentPosition;
    }

    /// <summary>Where the content goes to show the item's line first; cell offsets and variable sizes are not counted.</summary>
    public Vector2 GetContentPositionForIndex(int index, bool withPadding)
    {
        if (_scrollRect == null)
        {
            return Vector2.Zero;
        }

        var distance = GetCellSizeWithSpacing() * (index / ContentConstraintCount);
        var d = _defaultContentPosition;
        return Vertical
            ? new Vector2(d.X, d.Y + (withPadding ? ContentPadding.Top : 0) + distance)
            : new Vector2(d.X - (withPadding ? ContentPadding.Left : 0) - distance, d.Y);
    }

    public RectTransform? GetRectTransformForItem(int index) => GetComponentOnIndex(index)?.Rect;

    /// <summary>
    /// An instance destroyed from outside counts as absent, so callers get null instead of a dead
    /// component.
    /// </summary>
    public Component? GetComponentOnIndex(int index) =>
        _cells.TryGetValue(index, out var cell) && cell.Component is { IsDestroyed: false } c ? c : null;

    protected override void OnLateUpdate()
    {
        if (_lockedUpdate || _numberOfPages == 0 || _scrollRect == null || !_scrollRect.Enabled || _scrollRectData == null)
        {
            return;
        }

        // Measured from where the content is now, so the result does not depend on whether the view's own late
        // pass ran before this one.
        _contentPosition = ContentRect.AnchoredPosition;
        var floatIndex = FloatIndex();
        if (floatIndex != _floatCellIndex)
        {
            _floatCellIndex = floatIndex;
            FloatIndexChangedEvent?.Invoke(floatIndex);
        }

        // Updated before the window, because UpdatePage builds the range from _currentCellIndex.
        var first = FirstVisibleIndex();
        if (first != _currentCellIndex)
        {
            _currentCellIndex = first;
            CellIndexChangedEvent?.Invoke(first);
        }

        var updateIndex = CurrentUpdateIndex();
        if (updateIndex != _updateIndex)
        {
            _updateIndex = updateIndex;
            UpdatePage(false, 0);
        }

        UpdatedEvent?.Invoke(this);
        // Read again, as event handlers may have moved the content during this pass.
        _contentPosition = ContentRect.AnchoredPosition;
    }

    private void UpdatePage(bool useOffset, int offset)
    {
        var n = GetTotalCount();
        int first;
        if (useOffset)
        {
            first = Math.Max(0, offset);
            SetPositionToIndex(first);
        }
        else
        {
            // The measured index counts the space of the top offset as items, so those are taken
            // off again.
            first = Math.Max(0, _currentCellIndex - _offsetIndex);
        }

        var c = ContentConstraintCount;
        var margin = (int)MathF.Ceiling(_linesPerView / (float)_updateThreshold);
        if (RecycleDisabled)
        {
            UpdateCells(0, Math.Max(0, n - 1));
        }
        else
        {
            // With 8 lines per view, threshold 4, 3 cells per line and first item 30, the margin
            // is 2 lines and the range is 24 to 59, cut to 49 for 50 items. An empty list gives 0
            // to -1, which the loops treat as no cells.
            UpdateCells(Math.Max(0, first - c * margin), Math.Min(n - 1, first + c * margin + c * _linesPerView - 1));
        }
    }

    private void UpdateCells(int start, int end)
    {
        if (_destroyed || _scrollRect == null)
        {
            return;
        }

        // Every cell holding an instance lies in the previous window, so only that range is looked at.
        var oldStart = _startIndex;
        var oldEnd = _endIndex;
        _startIndex = start;
        _endIndex = end;
        // Leaving cells are given back before any are taken, so their instances are already in the
        // pool when entering cells ask for one.
        for (var index = oldStart; index <= oldEnd; index++)
        {
            // A cell that leaves while still waiting has no instance and is skipped. It keeps its
            // Requested mark, so coming back does not file a second request.
            if ((index >= start && index <= end) || !_cells.TryGetValue(index, out var cell) || cell.Component == null)
            {
                continue;
            }

            GiveBack(cell.PoolIndex, cell.Component);
            cell.Component = null;
            // Instance and open request can coexist: if async mode was switched off while the cell
            // waited, the direct branch below filled it without clearing the mark.
            if (cell.Requested)
            {
                cell.Requested = false;
                PoolOf(cell.PoolIndex).CancelRequest();
            }

            _cells[index] = cell;
        }

        if (_scrollRectData == null || _scrollRectData.GetTotalCount() == 0)
        {
            return;
        }

        _contentPosition = ContentRect.AnchoredPosition;
        var asyncMode = _asyncPool is { AsyncMode: true };
        for (var i = 0; i <= end - start; i++)
        {
            var index = ReverseRender ? end - i : start + i;
            var poolIndex = _scrollRectData.GetPoolIndex(index);
            if (!_cells.TryGetValue(index, out var cell))
            {
                cell = new ScrollGridCell { Index = index, PoolIndex = poolIndex };
            }
            else if (cell.PoolIndex != poolIndex)
            {
                // The item now uses another pool. Its request and instance must go back through
                // the old index before that index is overwritten.
                if (cell.Requested)
                {
                    cell.Requested = false;
                    PoolOf(cell.PoolIndex).CancelRequest();
                }

                if (cell.Component != null)
                {
                    GiveBack(cell.PoolIndex, cell.Component);
                    cell.Component = null;
                }

                cell.PoolIndex = poolIndex;
            }

            if (cell.Component != null)
            {
                Place(ref cell);
                _cells[index] = cell;
                continue;
            }

            if (asyncMode)
            {
                // The mark allows one request per cell, however often the window is recomputed
                // before the instance arrives.
                if (!cell.Requested)
                {
                    PoolOf(poolIndex).RequestObjectAsync();
                    cell.Requested = true;
                }

                _cells[index] = cell;
                continue;
            }

            cell.Component = Take(poolIndex);
            // Stored before the callback, so a handler that looks this index up already finds the
            // instance.
            _cells[index] = cell;
            UpdateCellRequest?.Invoke(cell.Component.Transform, index);
            // Placed after the callback, so anchors or a position set there do not last; the cell
            // is then stored again with its X and Y.
            Place(ref cell);
            _cells[index] = cell;
            if (SortRender)
            {
                // Both orders leave the cells taken in this call in ascending order: walking 5, 4,
                // 3 and putting each first gives 3, 4, 5.
                if (ReverseRender)
                {
                    cell.Component!.Owner.SetAsFirstSibling();
                }
                else
                {
                    cell.Component!.Owner.SetAsLastSibling();
                }
            }
        }
    }

    /// <summary>The filler made instances of a pool: serve waiting cells of the window, at most a batch of them.</summary>
    private void OnInstancesReady(int poolIndex)
    {
        if (_destroyed || _scrollRect == null || _scrollRectData == null || _endIndex < _startIndex || GetTotalCount() == 0)
        {
            return;
        }

        var budget = _asyncPool?.BatchSize ?? 0;
        var served = 0;
        for (var i = 0; i <= _endIndex - _startIndex; i++)
        {
            var index = ReverseRender ? _endIndex - i : _startIndex + i;
            if (!_cells.TryGetValue(index, out var cell) || cell.Component != null || !cell.Requested || cell.PoolIndex != poolIndex)
            {
                continue;
            }

            var instance = PoolOf(poolIndex).GetRequestedObject(ContentRect);
            // The pool has nothing ready; the remaining cells stay marked and wait for the next
            // event.
            if (instance == null)
            {
                return;
            }

            cell.Requested = false;
            cell.Component = instance;
            _cells[index] = cell;
            UpdateCellRequest?.Invoke(instance.Transform, index);
            Place(ref cell);
            _cells[index] = cell;
            served++;
            // A batch size below 1 means no limit.
            if (budget >= 1 && served >= budget)
            {
                return;
            }
        }
    }

    private void Place(ref ScrollGridCell cell)
    {
        if (LayoutDriven || cell.Component == null)
        {
            return;
        }

        var position = GetCellPosition(cell.Index);
        cell.X = position.X;
        cell.Y = position.Y;
        if (cell.Component.Owner.Rect is { } rect)
        {
            // Anchored to the parent's top left corner, the origin GetCellPosition counts from.
            rect.AnchorMin = new Vector2(0, 1);
            rect.AnchorMax = new Vector2(0, 1);
            rect.AnchoredPosition = position + _deltaContent;
        }
    }

    private IAsyncScrollRectPool PoolOf(int poolIndex)
    {
        if (SharedPrefabSource != null)
        {
            return SharedPrefabSource;
        }

        if (PrefabSources is { Length: > 0 } sources && poolIndex >= 0 && poolIndex < sources.Length && sources[poolIndex] is { } pool)
        {
            return pool;
        }

        // Reached when the index has no pool of its own, such as index 3 with two sources.
        // Initialize does not finish without a default pool, hence no null check.
        return PrefabSource!;
    }

    private Component Take(int poolIndex) =>
        CustomScrollPool != null ? CustomScrollPool.GetObject(ContentRect, poolIndex) : PoolOf(poolIndex).GetObject(ContentRect, 0);

    private void GiveBack(int poolIndex, Component instance)
    {
        // Must choose by the same order as Take. Clear the cells before changing pools, or
        // instances go back to a pool they did not come from.
        if (CustomScrollPool != null)
        {
            CustomScrollPool.ReturnObject(instance);
        }
        else
        {
            PoolOf(poolIndex).ReturnObject(instance);
        }
    }
}
