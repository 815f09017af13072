/*
 * Paints a humanoid head in layers, in coordinates relative to the head centre with y growing
 * downward. HairBack, Base and Headgear are separate calls, which lets a caller put other art
 * between them; HairBack belongs beneath Base, and Headgear over it. Base paints ears, skull,
 * marks, beard and nose, then finishes with HairFront. Eyes and mouth are not painted here. The
 * UnitLook supplies style names, flags and colours, and nothing is kept between calls.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Units;

/// <summary>Head, hair and headgear of humanoid rigs, drawn around the head centre, looking right.</summary>
public static class HeadPainter
{
    /// <summary>
    /// Outlines mix R with plain numbers, so changing it moves only some points: the nose centre is
    /// at R - 2 = 38 and would follow, while tusks, stitches and beard would stay put.
    /// </summary>
    public const float R = 40;

    public static void HairBack(SKCanvas c, UnitLook l)
    {
        // Only these two styles have hair behind the head. HairFront gives both the same fringe,
        // so this shape is what tells them apart.
        if (l.HairStyle is "long" or "ponytail")
        {
            using var p = l.HairStyle == "long"
                ? Gfx.Smooth(-R - 4, -18, -R + 6, -R + 4, 10, -R - 2, 8, 30, -8, 62, -R - 2, 58)
                : Gfx.Smooth(-R + 4, -20, -R - 22, -4, -R - 26, 36, -R - 14, 46, -R - 6, 14);
            Gfx.Styled(c, p, l.Hair, 3, gloss: false, shade: 0.45f);
        }
    }

    public static void Base(SKCanvas c, UnitLook l)
    {
        if (l.PointyEars || l.BigEars)
        {
            // BigEars wins when both flags are set. The length moves only the tip: 20 puts it at
            // (-32, -32), 30 at (-42, -36).
            float len = l.BigEars ? 30 : 20;
            using var ear = Gfx.Smooth(-12, -6, -12 - len, -24 - len * 0.4f, -6, 8);
            Gfx.Styled(c, ear, l.Skin.Darker(0.08f), 3, gloss: false);
        }
        else
        {
            using var ear = Gfx.Circle(-10, 2, 8);
            Gfx.Styled(c, ear, l.Skin.Darker(0.06f), 3, gloss: false);
        }
        // The skull outline narrows to a jaw through (18, 38) and (-16, 36), where the ordinary
        // head rounds down to y = 42.
        using var head = l.Face == FaceStyle.Skull
            ? Gfx.Smooth(-R + 2, -6, -R + 6, -R + 2, R - 4, -R + 2, R + 2, -4, R - 6, R - 12, 18, R - 2, -16, R - 4, -R + 6, R - 14)
            : Gfx.Smooth(-R - 2, 0, -R + 6, -R + 4, 0, -R - 4, R - 4, -R + 6, R + 3, 2, R - 4, R - 8, 0, R + 2, -R + 6, R - 8);
        Gfx.Styled(c, head, l.Skin, 3.2f, gloss: true, shade: 0.22f);
        if (l.Stitches)
        {
            using var s = Gfx.Stroke(Palette.Outline.WithAlpha(200), 2);
            c.DrawLine(-20, -26, 4, -18, s);
            for (var i = 0; i < 4; i++)
            {
                // Each stitch steps 6 right and 2.4 down, close to the seam's slope of 8 in 24, so
                // that all four still cross it.
                c.DrawLine(-17 + i * 6, -28 + i * 2.4f, -19 + i * 6, -20 + i * 2.4f, s);
            }
        }
        if (l.Tusks)
        {
            using var t1 = Gfx.Poly(10, 22, 16, 8, 20, 22);
            using var t2 = Gfx.Poly(26, 20, 30, 8, 34, 19);
            Gfx.Styled(c, t1, Palette.Cream, 1.6f, gloss: false);
            Gfx.Styled(c, t2, Palette.Cream, 1.6f, gloss: false);
        }
        // Painted after the tusks, so it covers them where they overlap. It uses the hair colour
        // even when HairStyle draws no hair.
        if (l.Beard)
        {
            using var b = Gfx.Smooth(-18, 8, 0, 12, 30, 10, 36, 22, 22, 44, 0, 46, -20, 30);
            Gfx.Styled(c, b, l.Hair, 3, gloss: false, shade: 0.35f);
        }
        // The faces that get no nose are the ones FacePainter always gives glowing eyes.
        if (l.Face == FaceStyle.Normal)
        {
            using var nose = Gfx.Circle(R - 2, 6, 5);
            using var np = Gfx.Fill(l.Skin.Darker(0.18f));
            c.DrawPath(nose, np);
        }
        // Comes last so that the fringe lies over the forehead and whatever was painted on it.
        HairFront(c, l);
    }

    private static void HairFront(SKCanvas c, UnitLook l)
    {
        // An unknown style gives null and leaves the head bald. "bun" needs a second shape,
        // painted after this one so that the knot lies on top.
        var p = l.HairStyle switch
        {
            "short" => Gfx.Smooth(-R - 3, 4, -R - 2, -R + 2, -4, -R - 8, R + 2, -R + 6, R + 4, -12, 14, -26, -10, -20, -22, -6),
            "spiky" => Gfx.Poly(-R - 3, 6, -R - 6, -30, -30, -R - 14, -14, -R - 2, 0, -R - 20, 10, -R - 2, 28, -R - 12, R - 2, -22, R + 6, -14, 14, -22, -8, -16, -24, 0),
            "long" or "ponytail" => Gfx.Smooth(-R - 4, 10, -R - 2, -R + 2, 0, -R - 8, R + 2, -R + 4, R + 6, -8, 20, -24, -12, -20, -26, 4),
            "bun" => Gfx.Smooth(-R - 3, 2, -R, -R, -4, -R - 6, R, -R + 6, R + 3, -14, 10, -24, -22, -10),
            "curly" => Gfx.Smooth(-R - 8, 8, -R - 10, -R + 4, -12, -R - 14, 14, -R - 12, R + 6, -R + 4, R + 8, -10, 16, -22, -10, -16, -26, 2),
            "mohawk" => Gfx.Smooth(-22, -R + 8, -10, -R - 22, 14, -R - 20, 26, -R + 2, 0, -R + 8),
            _ => null,
        };
        if (p != null)
        {
            Gfx.Styled(c, p, l.Hair, 3, gloss: true, shade: 0.35f);
            p.Dispose();
        }
        if (l.HairStyle == "bun")
        {
            using var bun = Gfx.Circle(-24, -R - 4, 15);
            Gfx.Styled(c, bun, l.Hair, 3, gloss: true, shade: 0.35f);
        }
    }

    public static void Headgear(SKCanvas c, UnitLook l)
    {
        var col = l.HeadgearColour;
        // There is no default case, so an unknown name paints nothing. The crown, halo, circlet
        // and horns do not use HeadgearColour.
        switch (l.Headgear)
        {
            case "helmet":
            case "helmetHorned":
            case "helmetPlume":
                {
                    // Horns and plume go first so that the dome, painted after them, covers their
                    // roots.
                    if (l.Headgear == "helmetHorned")
                    {
                        using var h1 = Gfx.Smooth(-26, -26, -46, -52, -44, -72, -34, -50, -14, -34);
                        using var h2 = Gfx.Smooth(20, -30, 38, -56, 34, -76, 30, -54, 8, -36);
                        Gfx.Styled(c, h1, Palette.Cream, 3);
                        Gfx.Styled(c, h2, Palette.Cream, 3);
                    }
                    if (l.Headgear == "helmetPlume")
                    {
                        using var plume = Gfx.Smooth(-6, -R - 6, -26, -R - 34, -56, -R - 26, -46, -R - 8, -20, -R + 4);
                        Gfx.Styled(c, plume, Palette.Red, 3);
                    }
                    using var dome = Gfx.Smooth(-R - 5, -12, -R - 4, -R, 0, -R - 10, R + 4, -R + 2, R + 6, -18, R + 6, -20, 20, -24, -10, -22);
                    Gfx.Styled(c, dome, col, 3.2f, gloss: true);
                    using var band = Gfx.RoundRect(-R - 6, -26, 2 * R + 12, 9, 4);
                    Gfx.Styled(c, band, col.Darker(0.25f), 2.4f, gloss: false);
                    using var rivet = Gfx.Fill(Palette.Cream);
                    for (var i = 0; i < 5; i++)
                    {
                        // Rivet centres run from x = -36 to 40 in steps of 19, at mid-height of
                        // the band: -26 + 4.5 = -21.5.
                        c.DrawCircle(-R + 4 + i * 19, -21.5f, 2.2f, rivet);
                    }

                    break;
                }
            case "knightHelm":
                {
                    using var helm = Gfx.Smooth(-R - 6, 16, -R - 6, -R, 0, -R - 10, R + 6, -R + 2, R + 8, 16, R, R, -R, R);
                    Gfx.Styled(c, helm, col, 3.4f, gloss: true, shade: 0.4f);
                    // The opaque slit spans x from -10 to 44 and y from -9 to 9. It hides anything
                    // already painted there, so whatever should show inside it has to come later.
                    using var slit = Gfx.RoundRect(-10, -9, R + 14, 18, 6);
                    using var dark = Gfx.Fill(new SKColor(0x14, 0x0C, 0x14));
                    c.DrawPath(slit, dark);
                    using var ridge = Gfx.Stroke(col.Lighter(0.3f), 3);
                    c.DrawLine(-4, -R - 6, 10, -R + 8, ridge);
                    break;
                }
            case "crown":
                {
                    using var cr = Gfx.Poly(-30, -R + 6, -34, -R - 24, -18, -R - 8, -4, -R - 30, 10, -R - 8, 26, -R - 26, 28, -R + 6);
                    Gfx.Styled(c, cr, Palette.Gold, 3);
                    using var gem = Gfx.Circle(-2, -R - 2, 5);
                    Gfx.Styled(c, gem, Palette.Red, 1.6f);
                    break;
                }
            case "wizardHat":
                {
                    using var brim = Gfx.Smooth(-R - 18, -26, -10, -38, R + 22, -28, R + 8, -16, -R - 4, -14);
                    using var cone = Gfx.Smooth(-R + 4, -30, -14, -R - 28, 8, -R - 64, 38, -R - 78, 24, -R - 52, R - 2, -32);
                    Gfx.Styled(c, cone, col, 3.2f);
                    using var bandp = Gfx.Smooth(-R + 2, -30, 0, -42, R, -34, R - 2, -24, 0, -30, -R + 2, -20);
                    Gfx.Styled(c, bandp, Palette.Gold, 2.4f, gloss: false);
                    // The brim is painted after the cone and band, although its path is built
                    // first, so that it covers their lower edges.
                    Gfx.Styled(c, brim, col.Darker(0.1f), 3.2f, gloss: false);
                    using var star = Gfx.Star(6, -R - 28, 8, 3.5f, 5);
                    Gfx.Styled(c, star, Palette.Gold, 1.4f, gloss: false);
                    break;
                }
            case "hood":
                {
                    // The outline doubles back through (-16, -22) to (-22, 30), so the hood wraps
                    // the top and back of the head and leaves the face open.
                    using var hood = Gfx.Smooth(-R - 10, 34, -R - 12, -R, 0, -R - 16, R + 10, -R, R + 16, -14, R + 4, -26, 10, -36, -16, -22, -22, 30);
                    Gfx.Styled(c, hood, col, 3.2f, gloss: true, shade: 0.4f);
                    break;
                }
            case "featherCap":
                {
                    // The feather's root lies under the cap, which is painted next.
                    using var feather = Gfx.Smooth(-16, -R - 2, -42, -R - 30, -58, -R - 36, -36, -R - 12, -22, -R + 8);
                    Gfx.Styled(c, feather, Palette.Red.Lighter(0.2f), 2.6f);
                    using var cap = Gfx.Smooth(-R - 4, -20, -R + 4, -R - 6, 12, -R - 12, R + 4, -R + 2, R + 18, -22, 10, -28);
                    Gfx.Styled(c, cap, col, 3.2f);
                    break;
                }
            case "halo":
                {
                    using var ring = Gfx.Stroke(Palette.Outline, 10);
                    var r = new SKRect(-30, -R - 30, 34, -R - 12);
                    c.DrawOval(r, ring);
                    // A 5.5 stroke over a 10 stroke on the same oval leaves a dark rim of 2.25 on
                    // both sides. The white arc then starts at 190 degrees and sweeps 110
                    // clockwise, from the left over the top.
                    using var gold = Gfx.Stroke(Palette.Gold.Lighter(0.25f), 5.5f);
                    c.DrawOval(r, gold);
                    using var glow = Gfx.Stroke(SKColors.White.WithAlpha(140), 2);
                    c.DrawArc(r, 190, 110, false, glow);
                    break;
                }
            case "circlet":
                {
                    using var band = Gfx.Stroke(Palette.Outline, 8);
                    // Same layering as the halo: 4 over 8 leaves a rim of 2 on both sides of the
                    // band.
                    using var gold = Gfx.Stroke(Palette.Gold, 4);
                    using var path = new SKPath();
                    path.MoveTo(-R + 2, -20);
                    path.QuadTo(4, -34, R, -20);
                    c.DrawPath(path, band);
                    c.DrawPath(path, gold);
                    using var gem = Gfx.Smooth(14, -36, 20, -28, 14, -20, 8, -28);
                    Gfx.Styled(c, gem, l.GlowColour, 1.6f);
                    break;
                }
            case "bandana":
                {
                    using var b = Gfx.Smooth(-R - 4, -18, -R + 2, -R + 6, 6, -R - 6, R + 4, -R + 8, R + 6, -20, 0, -22);
                    Gfx.Styled(c, b, col, 3);
                    using var tail = Gfx.Smooth(-R - 2, -16, -R - 24, -4, -R - 20, 10, -R - 6, -2);
                    Gfx.Styled(c, tail, col.Darker(0.1f), 2.6f, gloss: false);
                    break;
                }
            case "horns":
                {
                    // No dome follows to hide the roots, as it does for "helmetHorned", so the
                    // horns end on the head itself, between y = -38 and -34.
                    using var h1 = Gfx.Smooth(-18, -R + 4, -30, -R - 20, -20, -R - 34, -22, -R - 16, -6, -R + 2);
                    using var h2 = Gfx.Smooth(14, -R + 2, 18, -R - 22, 32, -R - 34, 26, -R - 14, 28, -R + 6);
                    Gfx.Styled(c, h1, new SKColor(0x4A, 0x34, 0x30), 2.8f);
                    Gfx.Styled(c, h2, new SKColor(0x4A, 0x34, 0x30), 2.8f);
                    break;
                }
        }
    }
}
