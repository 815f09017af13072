/*
 * Draws the UI skin pieces as separate Skia bitmaps, in code and without source images. Each
 * method creates a bitmap, opens a canvas on it, paints from back to front and returns it; canvas,
 * paints and paths are disposed on the way out, but the bitmap is left for the caller to dispose.
 * Larger surfaces such as plates, panels, frames and bars layer their own strokes and gradients,
 * while smaller shapes mostly hand one path to Gfx.Styled. Later layers hide parts of earlier
 * ones, so the drawing order is part of the look. The methods keep no state and don't call each
 * other.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Skin;

/// <summary>Widgets of the UI skin. Panels, buttons, bars and frames are small 9-slice images; their borders go into the atlas.</summary>
public static class SkinPainter
{
    /// <summary>A bevelled rounded plate: outline, gradient body, light top edge, darker bottom lip.</summary>
    public static SKBitmap Plate(int w, int h, float radius, SKColor col, float outline = 3, float lip = 5, bool gloss = true, SKColor? rim = null)
    {
        var bmp = Gfx.NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        // The outline width is also the inset of the plate, which leaves room for the outer half
        // of the stroke inside the bitmap.
        var o = outline;
        using var outer = Gfx.RoundRect(o, o, w - 2 * o, h - 2 * o, radius);
        // The stroke is centred on the path, so it is twice the wanted width: with outline 3 it
        // covers 0 to 6 pixels from the edge, and the fill that follows hides the inner 3.
        using (var ol = Gfx.Stroke(Palette.Outline, o * 2))
        {
            c.DrawPath(outer, ol);
        }

        // The whole shape is filled with the dark lip colour first; the body on top is shorter by
        // lip, so only a strip at the bottom stays dark. With h = 100, outline 3 and lip 5 the
        // shape ends at y = 97 and the body at 92.
        using (var lipP = Gfx.Fill(col.Darker(0.4f)))
        {
            c.DrawPath(outer, lipP);
        }

        using var body = Gfx.RoundRect(o, o, w - 2 * o, h - 2 * o - lip, radius);
        using (var g = Gfx.Vertical(new SKRect(0, o, w, h - lip), col.Lighter(0.22f), col.Darker(0.08f)))
        {
            c.DrawPath(body, g);
        }

        // The optional rim is a 4 pixel line whose centre runs 5 pixels inside the body, so it
        // covers 3 to 7 pixels from the body's edge. The corner radius shrinks by the same 5 to
        // stay parallel, but not below 2.
        if (rim is { } r)
        {
            using var rp = Gfx.Stroke(r, 4);
            using var inner = Gfx.RoundRect(o + 5, o + 5, w - 2 * o - 10, h - 2 * o - lip - 10, Math.Max(2, radius - 5));
            c.DrawPath(inner, rp);
        }
        // The light edge spans just the straight part of the top, starting and ending one radius
        // in, so it doesn't run across the rounded corners.
        using (var hi = Gfx.Stroke(SKColors.White.WithAlpha(110), 2))
        {
            using var top = new SKPath();
            top.MoveTo(o + radius, o + 3);
            top.LineTo(w - o - radius, o + 3);
            c.DrawPath(top, hi);
        }
        // The gloss gradient reaches zero alpha at 45% of the height, exactly where its rectangle
        // ends, so no lower edge shows.
        if (gloss)
        {
            using var gl = Gfx.Vertical(new SKRect(0, o, w, h * 0.45f), SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0));
            c.DrawRoundRect(new SKRect(o + 4, o + 4, w - o - 4, h * 0.45f), radius * 0.7f, radius * 0.7f, gl);
        }
        return bmp;
    }

    /// <summary>A parchment panel with a wooden rim; the game's main window look.</summary>
    public static SKBitmap Panel(int size, SKColor face, SKColor rimColour)
    {
        var bmp = Gfx.NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        // Outer edge of the wood: the 6 pixel outline keeps its outer 3 pixels, and the wood shows
        // from 3 to 14 pixels in, where the inner path starts.
        using var outer = Gfx.RoundRect(3, 3, size - 6, size - 6, 26);
        using (var ol = Gfx.Stroke(Palette.Outline, 6))
        {
            c.DrawPath(outer, ol);
        }

        using (var rim = Gfx.Vertical(new SKRect(0, 0, size, size), rimColour.Lighter(0.2f), rimColour.Darker(0.25f)))
        {
            c.DrawPath(outer, rim);
        }

        using var inner = Gfx.RoundRect(14, 14, size - 28, size - 28, 16);
        // Drawn before the face, which covers the inner half of this line and leaves a thin dark
        // groove on the wood side.
        using (var ol2 = Gfx.Stroke(rimColour.Darker(0.5f), 3))
        {
            c.DrawPath(inner, ol2);
        }

        using (var f = Gfx.Vertical(new SKRect(0, 14, size, size - 14), face.Lighter(0.1f), face.Darker(0.06f)))
        {
            c.DrawPath(inner, f);
        }

        using (var hi = Gfx.Stroke(SKColors.White.WithAlpha(90), 2))
        {
            c.DrawRoundRect(new SKRect(6, 6, size - 6, size - 6), 23, 23, hi);
        }

        // The bolts come last so they lie over rim, outline and highlight. They sit 9 pixels from
        // both edges of each corner, whatever the size.
        using var bolt = Gfx.Fill(Palette.Gold);
        using var boltO = Gfx.Stroke(Palette.Outline, 2);
        foreach (var (x, y) in new[] { (9f, 9f), (size - 9f, 9f), (9f, size - 9f), (size - 9f, size - 9f) })
        {
            c.DrawCircle(x, y, 4, bolt);
            c.DrawCircle(x, y, 4, boltO);
        }
        return bmp;
    }

    /// <summary>
    /// A hollow border whose middle is left unpainted, so that content can show through it; ornate
    /// widens the band from 8 to 10 pixels and adds a star at each corner.
    /// </summary>
    public static SKBitmap Frame(int size, SKColor col, bool ornate)
    {
        var bmp = Gfx.NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        float o = 3, t = ornate ? 10 : 8;
        using var outer = Gfx.RoundRect(o, o, size - 2 * o, size - 2 * o, 14);
        using var inner = Gfx.RoundRect(o + t, o + t, size - 2 * (o + t), size - 2 * (o + t), 8);
        using var ring = new SKPath();
        ring.AddPath(outer);
        ring.AddPath(inner);
        // With even-odd filling, a point inside both paths counts as outside, which cuts the hole.
        // Without it the gradient could fill the centre too.
        ring.FillType = SKPathFillType.EvenOdd;
        // Both edges are stroked before the ring is filled, so the ring hides the halves that fall
        // on the band and the dark lines remain only outside it and in the hole.
        using (var ol = Gfx.Stroke(Palette.Outline, 5))
        { c.DrawPath(outer, ol); c.DrawPath(inner, ol); }
        using (var g = Gfx.Vertical(new SKRect(0, 0, size, size), col.Lighter(0.4f), col.Darker(0.3f)))
        {
            c.DrawPath(ring, g);
        }

        using (var hi = Gfx.Stroke(SKColors.White.WithAlpha(130), 2))
        {
            c.DrawRoundRect(new SKRect(o + 3, o + 3, size - o - 3, size - o - 3), 12, 12, hi);
        }

        if (ornate)
        {
            // Half the band width past the inset puts each star on the centre line of the band: 3
            // + 10 / 2 = 8 pixels from the edges.
            foreach (var (x, y) in new[] { (o + t / 2, o + t / 2), (size - o - t / 2, o + t / 2), (o + t / 2, size - o - t / 2), (size - o - t / 2, size - o - t / 2) })
            {
                using var gem = Gfx.Star(x, y, 9, 4, 4, 45);
                Gfx.Styled(c, gem, col.Lighter(0.5f), 1.5f);
            }
        }
        return bmp;
    }

    /// <summary>The fill behind an icon: a soft radial glow of the colour on a dark plate.</summary>
    public static SKBitmap IconBackground(int size, SKColor col)
    {
        var bmp = Gfx.NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        using var plate = Gfx.RoundRect(6, 6, size - 12, size - 12, 10);
        // The light centre sits at 40% of the height, a little above the middle, and the rays
        // below start from the same point.
        using (var f = Gfx.RadialStops(new SKPoint(size / 2f, size * 0.4f), size * 0.7f, [col.Lighter(0.35f), col, col.Darker(0.45f)], [0, 0.5f, 1]))
        {
            c.DrawPath(plate, f);
        }

        using var rays = Gfx.Fill(SKColors.White.WithAlpha(28));
        // Stepping by two paints every other twelfth of the circle: six wedges of 30 degrees with
        // equal gaps between them.
        for (var i = 0; i < 12; i += 2)
        {
            // A ray length of the full size carries the wedges past the farthest corner, which is
            // about 0.78 of the size away; the clip then trims them to the plate.
            float a0 = i * MathF.Tau / 12, a1 = (i + 1) * MathF.Tau / 12, cx = size / 2f, cy = size * 0.4f, r = size;
            using var ray = Gfx.Poly(cx, cy, cx + MathF.Cos(a0) * r, cy + MathF.Sin(a0) * r, cx + MathF.Cos(a1) * r, cy + MathF.Sin(a1) * r);
            c.Save();
            c.ClipPath(plate, SKClipOperation.Intersect, true);
            c.DrawPath(ray, rays);
            c.Restore();
        }
        return bmp;
    }

    /// <summary>
    /// Draws either the track or the fill of a bar. Both use the same path, so at equal sizes the
    /// fill lies exactly inside the track's outline.
    /// </summary>
    public static SKBitmap Bar(int w, int h, SKColor col, bool background)
    {
        var bmp = Gfx.NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        // Half the height of the inset path, which makes the ends full half circles: h = 24 gives
        // a path 20 high and a radius of 10.
        var r = h / 2f - 2;
        using var p = Gfx.RoundRect(2, 2, w - 4, h - 4, r);
        // The track returns early with its outline and dark gradient; the fill has no outline and
        // takes a highlight instead.
        if (background)
        {
            using var ol = Gfx.Stroke(Palette.Outline, 4);
            c.DrawPath(p, ol);
            using var f = Gfx.Vertical(new SKRect(0, 0, w, h), new SKColor(0x1E, 0x16, 0x22), new SKColor(0x3A, 0x30, 0x40));
            c.DrawPath(p, f);
            return bmp;
        }
        using (var f = Gfx.Vertical(new SKRect(0, 2, w, h - 2), col.Lighter(0.3f), col.Darker(0.2f)))
        {
            c.DrawPath(p, f);
        }

        using (var hi = Gfx.Fill(SKColors.White.WithAlpha(90)))
        {
            c.DrawRoundRect(new SKRect(5, 4, w - 5, h * 0.42f), r * 0.6f, r * 0.6f, hi);
        }

        return bmp;
    }

    public static SKBitmap Toggle(bool on)
    {
        var bmp = Gfx.NewBitmap(96, 52);
        using var c = new SKCanvas(bmp);
        using var track = Gfx.RoundRect(4, 6, 88, 40, 20);
        Gfx.Styled(c, track, on ? Palette.Green : new SKColor(0x8A, 0x80, 0x88), 3, gloss: false);
        // The two knob positions mirror each other about the centre of the 96 pixel width: 48 - 20
        // and 48 + 20.
        using var knob = Gfx.Circle(on ? 68 : 28, 25, 17);
        Gfx.Styled(c, knob, Palette.Cream, 3);
        return bmp;
    }

    public static SKBitmap Checkbox(bool on)
    {
        var bmp = Gfx.NewBitmap(56, 56);
        using var c = new SKCanvas(bmp);
        using var box = Gfx.RoundRect(5, 5, 46, 46, 10);
        Gfx.Styled(c, box, Palette.Cream, 3, gloss: false);
        if (on)
        {
            // The same tick is stroked twice, wide and dark, then narrow and green, which leaves a
            // 2.5 pixel border on each side.
            using var ol = Gfx.Stroke(Palette.Outline, 11);
            using var ck = Gfx.Stroke(Palette.Green, 6);
            using var path = new SKPath();
            path.MoveTo(15, 29);
            path.LineTo(25, 39);
            path.LineTo(42, 16);
            c.DrawPath(path, ol);
            c.DrawPath(path, ck);
        }
        return bmp;
    }

    public static SKBitmap Circle(int size, SKColor col, bool gloss = true)
    {
        var bmp = Gfx.NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        // The radius stops 4 pixels short of the bitmap so the outline isn't cut off; size 64
        // gives a radius of 28.
        using var p = Gfx.Circle(size / 2f, size / 2f, size / 2f - 4);
        Gfx.Styled(c, p, col, 3, gloss);
        return bmp;
    }

    public static SKBitmap Diamond(int size, SKColor col)
    {
        var bmp = Gfx.NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        var m = size / 2f;
        // The points run top, right, bottom, left, each 4 pixels in from its edge to leave room
        // for the outline.
        using var p = Gfx.Smooth(m, 4, size - 4, m, m, size - 4, 4, m);
        Gfx.Styled(c, p, col, 3);
        return bmp;
    }

    public static SKBitmap Glow(int size, SKColor col)
    {
        var bmp = Gfx.NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        // The fade ends on the same colour at zero alpha, right at the circle's radius, so the
        // glow thins out without a visible rim.
        using var g = Gfx.Radial(new SKPoint(size / 2f, size / 2f), size / 2f, col.WithAlpha(220), col.WithAlpha(0));
        c.DrawCircle(size / 2f, size / 2f, size / 2f, g);
        return bmp;
    }

    /// <summary>
    /// Width must exceed height, because the front band is w - h wide.
    /// </summary>
    public static SKBitmap Ribbon(int w, int h, SKColor col)
    {
        var bmp = Gfx.NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        var tail = h * 0.5f;
        // Each tail reaches 10 pixels under the front band and has a notch in its outer side. With
        // h = 60 the left tail spans x = 4 to 40, the band starts at 30 and the notch goes in to
        // 19.
        using var back = Gfx.Poly(4, h * 0.3f, tail + 10, h * 0.3f, tail + 10, h - 4, 4, h - 4, tail * 0.5f + 4, h * 0.65f);
        using var back2 = Gfx.Poly(w - 4, h * 0.3f, w - tail - 10, h * 0.3f, w - tail - 10, h - 4, w - 4, h - 4, w - tail * 0.5f - 4, h * 0.65f);
        Gfx.Styled(c, back, col.Darker(0.35f), 3, gloss: false);
        Gfx.Styled(c, back2, col.Darker(0.35f), 3, gloss: false);
        // Painted after the tails to cover their inner ends; it stops above their lower edge, so
        // they appear to hang behind it.
        using var front = Gfx.RoundRect(tail, 4, w - tail * 2, h - h * 0.22f, 6);
        Gfx.Styled(c, front, col, 3, gloss: true);
        return bmp;
    }

    public static SKBitmap SpeechBubble()
    {
        var bmp = Gfx.NewBitmap(128, 112);
        using var c = new SKCanvas(bmp);
        using var p = new SKPath();
        p.AddRoundRect(new SKRect(5, 5, 123, 86), 24, 24);
        using var tail = Gfx.Poly(40, 80, 44, 106, 66, 80);
        // Merging the shapes first gives one outline around both. The tail starts at y = 80, above
        // the bubble's bottom at 86, so they overlap and no line crosses the join.
        using var both = p.Op(tail, SKPathOp.Union);
        Gfx.Styled(c, both, Palette.Cream, 3, gloss: false);
        return bmp;
    }

    public static SKBitmap Footstep()
    {
        var bmp = Gfx.NewBitmap(32, 32);
        using var c = new SKCanvas(bmp);
        using var f = Gfx.Fill(Palette.WoodDark.WithAlpha(200));
        c.DrawOval(new SKRect(6, 12, 26, 24), f);
        return bmp;
    }

    /// <summary>
    /// Kinds other than "boss" and "dead" give a plain pin with a cream dot. Both of those add a
    /// crown, and "dead" also greys the dot and crown.
    /// </summary>
    public static SKBitmap MapMarker(int size, SKColor col, string kind)
    {
        // The bitmap is taller than wide to hold the point: size 64 gives a height of 83, with the
        // tip at y = 80.
        var bmp = Gfx.NewBitmap(size, (int)(size * 1.3f));
        using var c = new SKCanvas(bmp);
        float m = size / 2f, r = size * 0.38f;
        using var pin = Gfx.Smooth(m - r, m, m - r * 0.8f, m - r * 0.9f, m, m - r * 1.05f, m + r * 0.8f, m - r * 0.9f, m + r, m, m, size * 1.25f);
        Gfx.Styled(c, pin, col, 3);
        using var dot = Gfx.Circle(m, m - 2, r * 0.45f);
        Gfx.Styled(c, dot, kind == "dead" ? new SKColor(0x5A, 0x52, 0x60) : Palette.Cream, 2, gloss: false);
        if (kind is "boss" or "dead")
        {
            using var crown = Gfx.Poly(m - r * 0.45f, m - r * 0.1f, m - r * 0.5f, m - r * 0.55f, m - r * 0.2f, m - r * 0.3f, m, m - r * 0.65f, m + r * 0.2f, m - r * 0.3f, m + r * 0.5f, m - r * 0.55f, m + r * 0.45f, m - r * 0.1f);
            Gfx.Styled(c, crown, kind == "dead" ? Palette.SteelDark : Palette.Gold, 1.6f, gloss: false);
        }
        return bmp;
    }
}
