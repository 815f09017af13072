/*
 * Paints translucent effects straight onto the caller's canvas, relative to its current origin;
 * nothing is kept between calls, and Aura's stretch is undone before its ring is drawn.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Units;

/// <summary>Small glows that ride on rigs: the mind-control swirl and the elemental aura.</summary>
public static class Decor
{
    public static void Swirl(SKCanvas c, float r, SKColor colour)
    {
        using var glow = Gfx.Radial(new SKPoint(0, 0), r, colour.WithAlpha(70), colour.WithAlpha(0));
        c.DrawCircle(0, 0, r, glow);
        using var line = Gfx.Stroke(colour.Lighter(0.3f), 3.5f);
        using var path = new SKPath();
        for (var i = 0; i <= 60; i++)
        {
            // At i = 60 the angle is 19.2 radians, about three turns, and rr has grown from 3 to
            // 30 whatever r is; halving y lays the spiral flat.
            double a = i * 0.32, rr = 3 + i * 0.45;
            float x = (float)(Math.Cos(a) * rr), y = (float)(Math.Sin(a) * rr * 0.5);
            if (i == 0)
            {
                path.MoveTo(x, y);
            }
            else
            {
                path.LineTo(x, y);
            }
        }
        c.DrawPath(path, line);
    }

    public static void Aura(SKCanvas c, SKColor colour)
    {
        using var body = Gfx.RadialStops(new SKPoint(0, -50), 78,
            [colour.WithAlpha(0), colour.WithAlpha(60), colour.WithAlpha(110), colour.WithAlpha(0)], [0f, 0.45f, 0.8f, 1f]);
        c.Save();
        // Scaling about the circle's own centre keeps it in place and gives half-axes of 66.3 and
        // 89.7.
        c.Scale(0.85f, 1.15f, 0, -50);
        c.DrawCircle(0, -50, 78, body);
        c.Restore();
        using var ring = Gfx.Stroke(colour.Lighter(0.5f).WithAlpha(170), 3);
        c.DrawOval(new SKRect(-56, -8, 56, 12), ring);
    }
}
