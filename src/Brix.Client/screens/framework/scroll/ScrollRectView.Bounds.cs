using System.Numerics;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>The content and view boxes, the offset back inside them, the rubber band and the spring.</summary>
public sealed partial class ScrollRectView
{
    /// <summary>How far the content must move, after a trial move by <paramref name="delta"/>, to be back inside the view.</summary>
    public Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementTypeID.Unrestricted)
        {
            return offset;
        }

        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            var minOffset = _viewBounds.X - min.X;
            var maxOffset = _viewBounds.XMax - max.X;
            offset.X = minOffset < -Tolerance ? minOffset : maxOffset > Tolerance ? maxOffset : 0;
        }

        if (Vertical)
        {
            var minOffset = _viewBounds.Y - min.Y;
            var maxOffset = _viewBounds.YMax - max.Y;
            offset.Y = maxOffset > Tolerance ? maxOffset : minOffset < -Tolerance ? minOffset : 0;
        }

        return offset;
    }

    /// <summary>The farther the content is pulled past an end, the less it follows, never more than one view size.</summary>
    public static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / MathF.Max(viewSize, 1e-5f) + 1)) * viewSize * MathF.Sign(overStretching);

    public static bool IsCloseToZero(Vector2 v) => MathF.Abs(v.X) < Tolerance && MathF.Abs(v.Y) < Tolerance;

    /// <summary>Refreshes the view and content boxes in the viewport's local space.</summary>
    public void UpdateBounds()
    {
        _viewBounds = ViewRect.LocalRect;
        _contentBounds = GetBounds();
        AdjustBounds();
    }

    /// <summary>The content's corners in the viewport's local space.</summary>
    public RectF GetBounds()
    {
        if (Content == null)
        {
            return default;
        }

        var toView = Content.LocalToWorld * ViewRect.WorldToLocal;
        var r = Content.LocalRect;
        var a = Vector2.Transform(r.Min, toView);
        var b = Vector2.Transform(r.Max, toView);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), toView);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), toView);
        return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Content smaller than the view counts as view-sized around its pivot, so it never scrolls.</summary>
    public void AdjustBounds()
    {
        if (Content == null)
        {
            return;
        }

        var excess = _viewBounds.Size - _contentBounds.Size;
        var centre = _contentBounds.Center;
        var size = _contentBounds.Size;
        var pivot = Content.Pivot;
        if (excess.X > 0)
        {
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = _viewBounds.Width;
        }

        if (excess.Y > 0)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = _viewBounds.Height;
        }

        _contentBounds = RectF.FromMinMax(centre - size / 2, centre + size / 2);
    }

    public void UpdatePrevData()
    {
        _prevPosition = ContentAnchoredPosition;
        _prevViewBounds = _viewBounds;
        _prevContentBounds = _contentBounds;
    }
}
