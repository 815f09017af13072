using System.Numerics;
using Brix.Engine.Mathematics;

namespace Brix.Engine.Rendering;

/// <summary>
/// A sprite in world space, sized by its pixels per unit (or tiled over <see cref="TiledSize"/>, or nine-sliced over
/// <see cref="SlicedSize"/>) and placed by its pivot.
/// </summary>
public sealed class SpriteRenderer : WorldRenderer
{
    public Sprite? Sprite { get; set; }

    public Rgba Colour { get; set; } = Rgba.White;

    public Material? Material { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>When set, the sprite is repeated at its own size over this area (world units) instead of drawn once.</summary>
    public Vector2? TiledSize { get; set; }

    /// <summary>
    /// When set, the sprite is stretched over this area (world units) keeping its borders at their own size (sprite
    /// pixels at its pixels per unit), so a plate or gauge can change width without distorting its ends.
    /// </summary>
    public Vector2? SlicedSize { get; set; }

    /// <summary>The sprite's rect in local units (pivot at the origin).</summary>
    public RectF LocalBounds
    {
        get
        {
            if (Sprite == null)
            {
                return default;
            }

            var size = SlicedSize ?? TiledSize;
            var w = size?.X ?? Sprite.Width / Sprite.PixelsPerUnit;
            var h = size?.Y ?? Sprite.Height / Sprite.PixelsPerUnit;
            return new RectF(-Sprite.Pivot.X * w, -Sprite.Pivot.Y * h, w, h);
        }
    }

    protected internal override void Emit(DrawList list, in DrawItem template)
    {
        if (Sprite == null)
        {
            return;
        }

        var item = template;
        item.Kind = DrawKind.Sprite;
        item.Source = this;
        item.ToScreen = Transform.LocalToWorld * template.ToScreen;
        item.LocalRect = LocalBounds;
        item.Colour = Colour;
        item.Sprite = Sprite;
        item.Material = Material;
        item.FlipX = FlipX;
        item.FlipY = FlipY;
        list.Add(item);
    }
}
