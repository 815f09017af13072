using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework;

/// <summary>Where a rect sits in its parent, named instead of written as anchor numbers.</summary>
public static class Place
{
    /// <summary>Fills the parent, inset on every side.</summary>
    public static SceneObject Fill(this SceneObject o, float inset = 0) => o.Fill(inset, inset, inset, inset);

    public static SceneObject Fill(this SceneObject o, float left, float bottom, float right, float top)
    {
        var r = Rect(o);
        r.FitParent();
        r.OffsetMin = new Vector2(left, bottom);
        r.OffsetMax = new Vector2(-right, -top);
        return o;
    }

    /// <summary>A fixed size at the parent's centre, moved by an offset (y up).</summary>
    public static SceneObject Centre(this SceneObject o, Vector2 size, Vector2 offset = default) => o.At(new Vector2(0.5f, 0.5f), size, offset);

    /// <summary>A fixed size pinned to a point of the parent given in 0..1 (x right, y up); the rect's own matching point sits there.</summary>
    public static SceneObject At(this SceneObject o, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        Rect(o).Place(anchor, anchor, anchor, offset, size);
        return o;
    }

    public static SceneObject Top(this SceneObject o, Vector2 size, float down = 0) => o.At(new Vector2(0.5f, 1), size, new Vector2(0, -down));

    public static SceneObject Bottom(this SceneObject o, Vector2 size, float up = 0) => o.At(new Vector2(0.5f, 0), size, new Vector2(0, up));

    public static SceneObject TopLeft(this SceneObject o, Vector2 size, Vector2 inset = default) => o.At(new Vector2(0, 1), size, new Vector2(inset.X, -inset.Y));

    public static SceneObject TopRight(this SceneObject o, Vector2 size, Vector2 inset = default) => o.At(new Vector2(1, 1), size, new Vector2(-inset.X, -inset.Y));

    /// <summary>A band across the parent's top, <paramref name="height"/> high, inset from the sides.</summary>
    public static SceneObject TopBand(this SceneObject o, float height, float down = 0, float sides = 0)
    {
        Rect(o).Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -down), new Vector2(-2 * sides, height));
        return o;
    }

    /// <summary>A band across the parent's bottom.</summary>
    public static SceneObject BottomBand(this SceneObject o, float height, float up = 0, float sides = 0)
    {
        Rect(o).Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, up), new Vector2(-2 * sides, height));
        return o;
    }

    /// <summary>The size a layout group gives this child.</summary>
    public static SceneObject Sized(this SceneObject o, Vector2 size)
    {
        Rect(o).SizeDelta = size;
        return o;
    }

    private static RectTransform Rect(SceneObject o) => o.Rect ?? throw new InvalidOperationException(o.Name + " has no rect transform.");
}
