/*
 * Composes an icon from a glyph mask in layers, from the bottom up: plate, shadow, outline, then
 * the coloured body with its gloss. Widths and offsets derive from the icon's size, so the look
 * scales with it. Paint returns a new bitmap that the caller must dispose, while Overlay changes
 * the icon it is given.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Icons;

/// <summary>Turns a white glyph mask into a house-style icon: shadow, dark outline, gradient body, gloss, optional plate.</summary>
public static class IconPainter
{
    public enum Plate { None, Round, Square, Shield }

    /// <summary>
    /// The mask is drawn unscaled at the origin, so it should measure size by size. plateColour
    /// matters only when there is a plate.
    /// </summary>
    public static SKBitmap Paint(SKBitmap mask, SKColor colour, Plate plate, SKColor plateColour, int size)
    {
        var bmp = Gfx.NewBitmap(size, size);
        using var canvas = new SKCanvas(bmp);
        var o = size / 28f;
        if (plate != Plate.None)
        {
            DrawPlate(canvas, plate, plateColour, size);
        }

        using (var sh = new SKPaint
        {
            ImageFilter = SKImageFilter.CreateDilate(o * 1.4f, o * 1.4f),
            ColorFilter = SKColorFilter.CreateBlendMode(Palette.Outline.WithAlpha(plate == Plate.None ? (byte)110 : (byte)90), SKBlendMode.SrcIn),
        })
        {
            // SrcIn keeps the dilated mask's coverage and swaps in the shadow colour. At size 56
            // the shape grows by 2.8 and drops by 2.6, so it shows almost only below the 2 pixel
            // outline.
            canvas.DrawBitmap(mask, 0, o * 1.3f, sh);
        }

        using (var ol = new SKPaint
        {
            ImageFilter = SKImageFilter.CreateDilate(o, o),
            ColorFilter = SKColorFilter.CreateBlendMode(Palette.Outline, SKBlendMode.SrcIn),
        })
        {
            canvas.DrawBitmap(mask, 0, 0, ol);
        }

        var rect = new SKRect(0, 0, size, size);
        // The layer starts out transparent, so the blend modes below see only the glyph's alpha.
        // Drawn directly on the canvas, the gradient would also recolour the plate, shadow and
        // outline.
        canvas.SaveLayer();
        canvas.DrawBitmap(mask, 0, 0);
        using (var grad = Gfx.Vertical(new SKRect(0, size * 0.12f, size, size * 0.9f), colour.Lighter(0.35f), colour.Darker(0.3f)))
        {
            grad.BlendMode = SKBlendMode.SrcIn;
            canvas.DrawRect(rect, grad);
        }
        using (var gloss = Gfx.Vertical(new SKRect(0, 0, size, size * 0.5f), SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)))
        {
            // SrcATop lightens only pixels the glyph already covers, so the oval doesn't spill
            // past its edges.
            gloss.BlendMode = SKBlendMode.SrcATop;
            canvas.DrawOval(new SKRect(size * 0.05f, -size * 0.25f, size * 0.95f, size * 0.48f), gloss);
        }
        canvas.Restore();
        return bmp;
    }

    /// <summary>Lays a painted badge over the lower right quarter of an icon, with its own outline so it reads over the glyph.</summary>
    public static void Overlay(SKBitmap icon, SKBitmap badge)
    {
        using var canvas = new SKCanvas(icon);
        // Aligns the lower right corners: a badge of 30 on an icon of 56 starts at 26, 26.
        canvas.DrawBitmap(badge, icon.Width - badge.Width, icon.Height - badge.Height);
    }

    private static void DrawPlate(SKCanvas canvas, Plate plate, SKColor colour, int size)
    {
        // Shapes are inset by m + o to leave room for the outline inside the bitmap. At size 64
        // that is 2.56 + 2, giving a round plate a radius of 27.44.
        float m = size * 0.04f, o = size / 32f;
        using var path = plate switch
        {
            Plate.Round => Gfx.Circle(size / 2f, size / 2f, size / 2f - m - o),
            Plate.Shield => Gfx.Smooth(size * 0.5f, m + o, size - m - o, size * 0.16f, size - m - o, size * 0.55f,
                size * 0.5f, size - m - o, m + o, size * 0.55f, m + o, size * 0.16f),
            _ => Gfx.RoundRect(m + o, m + o, size - 2 * (m + o), size - 2 * (m + o), size * 0.2f),
        };
        Gfx.Styled(canvas, path, colour, o, gloss: false, shade: 0.4f);
        using var rim = Gfx.Stroke(colour.Lighter(0.45f).WithAlpha(160), o * 0.9f);
        using var inner = new SKPath(path);
        var b = path.Bounds;
        // Shrinks the copy around its centre by 1.1 outline widths on each side. For the round
        // plate at size 64, s is 1 - 4.4 / 54.88, about 0.92, which puts the light rim just inside
        // the edge.
        var s = 1 - 2.2f * o / b.Width;
        inner.Transform(SKMatrix.CreateScale(s, s, b.MidX, b.MidY));
        canvas.DrawPath(inner, rim);
    }
}
