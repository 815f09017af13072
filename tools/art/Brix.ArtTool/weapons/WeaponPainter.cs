/*
 * Draws the reusable weapon shapes that the catalog's delegates combine into whole weapons. The
 * methods share no state: each builds its paths and paints from the arguments, draws them straight
 * onto the canvas and disposes them on return. Order inside a method matters, since later shapes
 * cover the joints and edges of earlier ones. The caller's canvas transform decides the final size
 * and angle.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Weapons;

/// <summary>Weapon shapes around the grip at (0,0), y down. Melee and staffs point up (-y); ranged weapons aim down (+y), along the arm.</summary>
public static class WeaponPainter
{
    public static void Blade(SKCanvas c, float len, float width, SKColor steel, float guard = 14, bool curved = false)
    {
        using var grip = Gfx.RoundRect(-3.5f, -4, 7, 18, 3);
        Gfx.Styled(c, grip, Palette.Leather, 2.4f, gloss: false);
        using var pommel = Gfx.Circle(0, 15, 5);
        Gfx.Styled(c, pommel, Palette.Gold, 2);
        // A straight blade begins to taper one width before len and ends 6 past it: length 70 and
        // width 12 put the shoulders at -58 and the tip at -76. A curved one leans to +x and ends
        // at -len - 4.
        using var blade = curved
            ? Gfx.Smooth(-width / 2, -8, width / 2, -8, width / 2 + 6, -len * 0.6f, 6, -len - 4, -width / 2 + 2, -len * 0.55f)
            : Gfx.Poly(-width / 2, -8, width / 2, -8, width / 2, -len + width, 0, -len - 6, -width / 2, -len + width);
        Gfx.Styled(c, blade, steel, 2.6f, gloss: false, shade: 0.2f);
        using var edge = Gfx.Stroke(SKColors.White.WithAlpha(190), 2);
        c.DrawLine(-width / 4, -12, -width / 4, -len + width, edge);
        // The guard is drawn last so that it hides the blade's base at -8; a guard of zero or less
        // leaves it out.
        if (guard > 0)
        {
            using var g = Gfx.RoundRect(-guard, -10, guard * 2, 7, 3.5f);
            Gfx.Styled(c, g, Palette.Gold, 2.4f, gloss: true);
        }
    }

    public static void Pole(SKCanvas c, float len, SKColor wood, float below = 14)
    {
        // The height is len + below because the pole starts at -len and must pass the grip: 80 and
        // 14 span -80 to 14.
        using var pole = Gfx.RoundRect(-3.5f, -len, 7, len + below, 3.5f);
        Gfx.Styled(c, pole, wood, 2.4f, gloss: false);
        using var wrap = Gfx.RoundRect(-4.5f, -6, 9, 12, 3);
        Gfx.Styled(c, wrap, Palette.Leather, 2, gloss: false);
    }

    public static void AxeHead(SKCanvas c, float y, float size, SKColor steel, bool doubleSided)
    {
        // The cutting edge faces +x and reaches 1.15 times size from the pole, 27.6 for a size of
        // 24.
        using var head = Gfx.Smooth(2, y - size * 0.3f, size, y - size * 0.9f, size * 1.15f, y, size, y + size * 0.9f, 2, y + size * 0.3f);
        Gfx.Styled(c, head, steel, 2.6f);
        if (doubleSided)
        {
            using var other = Gfx.Smooth(-2, y - size * 0.3f, -size * 0.8f, y - size * 0.7f, -size * 0.9f, y, -size * 0.8f, y + size * 0.7f, -2, y + size * 0.3f);
            Gfx.Styled(c, other, steel.Darker(0.1f), 2.6f);
        }
    }

    /// <summary>
    /// The head is centred on y, and the gold bands sit 6 inside each end, at x = -16 and 16 for a
    /// width of 44. A width of 12 or less would make them meet or swap sides.
    /// </summary>
    public static void HammerHead(SKCanvas c, float y, float w, float h, SKColor colour)
    {
        using var head = Gfx.RoundRect(-w / 2, y - h / 2, w, h, 5);
        Gfx.Styled(c, head, colour, 2.8f);
        using var band = Gfx.Stroke(Palette.Gold, 3);
        c.DrawLine(-w / 2 + 6, y - h / 2 + 2, -w / 2 + 6, y + h / 2 - 2, band);
        c.DrawLine(w / 2 - 6, y - h / 2 + 2, w / 2 - 6, y + h / 2 - 2, band);
    }

    public static void Orb(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var glow = Gfx.Radial(new SKPoint(x, y), r * 2, colour.WithAlpha(120), colour.WithAlpha(0));
        c.DrawCircle(x, y, r * 2, glow);
        using var orb = Gfx.Circle(x, y, r);
        using var fill = Gfx.RadialStops(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f, [colour.Lighter(0.7f), colour, colour.Darker(0.35f)], [0, 0.5f, 1]);
        using var ol = Gfx.Stroke(Palette.Outline, 2.6f);
        // The outline goes under the fill, which covers the inner half of the 2.6 stroke and
        // leaves about 1.3 showing outside the radius.
        c.DrawPath(orb, ol);
        c.DrawPath(orb, fill);
        using var hi = Gfx.Fill(SKColors.White.WithAlpha(200));
        c.DrawCircle(x - r * 0.35f, y - r * 0.4f, r * 0.25f, hi);
    }

    public static void Shield(SKCanvas c, float w, float h, SKColor face, SKColor rim, bool round)
    {
        // A round shield takes its diameter from w and ignores h.
        using var s = round ? Gfx.Circle(0, 0, w / 2) : Gfx.Smooth(-w / 2, -h / 2, w / 2, -h / 2, w / 2, h * 0.1f, 0, h / 2, -w / 2, h * 0.1f);
        Gfx.Styled(c, s, rim, 3, gloss: false);
        // The face is a copy of the rim path shrunk about (0,0), which keeps the border even only
        // because the shape is built around the origin. At a width of 46 the face is about 36
        // wide.
        using var inner = new SKPath(s);
        inner.Transform(SKMatrix.CreateScale(0.78f, 0.78f));
        Gfx.Styled(c, inner, face, 0, gloss: true);
        using var boss = Gfx.Circle(0, 0, w * 0.12f);
        Gfx.Styled(c, boss, Palette.Gold, 2);
    }

    public static void Bow(SKCanvas c, float span, SKColor wood, bool cross)
    {
        using var str = Gfx.Stroke(Palette.Cream, 1.6f);
        using var limb = new SKPath();
        limb.MoveTo(-span / 2, -6);
        // The control point at y = 22 only pulls the curve; the limb's lowest point is halfway, at
        // y = 8, whatever the span.
        limb.QuadTo(0, 22, span / 2, -6);
        if (cross)
        {
            using var stock = Gfx.RoundRect(-5, -14, 10, 44, 4);
            Gfx.Styled(c, stock, wood, 2.4f, gloss: false);
        }
        // The string is drawn before the limb and the gold tips so that they cover its ends.
        c.DrawLine(-span / 2, -6, span / 2, -6, str);
        // Stroking the same path at 8 and then at 4.5 leaves a 1.75 outline on either side of the
        // wood.
        using var ol = Gfx.Stroke(Palette.Outline, 8);
        using var body = Gfx.Stroke(wood, 4.5f);
        c.DrawPath(limb, ol);
        c.DrawPath(limb, body);
        using var tip = Gfx.Fill(Palette.Gold);
        c.DrawCircle(-span / 2, -6, 3.5f, tip);
        c.DrawCircle(span / 2, -6, 3.5f, tip);
    }

    public static void Gun(SKCanvas c, float len, SKColor wood)
    {
        using var stock = Gfx.Smooth(-6, -22, 6, -22, 8, 0, 5, 10, -5, 10, -7, 0);
        Gfx.Styled(c, stock, wood, 2.4f, gloss: false);
        // The barrel starts at y = 4, so the muzzle lies at len + 4; the catalog's musket length
        // relies on that offset.
        using var barrel = Gfx.RoundRect(-4, 4, 8, len, 3);
        Gfx.Styled(c, barrel, Palette.SteelDark, 2.4f);
        using var band = Gfx.Stroke(Palette.Gold, 3);
        c.DrawLine(-5, len * 0.5f, 5, len * 0.5f, band);
        c.DrawLine(-5, len, 5, len, band);
    }
}
