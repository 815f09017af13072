namespace Brix.Engine.Rendering.Skin;

/// <summary>Anti-aliased coverage masks (one byte per pixel) for the generated UI shapes.</summary>
public static class ShapeCoverage
{
    /// <summary>A w x h rectangle with corners rounded by <paramref name="radius"/>, edges smoothed over one pixel.</summary>
    public static byte[] RoundedRect(int w, int h, float radius)
    {
        var mask = new byte[w * h];
        radius = Math.Clamp(radius, 0, Math.Min(w, h) / 2f);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                var dx = Math.Max(Math.Max(radius - px, px - (w - radius)), 0);
                var dy = Math.Max(Math.Max(radius - py, py - (h - radius)), 0);
                var outside = MathF.Sqrt(dx * dx + dy * dy) - radius;
                // Straight edges: the distance to the nearest side.
                var edge = Math.Min(Math.Min(px, w - px), Math.Min(py, h - py));
                var d = dx > 0 && dy > 0 ? outside : -edge;
                mask[y * w + x] = Coverage(d);
            }
        }
        return mask;
    }

    /// <summary>A filled circle of diameter <paramref name="size"/>.</summary>
    public static byte[] Circle(int size) => RoundedRect(size, size, size / 2f);

    /// <summary>A soft round glow: full in the middle, fading to nothing at the rim.</summary>
    public static byte[] Glow(int size)
    {
        var mask = new byte[size * size];
        var c = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - c) / c;
                var dy = (y + 0.5f - c) / c;
                var t = Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy), 0, 1);
                mask[y * size + x] = (byte)MathF.Round(255 * MathF.Pow(t, 1.3f));
            }
        }
        return mask;
    }

    /// <summary>A top-to-bottom ramp from opaque to clear, for shading panels.</summary>
    public static byte[] VerticalFade(int w, int h)
    {
        var mask = new byte[w * h];
        for (var y = 0; y < h; y++)
        {
            var a = (byte)MathF.Round(255 * (1 - (y + 0.5f) / h));
            mask.AsSpan(y * w, w).Fill(a);
        }
        return mask;
    }

    // d is the signed distance from the edge, negative inside.
    private static byte Coverage(float d) => (byte)MathF.Round(255 * Math.Clamp(0.5f - d, 0, 1));
}
