using System.Numerics;
using Brix.Engine.Raylib.Graphics;
using Brix.Engine.Raylib.Render;
using Raylib_cs;

namespace Brix.Engine.Raylib.Text;

/// <summary>Turns runs of text into glyph quads on the shared atlas.</summary>
public sealed class TextPainter
{
    /// <summary>Maps a y-up local space onto the screen one to one (local y = minus screen y).</summary>
    public static readonly Matrix3x2 ScreenSpace = Matrix3x2.CreateScale(1, -1);

    private readonly AtlasPages _atlas;

    public TextPainter(AtlasPages atlas)
    {
        _atlas = atlas;
    }

    /// <summary>
    /// Queues one line of text in a local, y-up space: the pen starts at x, <paramref name="baseline"/> is the
    /// baseline's y and <paramref name="size"/> the em size, all in local units. <paramref name="pixelsPerUnit"/>
    /// is physical pixels per local unit, which picks the raster size. Returns the pen's end x.
    /// </summary>
    public float Line(QuadQueue queue, FontFace face, ReadOnlySpan<char> text, in Matrix3x2 toScreen, float x, float baseline,
        float size, float pixelsPerUnit, Color color, int clip = 0, int material = Materials.Default)
    {
        var raster = face.RasterFor(size * pixelsPerUnit);
        // Local units per raster pixel; the glyph box is size x BoxHeight tall, its top Ascent above the baseline.
        var scale = size * face.Metrics.BoxHeight / raster;
        var top = baseline + size * face.Metrics.Ascent;
        var inv = 1f / _atlas.PageSize;
        face.Prepare(text, raster);
        var pen = x;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            var glyph = face.GlyphAt(cp, raster);
            if (glyph.HasImage)
            {
                var r = glyph.Region;
                var gx = pen + glyph.OffsetX * scale;
                var gy = top - glyph.OffsetY * scale;
                var key = new DrawKey(_atlas.Texture(r.Page).Id, material, clip);
                queue.Add(QuadGeometry.FromLocal(toScreen, gx, gy - r.Height * scale, gx + r.Width * scale, gy,
                    r.X * inv, r.Y * inv, (r.X + r.Width) * inv, (r.Y + r.Height) * inv, color, key));
            }
            pen += face.Advance(cp, size);
        }
        return pen;
    }

    /// <summary>The width of a line at an em size, in the size's units.</summary>
    public static float Measure(FontFace face, ReadOnlySpan<char> text, float size)
    {
        var w = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            w += face.Advance(rune.Value, size);
        }

        return w;
    }
}
