/*
 * Watches the grid's child count each frame and lays out again only when it changes. OnStart
 * records the content's size and position, and later layouts compute from those values, so growth
 * does not accumulate and the content can shrink back. Nothing happens without a grid, a content
 * rect and a rect of its own.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Layout;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>
/// Grows a content rect with the children of the grid on this object: columns fill up to <see cref="MaxCellsInRow"/>
/// before a new row starts; once the row limit is reached the grid keeps widening and is anchored left.
/// </summary>
public sealed class ResizeContentToFitGridLayout : Component
{
    [NotCopied] private Vector2 _baseSize;
    [NotCopied] private Vector2 _basePos;
    [NotCopied] private int _childCount;
    [NotCopied] private GridLayoutGroup? _gridLayoutGroup;

    public RectTransform? Content { get; set; }

    public int MaxCellsInRow { get; set; } = 1;

    /// <summary>0 means no limit.</summary>
    public int MaxRows { get; set; }

    public Vector2 ContentPadding { get; set; }

    protected override void OnStart()
    {
        _gridLayoutGroup = Owner.GetComponent<GridLayoutGroup>();
        if (Content != null)
        {
            _baseSize = Content.SizeDelta;
            _basePos = Content.AnchoredPosition;
        }
    }

    protected override void OnUpdate()
    {
        if (_gridLayoutGroup == null || Content == null || Rect == null || Owner.ChildCount == _childCount)
        {
            return;
        }

        _childCount = Owner.ChildCount;
        // An emptied grid keeps its last layout; the stored count still lets the next child
        // trigger a new one.
        if (_childCount == 0)
        {
            return;
        }

        // Finds the first shape that holds all children. With 3 cells per row and no row limit, 4
        // children give 2 columns by 2 rows; with a limit of 2 rows, 7 children give 4 columns by
        // 2 rows.
        int columns = 1, rows = 1;
        while (columns * rows < _childCount)
        {
            columns++;
            if (columns > MaxCellsInRow && (MaxRows == 0 || rows < MaxRows))
            {
                columns = 1;
                rows++;
            }
        }

        _gridLayoutGroup.ColumnCount = columns;
        var anchor = 0.5f;
        var offset = 0f;
        if (columns > MaxCellsInRow)
        {
            // The grid already has the full column count; only the content width is capped here,
            // with half a cell added.
            columns = MaxCellsInRow;
            anchor = 0;
            offset = _gridLayoutGroup.CellSize.X / 2;
        }

        Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = new Vector2(anchor, 1);
        var cell = _gridLayoutGroup.CellSize;
        var spacing = _gridLayoutGroup.Spacing;
        var width = MathF.Max(_baseSize.X, offset + ContentPadding.X + (cell.X + spacing.X) * columns);
        // The base height already covers the first row, so only further rows add to it.
        var height = ContentPadding.Y + (cell.Y + spacing.Y) * (rows - 1) + _baseSize.Y;
        Content.SizeDelta = new Vector2(width, height);
        Content.AnchoredPosition = _basePos;
    }
}
