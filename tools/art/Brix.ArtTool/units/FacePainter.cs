/*
 * Draws a face onto a canvas in coordinates relative to the face centre, with y growing downward.
 * Paint takes one of three routes: the fixed "HeadEnemy" face, a glowing face, or an ordinary one
 * with whites and pupils. The routes call private helpers that each paint one feature at the
 * position they are given. Later calls cover earlier ones, so the order within a route or helper
 * matters. Nothing is kept between calls, and the helpers dispose the paints and paths they
 * create.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Units;

/// <summary>Eyes and mouth for each mood, drawn around the face centre of a head that looks to the right.</summary>
public static class FacePainter
{
    /// <summary>
    /// RigClips.Build hands its face tracks only the names listed here that exist as parts.
    /// "HeadEnemy" is handled by Paint but is not in the list.
    /// </summary>
    public static readonly string[] Moods = ["HeadIdle", "HeadAttack", "HeadFear", "HeadHappy", "HeadWink"];

    public static void Paint(SKCanvas c, UnitLook look, string mood, SKColor? glowOverride = null)
    {
        var ink = Palette.Outline;
        float ex1 = -6, ex2 = 16, ey = -4;
        // An override turns on the glowing face even for FaceStyle.Normal, and its colour replaces
        // the look's GlowColour.
        var glow = look.Face != FaceStyle.Normal || glowOverride != null;
        var glowColour = glowOverride ?? look.GlowColour;
        // Tested before the glow route, so this face has the same purple eyes whatever the look or
        // the override says.
        if (mood == "HeadEnemy")
        {
            Brows(c, ex1, ex2, ey - 12, angry: true);
            GlowEye(c, ex1, ey, 7, new SKColor(0xD0, 0x4C, 0xFF));
            GlowEye(c, ex2, ey, 6, new SKColor(0xD0, 0x4C, 0xFF));
            Mouth(c, 6, 16, "frown");
            return;
        }
        if (glow)
        {
            switch (mood)
            {
                case "HeadAttack":
                    Brows(c, ex1, ex2, ey - 10, angry: true);
                    // Squash 0.6 lowers the core without narrowing it: r = 6 gives 4.8 to each
                    // side but 3.6 up and down instead of 6.
                    GlowEye(c, ex1, ey, 6, glowColour, 0.6f);
                    GlowEye(c, ex2, ey, 5, glowColour, 0.6f);
                    break;
                case "HeadFear":
                    GlowEye(c, ex1, ey, 8, glowColour);
                    GlowEye(c, ex2, ey, 7, glowColour);
                    break;
                case "HeadHappy":
                    HappyArc(c, ex1, ey, glowColour);
                    HappyArc(c, ex2, ey, glowColour);
                    break;
                case "HeadWink":
                    GlowEye(c, ex1, ey, 6, glowColour);
                    HappyArc(c, ex2, ey, glowColour);
                    break;
                default:
                    GlowEye(c, ex1, ey, 6, glowColour);
                    GlowEye(c, ex2, ey, 5, glowColour);
                    break;
            }
            // A skull shows the same teeth in each mood that gets here; the other glowing faces
            // choose a mouth, with idle and wink sharing "flat".
            if (look.Face == FaceStyle.Skull)
            {
                Teeth(c, 5, 14);
            }
            else
            {
                Mouth(c, 6, 15, mood switch { "HeadAttack" => "shout", "HeadFear" => "wavy", "HeadHappy" => "open", _ => "flat" });
            }

            return;
        }
        switch (mood)
        {
            case "HeadAttack":
                Eye(c, ex1, ey, 6.5f, 5f, look.Eyes);
                Eye(c, ex2, ey, 5.5f, 5f, look.Eyes);
                Brows(c, ex1, ex2, ey - 10, angry: true);
                Mouth(c, 6, 15, "shout");
                break;
            case "HeadFear":
                // The eye is larger than in idle while small shrinks the pupil, which leaves far
                // more white around it.
                Eye(c, ex1, ey, 7.5f, 9.5f, look.Eyes, small: true);
                Eye(c, ex2, ey, 6.5f, 9f, look.Eyes, small: true);
                Brows(c, ex1, ex2, ey - 15, angry: false);
                Mouth(c, 6, 16, "wavy");
                Sweat(c, 30, -22);
                break;
            case "HeadHappy":
                HappyArc(c, ex1, ey, ink);
                HappyArc(c, ex2, ey, ink);
                Mouth(c, 6, 13, "open");
                Blush(c, ex1 - 6, ey + 10);
                Blush(c, ex2 + 6, ey + 10);
                break;
            case "HeadWink":
                Eye(c, ex1, ey, 6.5f, 8.5f, look.Eyes);
                HappyArc(c, ex2, ey, ink);
                Mouth(c, 6, 14, "smile");
                Blush(c, ex2 + 6, ey + 10);
                break;
            // "HeadIdle" has no case of its own, so it and any unrecognised mood end up here.
            default:
                Eye(c, ex1, ey, 6.5f, 8.5f, look.Eyes);
                Eye(c, ex2, ey, 5.5f, 8f, look.Eyes);
                Mouth(c, 6, 14, "smile");
                break;
        }
    }

    private static void Eye(SKCanvas c, float x, float y, float rx, float ry, SKColor iris, bool small = false)
    {
        using var white = Gfx.Fill(SKColors.White);
        using var line = Gfx.Stroke(Palette.Outline, 2.2f);
        c.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), white);
        c.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), line);
        // The pupil is shifted right by 0.2 rx, the way the head looks. At normal size it ends at
        // 0.2 + 0.78 = 0.98 rx, just inside the white, so raising either factor pushes it over the
        // edge.
        float pr = small ? rx * 0.45f : rx * 0.78f, pry = small ? ry * 0.45f : ry * 0.8f;
        float px = x + rx * 0.2f, py = y + ry * 0.1f;
        using (var pupil = Gfx.Vertical(new SKRect(px - pr, py - pry, px + pr, py + pry), iris.Lighter(0.25f), Palette.Outline))
        {
            c.DrawOval(new SKRect(px - pr, py - pry, px + pr, py + pry), pupil);
        }

        using var hi = Gfx.Fill(SKColors.White);
        // With rx = 6.5 a normal pupil gives a highlight radius of about 1.93; a small one would
        // give 1.11, so the floor of 1.6 applies.
        c.DrawCircle(px - pr * 0.35f, py - pry * 0.4f, Math.Max(1.6f, pr * 0.38f), hi);
    }

    private static void GlowEye(SKCanvas c, float x, float y, float r, SKColor colour, float squash = 1f)
    {
        // The halo goes down first so that the pale core lies on top; squash does not affect it.
        using (var g = Gfx.Radial(new SKPoint(x, y), r * 2.2f, colour.WithAlpha(150), colour.WithAlpha(0)))
        {
            c.DrawCircle(x, y, r * 2.2f, g);
        }

        using var core = Gfx.Fill(colour.Lighter(0.55f));
        c.DrawOval(new SKRect(x - r * 0.8f, y - r * squash, x + r * 0.8f, y + r * squash), core);
    }

    private static void HappyArc(SKCanvas c, float x, float y, SKColor colour)
    {
        using var p = Gfx.Stroke(colour, 3.2f);
        using var path = new SKPath();
        path.MoveTo(x - 6, y + 2);
        // The curve does not reach its control point: it crests at y - 3, above its ends at y + 2,
        // which reads as a closed, smiling eye.
        path.QuadTo(x, y - 8, x + 6, y + 2);
        c.DrawPath(path, p);
    }

    private static void Brows(SKCanvas c, float x1, float x2, float y, bool angry)
    {
        using var p = Gfx.Stroke(Palette.Outline, 3.4f);
        // Since y grows downward, angry brows have their inner ends lower (y + 2 against y - 3),
        // and worried brows have them higher.
        if (angry)
        {
            c.DrawLine(x1 - 7, y - 3, x1 + 6, y + 2, p);
            c.DrawLine(x2 - 5, y + 2, x2 + 7, y - 3, p);
        }
        else
        {
            c.DrawLine(x1 - 6, y + 1, x1 + 5, y - 2, p);
            c.DrawLine(x2 - 4, y - 2, x2 + 6, y + 1, p);
        }
    }

    private static void Mouth(SKCanvas c, float x, float y, string shape)
    {
        using var line = Gfx.Stroke(Palette.Outline, 2.6f);
        using var path = new SKPath();
        // "smile" falls to the default, as does any unknown name. The two filled shapes return
        // early because they stroke their own outline; the open curves share the DrawPath at the
        // end.
        switch (shape)
        {
            case "shout":
                {
                    using var m = Gfx.Smooth(x - 6, y - 3, x + 7, y - 3, x + 5, y + 6, x - 4, y + 6);
                    using var dark = Gfx.Fill(new SKColor(0x7A, 0x22, 0x2A));
                    c.DrawPath(m, dark);
                    using var teeth = Gfx.Fill(SKColors.White);
                    c.DrawRect(new SKRect(x - 4.5f, y - 3, x + 5.5f, y), teeth);
                    // Stroked after the teeth so that the outline covers their edges at the lip.
                    c.DrawPath(m, line);
                    return;
                }
            case "open":
                {
                    path.MoveTo(x - 8, y - 2);
                    path.QuadTo(x, y - 1, x + 8, y - 2);
                    path.QuadTo(x + 1, y + 11, x - 8, y - 2);
                    path.Close();
                    using var dark = Gfx.Fill(new SKColor(0x8A, 0x2A, 0x32));
                    c.DrawPath(path, dark);
                    using var tongue = Gfx.Fill(new SKColor(0xF0, 0x70, 0x78));
                    c.DrawOval(new SKRect(x - 3.5f, y + 2, x + 4, y + 6.5f), tongue);
                    c.DrawPath(path, line);
                    return;
                }
            case "wavy":
                path.MoveTo(x - 6, y);
                path.QuadTo(x - 3, y - 3, x, y);
                path.QuadTo(x + 3, y + 3, x + 6, y);
                break;
            case "frown":
                path.MoveTo(x - 6, y + 2);
                path.QuadTo(x, y - 4, x + 6, y + 2);
                break;
            case "flat":
                path.MoveTo(x - 5, y);
                path.LineTo(x + 5, y);
                break;
            default:
                path.MoveTo(x - 6, y - 1);
                path.QuadTo(x, y + 5, x + 6, y - 1);
                break;
        }
        c.DrawPath(path, line);
    }

    private static void Teeth(SKCanvas c, float x, float y)
    {
        using var white = Gfx.Fill(new SKColor(0xF4, 0xEE, 0xDC));
        using var line = Gfx.Stroke(Palette.Outline, 2f);
        var r = new SKRect(x - 9, y - 3, x + 9, y + 4);
        c.DrawRoundRect(r, 2, 2, white);
        c.DrawRoundRect(r, 2, 2, line);
        for (var i = -1; i <= 1; i++)
        {
            // Lines at x - 5, x and x + 5 split the 18-wide box into four teeth, 4, 5, 5 and 4
            // wide.
            c.DrawLine(x + i * 5, y - 3, x + i * 5, y + 4, line);
        }
    }

    private static void Blush(SKCanvas c, float x, float y)
    {
        // The tint reaches zero alpha at radius 6, short of the oval's half-width of 7; above and
        // below, the oval cuts it at 4.
        using var b = Gfx.Radial(new SKPoint(x, y), 6, new SKColor(0xFF, 0x70, 0x80, 0x90), new SKColor(0xFF, 0x70, 0x80, 0));
        c.DrawOval(new SKRect(x - 7, y - 4, x + 7, y + 4), b);
    }

    private static void Sweat(SKCanvas c, float x, float y)
    {
        using var drop = Gfx.Smooth(x, y - 8, x + 4, y, x + 2, y + 4, x - 2, y + 4, x - 4, y);
        Gfx.Styled(c, drop, new SKColor(0x9F, 0xDD, 0xFF), 1.2f);
    }
}
