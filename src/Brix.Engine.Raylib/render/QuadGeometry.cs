using System.Numerics;
using Raylib_cs;

namespace Brix.Engine.Raylib.Render;

/// <summary>Builds screen quads from shapes in a local, y-up space and a local-to-screen matrix.</summary>
public static class QuadGeometry
{
    /// <summary>
    /// A quad over the local rectangle (x0, y0)-(x1, y1), y up, with texture coordinates u0..u1 left to right and
    /// v0 at the top edge to v1 at the bottom edge.
    /// </summary>
    public static Quad FromLocal(in Matrix3x2 toScreen, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, Color color, DrawKey key) => new()
        {
            Key = key,
            P0 = Vector2.Transform(new Vector2(x0, y1), toScreen),
            P1 = Vector2.Transform(new Vector2(x0, y0), toScreen),
            P2 = Vector2.Transform(new Vector2(x1, y0), toScreen),
            P3 = Vector2.Transform(new Vector2(x1, y1), toScreen),
            T0 = new Vector2(u0, v0),
            T1 = new Vector2(u0, v1),
            T2 = new Vector2(u1, v1),
            T3 = new Vector2(u1, v0),
            Color = color,
        };

    /// <summary>A triangle (a quad with its last corner repeated), positions already on screen.</summary>
    public static Quad Triangle(Vector2 a, Vector2 b, Vector2 c, Vector2 ta, Vector2 tb, Vector2 tc, Color color, DrawKey key) => new()
    {
        Key = key,
        P0 = a,
        P1 = b,
        P2 = c,
        P3 = c,
        T0 = ta,
        T1 = tb,
        T2 = tc,
        T3 = tc,
        Color = color,
    };

    /// <summary>
    /// Splits a span of length <paramref name="size"/> with end borders a and b into the three runs of a nine-slice;
    /// borders larger than the span shrink in proportion, so a small panel never turns inside out.
    /// </summary>
    public static (float A, float B) FitBorders(float size, float a, float b)
    {
        if (a + b <= size || a + b <= 0)
        {
            return (a, b);
        }

        var k = Math.Max(0, size) / (a + b);
        return (a * k, b * k);
    }

    /// <summary>How much a local length grows on screen (the square root of the area scale).</summary>
    public static float ScaleOf(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    /// <summary>
    /// The outline of a radial fill of a rectangle: from the centre, the boundary points from the start direction
    /// through <paramref name="amount"/> of a full turn (clockwise or not), including the corners passed. The fan
    /// (centre, p[i], p[i+1]) covers the filled part. Angles are in radians from +x, y up.
    /// </summary>
    public static int RadialFan(float x0, float y0, float x1, float y1, float startAngle, float amount, bool clockwise, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0, 1);
        if (amount <= 0)
        {
            return 0;
        }

        var cx = (x0 + x1) / 2;
        var cy = (y0 + y1) / 2;
        var sweep = amount * MathF.Tau;
        var dir = clockwise ? -1f : 1f;
        var n = 0;
        points[n++] = Edge(x0, y0, x1, y1, cx, cy, startAngle);
        // The corners, in the order the sweep meets them.
        Span<float> offsets = stackalloc float[4];
        Span<Vector2> corners = [new(x1, y1), new(x0, y1), new(x0, y0), new(x1, y0)];
        for (var i = 0; i < 4; i++)
        {
            var a = MathF.Atan2(corners[i].Y - cy, corners[i].X - cx);
            var d = (a - startAngle) * dir;
            d %= MathF.Tau;
            if (d < 0)
            {
                d += MathF.Tau;
            }

            offsets[i] = d;
        }
        for (var k = 0; k < 4; k++)
        {
            var best = -1;
            for (var i = 0; i < 4; i++)
            {
                if (offsets[i] >= 0 && (best < 0 || offsets[i] < offsets[best]))
                {
                    best = i;
                }
            }
            if (offsets[best] > 0 && offsets[best] < sweep)
            {
                points[n++] = corners[best];
            }

            offsets[best] = -1;
        }
        points[n++] = Edge(x0, y0, x1, y1, cx, cy, startAngle + dir * sweep);
        return n;
    }

    // Where the ray from the centre at an angle leaves the rectangle.
    private static Vector2 Edge(float x0, float y0, float x1, float y1, float cx, float cy, float angle)
    {
        var (s, c) = MathF.SinCos(angle);
        var hw = (x1 - x0) / 2;
        var hh = (y1 - y0) / 2;
        var tx = MathF.Abs(c) > 1e-6f ? hw / MathF.Abs(c) : float.MaxValue;
        var ty = MathF.Abs(s) > 1e-6f ? hh / MathF.Abs(s) : float.MaxValue;
        var t = MathF.Min(tx, ty);
        return new Vector2(cx + c * t, cy + s * t);
    }
}
