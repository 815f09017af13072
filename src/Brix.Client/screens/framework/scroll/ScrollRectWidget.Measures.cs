/*
 * Converts item indices to content coordinates and the scroll position back to indices, along Y
 * for vertical lists and X for horizontal ones. Equal cells are computed from one step, cell size
 * plus spacing; variable sizes use a table of running starts that SetContentSize rebuilds. The
 * scroll measures all go through ScrollOffset, which reads _contentPosition, so callers refresh
 * that field from the content first. SetContentSize must run before RecomputePages, which uses the
 * stored length.
 */
using System.Numerics;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>Where cells go and how far the list has scrolled: placement, content size, pages and the scroll measures.</summary>
public sealed partial class ScrollRectWidget
{
    /// <summary>The centre of the item's cell in content coordinates (y negative downward).</summary>
    public Vector2 GetCellPosition(int index)
    {
        var c = ContentConstraintCount;
        var vertical = _scrollRect == null || Vertical;
        // With 3 columns, 100 by 100 cells and spacing 10, item 7 is in column 1, row 2, so its
        // centre without padding is at (160, -270).
        var column = vertical ? index % c : index / c;
        var row = vertical ? index / c : index % c;
        var size = _scrollRectData?.GetCellSizeByIndex(index, CellSize) ?? CellSize;
        var extraX = index >= _cellIndexOffset ? _cellLeftOffset : 0;
        var extraY = index >= _cellIndexOffset ? _cellTopOffset : 0;
        var x = size.X / 2 + ContentPadding.Left + (ContentSpacing.X + size.X) * column + extraX;
        var y = -ContentPadding.Top - size.Y / 2 - (ContentSpacing.Y + size.Y) * row - extraY;
        if (VariableCellSize)
        {
            // There is one cell per line here, so the summed lengths before the item replace line
            // times step; the cross axis keeps the value above.
            var before = VariableStart(index);
            if (vertical)
            {
                y = -ContentPadding.Top - size.Y / 2 - extraY - before;
            }
            else
            {
                x = size.X / 2 + ContentPadding.Left + extraX + before;
            }
        }

        return new Vector2(x, y);
    }

    public bool IsItemOnIndexVisible(int index)
    {
        if (_scrollRect == null)
        {
            return false;
        }

        var h = _scrollRectData?.GetCellSizeByIndex(index, Vector2.Zero).Y ?? 0;
        // The cell's top edge relative to the view's top, negative when below it. An item counts
        // as visible while its top is inside the view and at least its upper half fits: in a view
        // of 400, a cell of 100 passes down to 350.
        var c = GetCellPosition(index).Y + h / 2 + ContentRect.AnchoredPosition.Y;
        return c <= 0 && -c <= _scrollRect.ViewRect.Height - h / 2;
    }

    public int GetPage() => (int)MathF.Floor(ScrollOffset() / ViewSize());

    /// <summary>How many lines the view shows at once.</summary>
    public int GetLinesPerView() => _linesPerView;

    /// <summary>The cell size plus the spacing along the scroll axis.</summary>
    public float GetCellSizeWithSpacing() =>
        _scrollRect == null || Vertical ? CellSize.Y + ContentSpacing.Y : CellSize.X + ContentSpacing.X;

    /// <summary>The content length along the scroll axis.</summary>
    public float GetContentSize() => _scrollRect == null || Vertical ? _contentSize.Y : _contentSize.X;

    private void SetContentSize(int lines)
    {
        var content = ContentRect;
        var vertical = Vertical;
        var padding = vertical ? ContentPadding.Top + ContentPadding.Bottom : ContentPadding.Left + ContentPadding.Right;
        var extra = vertical ? _cellTopOffset : _cellLeftOffset;
        float length;
        if (VariableCellSize)
        {
            RebuildVariableStarts(lines);
            length = extra + padding + _variableStarts[lines];
        }
        else
        {
            // Spacing is counted after the last line too: 4 lines of 100 with spacing 10 give 440.
            length = extra + padding + GetCellSizeWithSpacing() * lines;
        }

        content.SetSize(vertical ? 1 : 0, length);
        // Read back from the rect, so later measures use the size it really has.
        _contentSize = content.Size;
    }

    private void RebuildVariableStarts(int items)
    {
        if (_variableStarts.Length < items + 1)
        {
            // One entry more than the items, for the end of the last one. Old values are not
            // copied because the loop below writes them all; doubling limits reallocations as the
            // list grows.
            _variableStarts = new float[Math.Max(items + 1, _variableStarts.Length * 2)];
        }

        var vertical = _scrollRect == null || Vertical;
        var spacing = vertical ? ContentSpacing.Y : ContentSpacing.X;
        _variableStarts[0] = 0;
        for (var k = 0; k < items; k++)
        {
            var size = _scrollRectData?.GetCellSizeByIndex(k, CellSize) ?? CellSize;
            // Sizes 100 and 50 with spacing 10 give the starts 0, 110, 170.
            _variableStarts[k + 1] = _variableStarts[k] + spacing + (vertical ? size.Y : size.X);
        }

        _variableCount = items;
    }

    /// <summary>The summed length of the items before <paramref name="index"/>.</summary>
    private float VariableStart(int index)
    {
        // Only a missing entry triggers a rebuild. Sizes that changed within the covered range are
        // picked up when the content is sized again.
        if (index > _variableCount)
        {
            RebuildVariableStarts(Math.Max(index, GetTotalCount()));
        }

        return _variableStarts[Math.Max(0, index)];
    }

    private void RecomputePages()
    {
        var vertical = Vertical;
        var padding = vertical ? ContentPadding.Top + ContentPadding.Bottom : ContentPadding.Left + ContentPadding.Right;
        var view = ViewSize();
        _numberOfPages = Math.Max(1, (int)MathF.Ceiling((GetContentSize() - padding) / view));
        _linesPerView = LinesFitting();
    }

    private int LinesFitting()
    {
        var step = GetCellSizeWithSpacing();
        // A partly shown line counts: a view of 400 with a step of 110 gives 4.
        return step > 0 ? (int)MathF.Ceiling(ViewSize() / step) : 1;
    }

    private float ViewSize()
    {
        var rect = _viewRect ?? Rect;
        var size = rect == null ? 0 : _scrollRect == null || Vertical ? rect.Height : rect.Width;
        // Never zero, because the page and update measures divide by it.
        return size == 0 ? 1 : size;
    }

    private float ScrollOffset()
    {
        var p = _contentPosition;
        var d = _defaultContentPosition;
        // In a vertical list with top padding 20, content moved by 300 gives 280. The result is
        // unsigned, so pulling the content back past its start also gives a positive offset.
        return _scrollRect == null || Vertical ? MathF.Abs(d.Y - p.Y + ContentPadding.Top) : MathF.Abs(d.X - p.X + ContentPadding.Left);
    }

    private int FirstVisibleIndex()
    {
        var offset = ScrollOffset();
        if (!VariableCellSize)
        {
            var step = GetCellSizeWithSpacing();
            // Rounds to the nearest line, so the index advances once about half a line has
            // scrolled out: offset 160, step 100 and 3 per line give item 6.
            return step > 0 ? (int)MathF.Round(offset / step) * ContentConstraintCount : 0;
        }

        // The first item whose end reaches the offset; none (or an empty list) gives 0.
        var count = GetTotalCount();
        if (count == 0)
        {
            return 0;
        }

        VariableStart(count);
        int lo = 0, hi = count - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            // Entry mid + 1 is where item mid ends, spacing included. The search keeps the lowest
            // match: with starts 0, 110, 170 and offset 120 it finds item 1.
            if (offset - _variableStarts[mid + 1] <= 0)
            {
                found = mid;
                hi = mid - 1;
            }
            else
            {
                lo = mid + 1;
            }
        }

        return found < 0 ? 0 : found;
    }

    private float FloatIndex()
    {
        var step = GetCellSizeWithSpacing();
        // Two decimals keep tiny movements from raising the change event. Offset 160, step 100 and
        // 3 per line give 4.8.
        return step > 0 ? MathF.Round(ScrollOffset() / step * ContentConstraintCount, 2, MidpointRounding.ToEven) : 0;
    }

    /// <summary>
    /// A view of 400 with threshold 4 changes this about every 100 units: offset 240 gives 2,
    /// offset 260 gives 3.
    /// </summary>
    private int CurrentUpdateIndex() => (int)MathF.Round(ScrollOffset() / (ViewSize() / _updateThreshold));
}
