using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Engine.Layout;

/// <summary>How layout reads a child's size: a layout element's values first, then other size sources, then the rect.</summary>
public static class LayoutSizes
{
    /// <summary>Whether a child takes part in its parent's layout.</summary>
    public static bool Participates(SceneObject child) =>
        child.ActiveInHierarchy && !child.IsDestroyed && child.Transform is RectTransform
        && child.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true };

    /// <summary>The preferred size, falling back to the current rect size per axis.</summary>
    public static Vector2 Preferred(SceneObject obj)
    {
        var rect = (RectTransform)obj.Transform;
        var size = rect.Size;
        var w = -1f;
        var h = -1f;
        foreach (var c in obj.ComponentList)
        {
            if (!c.Enabled || c.IsDestroyed)
            {
                continue;
            }

            if (c is LayoutElement e)
            {
                if (e.PreferredWidth >= 0)
                {
                    w = e.PreferredWidth;
                }

                if (e.PreferredHeight >= 0)
                {
                    h = e.PreferredHeight;
                }
            }
        }
        foreach (var c in obj.ComponentList)
        {
            if (!c.Enabled || c.IsDestroyed || c is LayoutElement || c is not ILayoutSize source)
            {
                continue;
            }

            var p = c is Label label && label.Wrap ? new Vector2(label.PreferredSize.X, label.PreferredHeight(w >= 0 ? w : size.X)) : source.PreferredSize;
            if (w < 0 && p.X >= 0)
            {
                w = p.X;
            }

            if (h < 0 && p.Y >= 0)
            {
                h = p.Y;
            }
        }
        return new Vector2(w >= 0 ? w : size.X, h >= 0 ? h : size.Y);
    }

    /// <summary>Places a child by its top-left corner inside the parent rect (y measured downward), keeping its pivot.</summary>
    public static void PlaceTopLeft(RectTransform child, float x, float y, Vector2 size, bool setWidth, bool setHeight)
    {
        var topLeft = new Vector2(0, 1);
        if (child.AnchorMin != topLeft)
        {
            child.AnchorMin = topLeft;
        }

        if (child.AnchorMax != topLeft)
        {
            child.AnchorMax = topLeft;
        }

        var current = child.SizeDelta;
        var sd = new Vector2(setWidth ? size.X : current.X, setHeight ? size.Y : current.Y);
        if (sd != current)
        {
            child.SizeDelta = sd;
        }

        var scale = child.LocalScale;
        var pivot = child.Pivot;
        var pos = new Vector2(x + sd.X * pivot.X * scale.X, -(y + sd.Y * (1 - pivot.Y) * scale.Y));
        if (child.AnchoredPosition != pos)
        {
            child.AnchoredPosition = pos;
        }
    }
}
