/*
 * Paints the parts of legless units onto a canvas supplied by the caller, choosing shapes by the
 * Blob string of the look. Coordinates are relative to the part's own origin with y growing
 * downwards, so a body rises into negative y. A mushroom is split between Body, which paints the
 * stem, and Cap, which is painted around a separate origin.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Units;

/// <summary>Bodies without legs (slime, ghost, mushroom, bat): the body's pivot is its bottom centre.</summary>
public static class BlobPainter
{
    /// <summary>
    /// Nominal height above the pivot. Body builds most outlines from it, so a change here reshapes
    /// them; a kind not listed gets 80.
    /// </summary>
    public static float Height(UnitLook l) => l.Blob switch { "mushroom" => 70, "bat" => 60, _ => 80 };

    public static void Body(SKCanvas c, UnitLook l)
    {
        var h = Height(l);
        // There is no default case, so an unknown kind draws no body although Height still answers
        // 80.
        switch (l.Blob)
        {
            case "slime":
                {
                    using var p = Gfx.Smooth(-46, 0, -48, -30, -20, -h, 22, -h + 4, 48, -28, 46, 0);
                    Gfx.Styled(c, p, l.Skin, 3.4f, gloss: true, shade: 0.35f);
                    using var bubble = Gfx.Fill(SKColors.White.WithAlpha(120));
                    c.DrawCircle(-22, -22, 5, bubble);
                    c.DrawCircle(-12, -12, 3, bubble);
                    break;
                }
            case "ghost":
                {
                    // The last points alternate between below and above the baseline, which makes
                    // the wavy hem.
                    using var p = Gfx.Smooth(-36, -40, -30, -h, 30, -h, 38, -40, 34, -6, 22, 4, 12, -6, 0, 6, -12, -6, -24, 4, -40, -4);
                    Gfx.Styled(c, p, l.Skin, 3.2f, gloss: true, shade: 0.3f);
                    break;
                }
            case "mushroom":
                {
                    // The stem ignores the height of 70 and rises only to about 46; Cap supplies
                    // the rest.
                    using var stem = Gfx.Smooth(-24, 0, -22, -40, 0, -46, 22, -40, 24, 0);
                    Gfx.Styled(c, stem, l.Outfit2, 3.2f, gloss: true);
                    break;
                }
            case "bat":
                {
                    // The points at -h - 8 form two ears, reaching about 68 although Height gives
                    // 60.
                    using var p = Gfx.Smooth(-28, -8, -30, -h + 8, -18, -h - 8, -8, -h + 4, 8, -h + 4, 18, -h - 8, 30, -h + 8, 28, -8, 0, 4);
                    Gfx.Styled(c, p, l.Skin, 3.2f, gloss: true, shade: 0.3f);
                    break;
                }
        }
    }

    /// <summary>The mushroom's cap sits on the head node like a hat.</summary>
    public static void Cap(SKCanvas c, UnitLook l)
    {
        using var cap = Gfx.Smooth(-60, 4, -52, -30, 0, -52, 52, -30, 60, 4, 0, 10);
        Gfx.Styled(c, cap, l.Outfit, 3.4f, gloss: true, shade: 0.3f);
        using var dot = Gfx.Fill(Palette.Cream);
        c.DrawCircle(-28, -22, 8, dot);
        c.DrawCircle(8, -36, 9, dot);
        c.DrawCircle(34, -14, 7, dot);
    }

    /// <summary>
    /// The origin is the shoulder. The back arm is darkened to look farther away, except on a
    /// mushroom, whose arm uses Outfit2 unchanged.
    /// </summary>
    public static void Arm(SKCanvas c, UnitLook l, bool back)
    {
        var col = back ? l.Skin.Darker(0.2f) : l.Skin;
        if (l.Blob == "bat")
        {
            // The wing extends towards negative x for both arms; the back flag changes only its
            // shade.
            using var wing = Gfx.Poly(0, -6, -24, -34, -54, -30, -70, -4, -54, -8, -46, 8, -30, 0, -18, 14, -6, 6);
            Gfx.Styled(c, wing, col.Darker(0.15f), 3, gloss: false, shade: 0.35f);
            return;
        }
        using var nub = Gfx.RoundRect(-7, -4, 14, 26, 7);
        Gfx.Styled(c, nub, l.Blob == "mushroom" ? l.Outfit2 : col, 3, gloss: false);
    }
}
