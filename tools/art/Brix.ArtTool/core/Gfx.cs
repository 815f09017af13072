/*
 * Supplies the paints, paths and blank bitmaps that the generators draw with, and the layered look
 * built from them. The factory methods return new Skia objects that the caller owns and has to
 * dispose. Styled combines them in a fixed order, outline, then body, then gloss, since each layer
 * covers part of the one before. Coordinates follow Skia, with y growing downwards, so a smaller y
 * is higher up.
 */
using SkiaSharp;

namespace Brix.ArtTool.Core;

/// <summary>Drawing helpers for the house style: gradient body, warm dark outline, soft gloss.</summary>
public static class Gfx
{
    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round joins and caps keep thick outlines free of spikes at sharp corners.
    /// </summary>
    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        Color = c,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// The gradient spans r and not the shape drawn with it; beyond r the end colours simply
    /// continue. Passing one large rectangle for several shapes therefore gives them a common fade.
    /// </summary>
    public static SKPaint Vertical(SKRect r, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom),
            [top, bottom], null, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// The lower bound on the radius keeps the gradient valid when an animation shrinks it to zero.
    /// </summary>
    public static SKPaint Radial(SKPoint c, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateRadialGradient(c, Math.Max(radius, 0.01f), [inner, outer], null, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Needs one stop per colour, rising from 0 at the centre to 1 at the radius.
    /// </summary>
    public static SKPaint RadialStops(SKPoint c, float radius, SKColor[] colours, float[] stops) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateRadialGradient(c, Math.Max(radius, 0.01f), colours, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>The house look for any closed shape: outline behind, gradient body, gloss on the upper part.</summary>
    public static void Styled(SKCanvas canvas, SKPath path, SKColor baseColour, float outline, bool gloss = true, float shade = 0.28f)
    {
        var b = path.Bounds;
        if (outline > 0)
        {
            // A stroke lies half inside and half outside the path. The body drawn next hides the
            // inner half, so doubling the width leaves exactly the requested outline visible.
            using var o = Stroke(Palette.Outline, outline * 2);
            canvas.DrawPath(path, o);
        }
        using (var f = Vertical(b, baseColour.Lighter(0.18f), baseColour.Darker(shade)))
        {
            canvas.DrawPath(path, f);
        }

        if (gloss)
        {
            Gloss(canvas, path);
        }
    }

    public static void Gloss(SKCanvas canvas, SKPath path, byte alpha = 80)
    {
        var b = path.Bounds;
        canvas.Save();
        // The clip keeps the highlight inside shapes that do not fill their bounds, and Restore
        // lifts it again for later drawing.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        // For a 100 by 100 shape at the origin the oval covers x 12 to 70 and y 6 to 42, so the
        // light seems to come from the upper left.
        var g = new SKRect(b.Left + b.Width * 0.12f, b.Top + b.Height * 0.06f, b.Right - b.Width * 0.3f, b.Top + b.Height * 0.42f);
        using var p = Vertical(g, SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0));
        canvas.DrawOval(g, p);
        canvas.Restore();
    }

    /// <summary>A darker band along the lower edge, giving shapes a rounded volume.</summary>
    public static void RimShade(SKCanvas canvas, SKPath path, SKColor colour, float depth)
    {
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var shifted = new SKPath(path);
        shifted.Transform(SKMatrix.CreateTranslation(0, -depth));
        // Cutting the shape moved up by depth out of the shape itself leaves only a band along its
        // lower edges, and the fill below reaches no other pixels.
        canvas.ClipPath(shifted, SKClipOperation.Difference, true);
        using var p = Fill(colour.Darker(0.35f).WithAlpha(150));
        canvas.DrawPath(path, p);
        canvas.Restore();
    }

    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    public static SKPath Oval(float x, float y, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return p;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Rect(float x, float y, float w, float h)
    {
        var p = new SKPath();
        p.AddRect(new SKRect(x, y, x + w, y + h));
        return p;
    }

    /// <summary>
    /// Takes x, y pairs and needs at least one; an odd number of values runs past the end of the
    /// array.
    /// </summary>
    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            p.LineTo(xy[i], xy[i + 1]);
        }

        p.Close();
        return p;
    }

    /// <summary>A closed shape through the points with rounded corners (quadratic joins at midpoints).</summary>
    public static SKPath Smooth(params float[] xy)
    {
        var n = xy.Length / 2;
        var p = new SKPath();
        // The index wraps round, so the last curve uses point 0 and ends where the path began.
        SKPoint P(int i) => new(xy[(i % n) * 2], xy[(i % n) * 2 + 1]);
        SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);
        p.MoveTo(Mid(P(0), P(1)));
        for (var i = 1; i <= n; i++)
        {
            p.QuadTo(P(i), Mid(P(i), P(i + 1)));
        }

        p.Close();
        return p;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotationDeg = -90)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            // Even steps are tips and odd steps are notches, 180 / points degrees apart. With five
            // points that is 36 degrees, and the default rotation of -90 puts the first tip at the
            // top.
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotationDeg + i * 180.0 / points) * Math.PI / 180;
            float x = cx + (float)(Math.Cos(a) * r), y = cy + (float)(Math.Sin(a) * r);
            if (i == 0)
            {
                p.MoveTo(x, y);
            }
            else
            {
                p.LineTo(x, y);
            }
        }
        p.Close();
        return p;
    }

    public static SKBitmap NewBitmap(int w, int h)
    {
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Pixels that nothing is drawn on must stay fully transparent in the atlas.
        bmp.Erase(SKColors.Transparent);
        return bmp;
    }
}
