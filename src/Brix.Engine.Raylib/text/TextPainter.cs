using System.Numerics;
using System.Text;
using Brix.Engine.Raylib.Graphics;
using Brix.Engine.Raylib.Render;
using Raylib_cs;

namespace Brix.Engine.Raylib.Text;

/// <summary>Turns runs of text into glyph quads on the shared atlas.</summary>
public sealed class TextPainter
{
    private readonly AtlasPages _atlas;

    public TextPainter(AtlasPages atlas)
    {
        _atlas = atlas;
    }

    /// <summary>
    /// Queues one line. (x, y) is the top-left of the line box and <paramref name="size"/> its height, both in
    /// screen units; <paramref name="pixelScale"/> is physical pixels per screen unit. Returns the pen's end x.
    /// </summary>
    public float Line(QuadQueue queue, FontFace face, ReadOnlySpan<char> text, float x, float y, float size, float pixelScale,
        Color color, int clip = 0, int material = Materials.Default, float rotation = 0, Vector2 pivot = default)
    {
        var raster = FontSizes.Raster(size * pixelScale);
        var scale = size / raster;
        var pen = x;
        var (sin, cos) = MathF.SinCos(rotation);
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            var glyph = face.GlyphAt(cp, raster);
            if (glyph.HasImage)
            {
                var r = glyph.Region;
                var gx = pen + glyph.OffsetX * scale;
                var gy = y + glyph.OffsetY * scale;
                var dest = new ScreenRect(gx, gy, gx + r.Width * scale, gy + r.Height * scale);
                var inv = 1f / _atlas.PageSize;
                var key = new DrawKey(_atlas.Texture(r.Page).Id, material, clip);
                var quad = Quad.Axis(key, dest, r.X * inv, r.Y * inv, (r.X + r.Width) * inv, (r.Y + r.Height) * inv, color);
                if (rotation != 0)
                    Rotate(ref quad, pivot, sin, cos);
                queue.Add(quad);
            }
            pen += face.Advance(cp, size);
        }
        return pen;
    }

    /// <summary>The width of a line at a text size, in the size's units.</summary>
    public static float Measure(FontFace face, ReadOnlySpan<char> text, float size)
    {
        var w = 0f;
        foreach (var rune in text.EnumerateRunes())
            w += face.Advance(rune.Value, size);
        return w;
    }

    private static void Rotate(ref Quad q, Vector2 pivot, float sin, float cos)
    {
        q.TopLeft = Turn(q.TopLeft, pivot, sin, cos);
        q.TopRight = Turn(q.TopRight, pivot, sin, cos);
        q.BottomRight = Turn(q.BottomRight, pivot, sin, cos);
        q.BottomLeft = Turn(q.BottomLeft, pivot, sin, cos);
    }

    private static Vector2 Turn(Vector2 p, Vector2 pivot, float sin, float cos)
    {
        var d = p - pivot;
        return pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }
}
