/*
 * Holds the tables of projectiles, rays and chains and draws each kind as vector shapes straight
 * onto a Skia canvas. A projectile row names a style, and Paint switches on that string to pick
 * the shapes, while Ray and Chain need only a colour and a tile size. Paint works in coordinates
 * around (0, 0), so the canvas origin has to sit at the sprite's centre before the call; Ray and
 * Chain instead fill a tile from its top left corner. No state is kept between calls, and the
 * order of draws within a call decides what covers what.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Effects;

/// <summary>
/// Paint reads only Style and Colour; the other values are plain data of the row. Trail is null for
/// a projectile without one, and otherwise puts the alpha last: the ice row's colour 9FE0FF becomes
/// "#9FE0FFB0". SKColor.Parse expects alpha first, so such a string can't be handed to it
/// unchanged.
/// </summary>
public sealed record ProjectileSpec(string Id, string Style, SKColor Colour, float Speed, bool Homing, string Impact, string? Trail);

/// <summary>Projectile sprites point right (+x) with their pivot at the centre; rays and chains are tiles that repeat along x.</summary>
public static class ProjectilePainter
{
    /// <summary>
    /// Each Style here has to match a case label in Paint exactly. The switch has no default, so a
    /// misspelt style raises no error and leaves the canvas empty.
    /// </summary>
    public static IReadOnlyList<ProjectileSpec> Projectiles() =>
    [
        new("ProjectileArrow", "arrow", Palette.Wood, 14, false, "ImpactMetal", null),
        new("ProjectileBoneArrow", "arrow", new SKColor(0xEC, 0xE6, 0xD6), 13, false, "ImpactMoon", null),
        new("ProjectileBolt", "bolt", Palette.WoodDark, 16, false, "ImpactMetal", null),
        new("ProjectileBullet", "bullet", Palette.SteelDark, 22, false, "ImpactFire", "#FFD08080"),
        new("ProjectileShuriken", "shuriken", Palette.Steel, 14, false, "ImpactMetal", null),
        new("ProjectileStone", "stone", new SKColor(0x9A, 0x92, 0x86), 12, false, "ImpactMetal", null),
        new("ProjectileFireball", "orb", Palette.Element("Fire"), 10, true, "ImpactFire", "#F5563FB0"),
        new("ProjectileIce", "shard", new SKColor(0x9F, 0xE0, 0xFF), 12, true, "ImpactWater", "#9FE0FFB0"),
        new("ProjectileArcane", "orb", Palette.Element("Moon"), 10, true, "ImpactMoon", "#9B6BFFB0"),
        new("ProjectileDark", "orb", new SKColor(0x7A, 0x3A, 0xC0), 9, true, "ImpactMoon", "#7A3AC0B0"),
        new("ProjectileLightning", "spark", Palette.Element("Sun"), 18, true, "ImpactSun", "#FFE080C0"),
        new("ProjectileHoly", "orb", Palette.Element("Sun"), 10, true, "ImpactSun", "#FFE080B0"),
        new("ProjectileLeaf", "leaf", Palette.Green, 11, true, "ImpactWater", "#80E060A0"),
        new("ProjectileNote", "note", new SKColor(0xFF, 0x6F, 0x9E), 9, true, "ImpactFire", "#FF6F9EA0"),
        new("ProjectileStar", "star", Palette.Gold, 10, true, "ImpactSun", "#FFC83DA0"),
        new("ProjectilePotion", "potion", new SKColor(0x8B, 0xD6, 0x3A), 9, false, "ImpactWater", null),
        new("ProjectileGoo", "blob", new SKColor(0x6A, 0xD8, 0x6A), 9, false, "ImpactWater", "#6AD86AA0"),
        new("ProjectileWisp", "orb", new SKColor(0x80, 0xB0, 0xFF), 9, true, "ImpactMoon", "#80B0FFB0"),
        new("ProjectileSpore", "blob", new SKColor(0xE8, 0xD8, 0x70), 8, false, "ImpactSun", "#E8D870A0"),
        new("ProjectileWater", "orb", Palette.Element("Water"), 11, true, "ImpactWater", "#3FA9F5B0"),
        new("ProjectileMetal", "shard", Palette.Element("Metal"), 14, true, "ImpactMetal", "#9FB0C4B0"),
    ];

    /// <summary>
    /// The ids don't follow the element names one to one: RayHoly takes the Sun colour, RayDark the
    /// Moon colour, and RayNature the palette's green.
    /// </summary>
    public static IReadOnlyList<(string Id, SKColor Colour)> Rays() =>
    [
        ("RayFire", Palette.Element("Fire")), ("RayWater", Palette.Element("Water")), ("RayHoly", Palette.Element("Sun")),
        ("RayDark", Palette.Element("Moon")), ("RayMetal", Palette.Element("Metal")), ("RayNature", Palette.Green),
    ];

    public static IReadOnlyList<(string Id, SKColor Colour)> Chains() =>
        [("ChainLightning", new SKColor(0xFF, 0xE8, 0x70)), ("ChainDark", new SKColor(0xC0, 0x50, 0xFF))];

    /// <summary>
    /// Draws one sprite around the origin, with y growing downwards as in Skia. Shapes listed later
    /// in a case lie over earlier ones, so reordering the lines changes the picture.
    /// </summary>
    public static void Paint(SKCanvas c, ProjectileSpec p)
    {
        var col = p.Colour;
        switch (p.Style)
        {
            case "arrow":
            case "bolt":
                {
                    // Everything in this case hangs off len. An arrow's shaft runs from -23 to 23,
                    // its tip reaches 33 and its feathers -29; a bolt of 34 spans -23 to 27 in the
                    // same way.
                    float len = p.Style == "arrow" ? 46 : 34;
                    using var shaft = Gfx.RoundRect(-len / 2, -2.5f, len, 5, 2.5f);
                    Gfx.Styled(c, shaft, col, 1.8f, gloss: false);
                    // The head's base starts 4 units inside the shaft's end and is drawn after it,
                    // which hides the shaft's rounded cap.
                    using var head = Gfx.Poly(len / 2 - 4, -7, len / 2 + 10, 0, len / 2 - 4, 7);
                    Gfx.Styled(c, head, Palette.Steel, 1.8f);
                    // The first point is a notch on the axis between two swept-back tips. For an
                    // arrow the notch is at x -23, the tips at -29 and the front edge at -15.
                    using var fl = Gfx.Poly(-len / 2, 0, -len / 2 - 6, -8, -len / 2 + 8, -2, -len / 2 + 8, 2, -len / 2 - 6, 8);
                    Gfx.Styled(c, fl, Palette.Red, 1.6f, gloss: false);
                    break;
                }
            case "bullet":
                {
                    using var trail = Gfx.Vertical(new SKRect(-24, -4, 6, 4), SKColors.White.WithAlpha(0), Palette.Gold.WithAlpha(200));
                    c.DrawRoundRect(new SKRect(-26, -3, 4, 3), 3, 3, trail);
                    // Drawn over the streak, which runs from -26 to 4, so its front end disappears
                    // behind the body that starts at -6.
                    using var b = Gfx.Smooth(-6, -5, 4, -5, 10, 0, 4, 5, -6, 5);
                    Gfx.Styled(c, b, Palette.Gold, 1.8f);
                    break;
                }
            case "shuriken":
                {
                    using var s = Gfx.Star(0, 0, 14, 5, 4, 20);
                    Gfx.Styled(c, s, col, 1.8f);
                    using var h = Gfx.Fill(Palette.Outline);
                    // The hub hole is a dot in the outline colour painted on top, not an opening
                    // cut through the path.
                    c.DrawCircle(0, 0, 2.5f, h);
                    break;
                }
            case "stone":
                {
                    using var s = Gfx.Smooth(-9, -4, -3, -9, 7, -7, 10, 2, 3, 9, -7, 7);
                    Gfx.Styled(c, s, col, 2);
                    break;
                }
            case "orb":
            case "blob":
                {
                    // The gradient reaches zero alpha at 26, the same radius as the circle drawn
                    // with it, so the glow ends without a visible rim. A blob gets the weaker
                    // glow. The casts are needed because a conditional between two int literals is
                    // an int, which doesn't convert to byte by itself.
                    using var glow = Gfx.Radial(new SKPoint(0, 0), 26, col.WithAlpha(p.Style == "orb" ? (byte)140 : (byte)60), col.WithAlpha(0));
                    c.DrawCircle(0, 0, 26, glow);
                    using var tail = Gfx.Smooth(-30, 0, -8, -11, 6, -8, 6, 8, -8, 11);
                    using var tf = Gfx.Vertical(new SKRect(-30, -10, 10, 10), col.WithAlpha(140), col.WithAlpha(60));
                    // Only the orb gets a tail. It goes down before the core, so the core covers
                    // its front end and just the part pointing back along -x shows.
                    if (p.Style == "orb")
                    {
                        c.DrawPath(tail, tf);
                    }

                    using var core = Gfx.Circle(2, 0, 11);
                    // The highlight's centre lies above and to the left of the core's centre at
                    // (2, 0), which makes the ball look lit from above. The lighter tint is
                    // reached at 0.45 of 13, about 5.9 units out.
                    using var fill = Gfx.RadialStops(new SKPoint(0, -3), 13, [SKColors.White, col.Lighter(0.3f), col], [0, 0.45f, 1]);
                    if (p.Style == "blob")
                    { Gfx.Styled(c, core, col, 2); }
                    else
                    {
                        c.DrawPath(core, fill);
                    }

                    break;
                }
            case "shard":
                {
                    using var s = Gfx.Poly(-18, 0, -4, -7, 16, 0, -4, 7);
                    Gfx.Styled(c, s, col, 1.8f);
                    // Laid over the finished body, so it tints the shard as well as its
                    // surroundings. The orb, spark and star cases put their glow underneath.
                    using var glow = Gfx.Radial(new SKPoint(0, 0), 20, col.WithAlpha(90), col.WithAlpha(0));
                    c.DrawCircle(0, 0, 20, glow);
                    break;
                }
            case "spark":
                {
                    using var glow = Gfx.Radial(new SKPoint(0, 0), 22, col.WithAlpha(170), col.WithAlpha(0));
                    c.DrawCircle(0, 0, 22, glow);
                    using var bolt = Gfx.Poly(-20, -2, -4, -8, -6, -1, 18, 0, 2, 8, 4, 1);
                    // The bolt itself is plain white, so the projectile's colour shows only in the
                    // glow behind it.
                    using var f = Gfx.Fill(SKColors.White);
                    c.DrawPath(bolt, f);
                    break;
                }
            case "leaf":
                {
                    using var l = Gfx.Smooth(-14, 0, -2, -9, 14, 0, -2, 9);
                    Gfx.Styled(c, l, col, 1.8f);
                    using var v = Gfx.Stroke(col.Darker(0.4f), 1.5f);
                    // The vein stops 2 units short of the leaf's tips at -14 and 14, which keeps
                    // it inside the outline.
                    c.DrawLine(-12, 0, 12, 0, v);
                    break;
                }
            case "note":
                {
                    using var head = Gfx.Oval(-4, 6, 7, 5);
                    Gfx.Styled(c, head, col, 1.8f);
                    using var stem = Gfx.Stroke(Palette.Outline, 4);
                    // The stem rises from y 5 to -14, since negative y is up, and the flag then
                    // falls from its top to the right.
                    c.DrawLine(3, 5, 3, -14, stem);
                    c.DrawLine(3, -14, 11, -9, stem);
                    break;
                }
            case "star":
                {
                    using var glow = Gfx.Radial(new SKPoint(0, 0), 22, col.WithAlpha(140), col.WithAlpha(0));
                    c.DrawCircle(0, 0, 22, glow);
                    using var s = Gfx.Star(0, 0, 13, 6, 5);
                    Gfx.Styled(c, s, col, 1.8f);
                    break;
                }
            case "potion":
                {
                    using var f = Gfx.Smooth(-3, -12, 3, -12, 4, -5, 10, 3, 0, 12, -10, 3, -4, -5);
                    Gfx.Styled(c, f, col, 2);
                    // The cork spans y -16 to -10 while the flask's neck begins at -12, so the 2
                    // units of overlap, drawn last, make it look pushed in.
                    using var cork = Gfx.RoundRect(-3.5f, -16, 7, 6, 2);
                    Gfx.Styled(c, cork, Palette.Wood, 1.6f, gloss: false);
                    break;
                }
        }
    }

    /// <summary>A beam tile 128 wide that repeats along x, bright core with soft edges and a sine shimmer.</summary>
    public static void Ray(SKCanvas c, SKColor col, int w, int h)
    {
        var mid = h / 2f;
        using var outer = Gfx.Vertical(new SKRect(0, 0, w, h), col.WithAlpha(0), col.WithAlpha(0));
        // Colours and stops pair up by index, so both arrays must keep the same length. They
        // mirror around 0.5 and end in zero alpha: in a tile 64 high, white lies at y 32, alpha
        // 150 at 12.8 and 51.2, and nothing at the edges.
        var colours = new[] { col.WithAlpha(0), col.WithAlpha(150), col.Lighter(0.6f), SKColors.White, col.Lighter(0.6f), col.WithAlpha(150), col.WithAlpha(0) };
        var stops = new[] { 0f, 0.2f, 0.38f, 0.5f, 0.62f, 0.8f, 1f };
        // The gradient runs along y alone, so each column of the tile is the same and copies side
        // by side show no seam.
        using var band = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), colours, stops, SKShaderTileMode.Clamp) };
        c.DrawRect(0, 0, w, h, band);
        using var wave = Gfx.Stroke(SKColors.White.WithAlpha(120), 2);
        using var path = new SKPath();
        // The step of 4 lands on the right edge only when w is a multiple of 4, as 128 is;
        // otherwise the shimmer would stop short of the next tile.
        for (var x = 0; x <= w; x += 4)
        {
            // Two whole sine periods fit into w, so the wave is at mid on both edges and joins its
            // copy. With w 128 and h 64, x 16 gives a sine of 1 and y 32 + 14.08 = 46.08. The cast
            // keeps x / w from being an integer division.
            var y = mid + MathF.Sin(x / (float)w * MathF.Tau * 2) * h * 0.22f;
            if (x == 0)
            {
                path.MoveTo(x, y);
            }
            else
            {
                path.LineTo(x, y);
            }
        }
        c.DrawPath(path, wave);
    }

    /// <summary>A lightning link 128 wide whose ends meet the tile's centre line, so copies join.</summary>
    public static void Chain(SKCanvas c, SKColor col, int w, int h, uint seed)
    {
        var rng = new Rng(seed);
        using var path = new SKPath();
        path.MoveTo(0, h / 2f);
        // Only the seven inner points are jittered; the two ends stay on the centre line. With w
        // 128 they stand 16 apart, and with h 64 each moves at most 22.4 up or down.
        for (var i = 1; i < 8; i++)
        {
            path.LineTo(i * w / 8f, h / 2f + rng.Range(-0.35f, 0.35f) * h);
        }

        path.LineTo(w, h / 2f);
        // The same path is stroked three times from widest to narrowest, so each thinner, brighter
        // line stays visible. With h 64 the widths are 22.4, about 9 and about 3.8.
        using var glow = Gfx.Stroke(col.WithAlpha(110), h * 0.35f);
        using var mid = Gfx.Stroke(col.Lighter(0.3f), h * 0.14f);
        using var core = Gfx.Stroke(SKColors.White, h * 0.06f);
        c.DrawPath(path, glow);
        c.DrawPath(path, mid);
        c.DrawPath(path, core);
    }
}
