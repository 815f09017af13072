using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Engine.Rendering;

/// <summary>
/// One thing to draw, in painter's order. <see cref="ToScreen"/> maps the source's local space (y-up) to window
/// pixels (y-down, origin top-left); <see cref="LocalRect"/> is the area to fill in local space.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;

    /// <summary>The component that produced the item (Image, Label, SpriteRenderer, ParticleEmitter, LineRenderer).</summary>
    public Component Source;

    public Matrix3x2 ToScreen;

    public RectF LocalRect;

    /// <summary>Final colour: the source's colour with canvas-group alpha multiplied in.</summary>
    public Rgba Colour;

    public Sprite? Sprite;

    public Material? Material;

    /// <summary>When <see cref="Clipped"/>, draw only inside this window-pixel rectangle (y-down).</summary>
    public RectF Clip;

    public bool Clipped;

    /// <summary>Whether pointer hit testing considers this item.</summary>
    public bool Raycast;

    /// <summary>The camera drawing it; null for screen-overlay canvases.</summary>
    public Camera? Camera;

    /// <summary>The canvas it belongs to (null for world renderers).</summary>
    public Canvas? Canvas;

    /// <summary>The sorting order it was sorted by.</summary>
    public int SortingOrder;

    /// <summary>Mirror the sprite horizontally / vertically.</summary>
    public bool FlipX, FlipY;

    /// <summary>The four corners in window pixels: bottom-left, top-left, top-right, bottom-right of the local rect.</summary>
    public readonly void GetScreenCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), ToScreen);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), ToScreen);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), ToScreen);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), ToScreen);
    }

    /// <summary>Whether a window-pixel point falls on the item (inside its local rect and its clip).</summary>
    public readonly bool Contains(Vector2 screen)
    {
        if (Clipped && !Clip.Contains(screen))
        {
            return false;
        }

        if (!Matrix3x2.Invert(ToScreen, out var inv))
        {
            return false;
        }

        return LocalRect.Contains(Vector2.Transform(screen, inv));
    }
}
