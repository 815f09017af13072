/*
 * Stacks the participating children along one axis, chosen by the subclass through Vertical, and
 * aligns them on the other. A rebuild reads PreferredSize first, because that getter has Collect
 * refill the shared list of rects and sizes which the placing loop then walks. The total it
 * returns also decides where the first child starts.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Text;

namespace Brix.Engine.Layout;

/// <summary>
/// Places the participating children in a row or a column: padding, spacing, child alignment, and optionally the
/// children's sizes (their preferred size, or stretched across when force-expanded).
/// </summary>
public abstract class LinearLayoutGroup : Component, ILayoutController, ILayoutSize, IRequiresRect
{
    [NotCopied] private readonly List<(RectTransform Rect, Vector2 Size)> _children = [];

    public Padding Padding { get; set; }

    public float Spacing { get; set; }

    /// <summary>Where the children sit when they do not fill the rect.</summary>
    public TextAlignment ChildAlignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Set the children's width / height to their preferred size.</summary>
    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    /// <summary>Stretch the children across the free space of the cross axis.</summary>
    public bool ExpandChildWidth { get; set; }

    public bool ExpandChildHeight { get; set; }

    protected abstract bool Vertical { get; }

    public int LayoutOrder => 1;

    /// <summary>
    /// Sizes add up along the axis and the largest counts across it: heights 20, 30 and 40 with
    /// spacing 5 give 100 before padding. Stretching is left out, so it does not raise the
    /// preferred size.
    /// </summary>
    public Vector2 PreferredSize
    {
        get
        {
            Collect();
            float along = 0, across = 0;
            foreach (var (_, size) in _children)
            {
                along += Vertical ? size.Y : size.X;
                across = MathF.Max(across, Vertical ? size.X : size.Y);
            }
            if (_children.Count > 1)
            {
                along += Spacing * (_children.Count - 1);
            }

            return Vertical
                ? new Vector2(across + Padding.Horizontal, along + Padding.Vertical)
                : new Vector2(along + Padding.Horizontal, across + Padding.Vertical);
        }
    }

    public void RebuildLayout()
    {
        var rect = (RectTransform)Transform;
        var area = rect.Size;
        var total = PreferredSize;
        // The alignment's number is read as a 3 by 3 grid, column by remainder and row by
        // quotient, each turned into 0, 0.5 or 1. Value 5 gives 1 and 0.5, so reordering the enum
        // would move children.
        var (hf, vf) = ((int)ChildAlignment % 3 * 0.5f, (int)ChildAlignment / 3 * 0.5f);
        var innerW = area.X - Padding.Horizontal;
        var innerH = area.Y - Padding.Vertical;
        // The total already includes the padding, so the difference is purely free space. A height
        // of 200 with a total of 100 and a factor of 0.5 starts 50 below the top padding.
        var pos = Vertical ? Padding.Top + (area.Y - total.Y) * vf : Padding.Left + (area.X - total.X) * hf;
        foreach (var (child, preferred) in _children)
        {
            var size = preferred;
            if (Vertical && ExpandChildWidth)
            {
                size.X = innerW;
            }

            if (!Vertical && ExpandChildHeight)
            {
                size.Y = innerH;
            }

            // An axis the group does not control or stretch keeps the child's own size when
            // placed.
            var setW = ControlChildWidth || (Vertical && ExpandChildWidth);
            var setH = ControlChildHeight || (!Vertical && ExpandChildHeight);
            // Alignment and advance use the scaled extent, while PlaceTopLeft gets the unscaled
            // size and applies the scale itself.
            var scaled = size * new Vector2(child.LocalScale.X, child.LocalScale.Y);
            if (Vertical)
            {
                var x = Padding.Left + (innerW - scaled.X) * hf;
                LayoutSizes.PlaceTopLeft(child, x, pos, size, setW, setH);
                pos += scaled.Y + Spacing;
            }
            else
            {
                var y = Padding.Top + (innerH - scaled.Y) * vf;
                LayoutSizes.PlaceTopLeft(child, pos, y, size, setW, setH);
                pos += scaled.X + Spacing;
            }
        }
    }

    private void Collect()
    {
        _children.Clear();
        foreach (var c in Owner.ChildList)
        {
            if (!LayoutSizes.Participates(c))
            {
                continue;
            }

            var rect = (RectTransform)c.Transform;
            // Preferred sizes are looked up only when an axis is controlled; an uncontrolled axis
            // then goes back to the current rect size.
            var size = ControlChildWidth || ControlChildHeight ? LayoutSizes.Preferred(c) : rect.Size;
            if (!ControlChildWidth)
            {
                size.X = rect.Size.X;
            }

            if (!ControlChildHeight)
            {
                size.Y = rect.Size.Y;
            }

            _children.Add((rect, size));
        }
    }

    protected internal override void OnEnabled() => Host.Layout.ForceRebuildLater(Owner);

    protected internal override void OnDisabled() => Host.Layout.ForceRebuildLater(Owner);
}
