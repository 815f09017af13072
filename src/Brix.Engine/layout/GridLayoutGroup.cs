/*
 * Lays out the participating children as a grid of equal cells and reports the size of that grid.
 * A rebuild first reads PreferredSize, which refills the shared child list through Collect, then
 * works out the same column count and places each child by its index. The list is only as fresh as
 * the last such read.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Text;

namespace Brix.Engine.Layout;

/// <summary>
/// Children in cells of one size, row by row from the upper left. With <see cref="ColumnCount"/> 0 as many columns as
/// the width allows; otherwise that fixed number. The block of cells is placed by the child alignment.
/// </summary>
public sealed class GridLayoutGroup : Component, ILayoutController, ILayoutSize, IRequiresRect
{
    [NotCopied] private readonly List<RectTransform> _children = [];

    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public Padding Padding { get; set; }

    /// <summary>0 = flexible.</summary>
    public int ColumnCount { get; set; }

    public TextAlignment ChildAlignment { get; set; } = TextAlignment.UpperLeft;

    public int LayoutOrder => 1;

    private int Columns(float width)
    {
        if (ColumnCount > 0)
        {
            return ColumnCount;
        }

        // One spacing is added because n cells have only n - 1 gaps: width 320, cells 100 and
        // spacing 10 give 330 / 110 = 3 columns. The small tolerance keeps rounding from losing a
        // column that just fits.
        var inner = width - Padding.Horizontal + Spacing.X;
        return Math.Max(1, (int)MathF.Floor((inner + 0.001f) / (CellSize.X + Spacing.X)));
    }

    public Vector2 PreferredSize
    {
        get
        {
            Collect();
            // Capped at the child count, so a short single row is aligned by its real width. With
            // no children this is 1, which keeps the division below valid.
            var cols = Math.Min(Columns(((RectTransform)Transform).Width), Math.Max(1, _children.Count));
            // Rounds up: 7 children in 3 columns make 3 rows.
            var rows = (_children.Count + cols - 1) / cols;
            return new Vector2(
                Padding.Horizontal + cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X,
                Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
        }
    }

    public void RebuildLayout()
    {
        var rect = (RectTransform)Transform;
        var block = PreferredSize;
        var cols = Math.Min(Columns(rect.Width), Math.Max(1, _children.Count));
        var (hf, vf) = ((int)ChildAlignment % 3 * 0.5f, (int)ChildAlignment / 3 * 0.5f);
        var x0 = Padding.Left + (rect.Width - block.X) * hf;
        var y0 = Padding.Top + (rect.Height - block.Y) * vf;
        for (var i = 0; i < _children.Count; i++)
        {
            var col = i % cols;
            var row = i / cols;
            LayoutSizes.PlaceTopLeft(_children[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize, true, true);
        }
    }

    private void Collect()
    {
        _children.Clear();
        foreach (var c in Owner.ChildList)
        {
            if (LayoutSizes.Participates(c))
            {
                _children.Add((RectTransform)c.Transform);
            }
        }
    }

    protected internal override void OnEnabled() => Host.Layout.ForceRebuildLater(Owner);
}
