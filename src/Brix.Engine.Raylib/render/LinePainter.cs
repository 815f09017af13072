/*
 * Turns each pair of neighbouring points into one screen-space quad on the caller's QuadQueue,
 * which draws it when flushed. Paint copies the points into a shared list, works out one key,
 * half-width and tint for the whole item, then walks the segments.
 */
using System.Numerics;
using Brix.Engine.Raylib.Graphics;
using Brix.Engine.Rendering;

namespace Brix.Engine.Raylib.Render;

/// <summary>Quads for polylines (line renderers, rays) and trails, which fade from their newest point to their oldest.</summary>
public sealed class LinePainter
{
    /// <summary>
    /// Scratch list refilled by each Paint call, so calls on one instance must not overlap.
    /// </summary>
    private readonly List<Vector2> _points = new();
    private readonly SkinAtlas _skin;

    public LinePainter(SkinAtlas skin)
    {
        _skin = skin;
    }

    public void Paint(QuadQueue queue, in DrawItem item, int clip, int material)
    {
        _points.Clear();
        float width;
        var fade = false;
        switch (item.Source)
        {
            case LineRenderer line:
                _points.AddRange(line.Points);
                width = line.Width;
                break;
            case TrailRenderer trail:
                _points.AddRange(trail.Points);
                width = trail.Width;
                fade = true;
                break;
            default:
                return;
        }
        // One point makes no segment; this also keeps the fade's divisor at 1 or more.
        if (_points.Count < 2)
        {
            return;
        }

        var white = _skin.White;
        var region = _skin.TryGetRegion(white.Texture, out var r) ? r : default;
        var inv = 1f / _skin.Atlas.PageSize;
        var u = (region.X + 2) * inv;
        var v = (region.Y + 2) * inv;
        var key = new DrawKey(_skin.Atlas.Texture(region.Page).Id, material, clip);
        // Scales local width to screen: width 4 under a uniform scale of 3 gives 6.
        var half = width * QuadGeometry.ScaleOf(item.ToScreen) / 2;
        var colour = item.Colour.ToColor();
        for (var i = 0; i + 1 < _points.Count; i++)
        {
            var a = Vector2.Transform(_points[i], item.ToScreen);
            var b = Vector2.Transform(_points[i + 1], item.ToScreen);
            var d = b - a;
            // Normalising a zero-length segment would give NaN corners.
            if (d.LengthSquared() < 1e-6f)
            {
                continue;
            }

            var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * half;
            var c = colour;
            if (fade)
            {
                // Later points are more opaque: with 5 points and alpha 200, the segments get 50,
                // 100, 150, 200.
                c.A = (byte)(colour.A * (i + 1) / (_points.Count - 1));
            }

            // All corners sample one spot, so the tint stays flat.
            var t = new Vector2(u, v);
            queue.Add(new Quad
            {
                Key = key,
                P0 = a + n,
                P1 = a - n,
                P2 = b - n,
                P3 = b + n,
                T0 = t,
                T1 = t,
                T2 = t,
                T3 = t,
                Color = c,
            });
        }
    }
}
