using System.Numerics;
using Brix.Engine.Mathematics;

namespace Brix.Engine.Rendering;

/// <summary>
/// A region of a texture. <see cref="Region"/> is in texture pixels from the image's top-left (as stored on disk);
/// <see cref="Pivot"/> is normalized from the region's bottom-left; <see cref="Border"/> holds the 9-slice borders in
/// pixels in the order left, bottom, right, top.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectF region, Vector2? pivot = null, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Name = name;
        Texture = texture;
        Region = region;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite Whole(string name, Texture texture, Vector2? pivot = null, Vector4 border = default, float pixelsPerUnit = 100f) =>
        new(name, texture, new RectF(0, 0, texture.Width, texture.Height), pivot, border, pixelsPerUnit);

    public string Name { get; }

    public Texture Texture { get; }

    public RectF Region { get; }

    public Vector2 Pivot { get; }

    /// <summary>Left, bottom, right, top borders in pixels (X, Y, Z, W).</summary>
    public Vector4 Border { get; }

    /// <summary>Texture pixels per world unit for world sprite renderers.</summary>
    public float PixelsPerUnit { get; }

    public float Width => Region.Width;

    public float Height => Region.Height;

    public bool HasBorder => Border != Vector4.Zero;

    public override string ToString() => Name;
}
