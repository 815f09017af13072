/*
 * Paints the city's town strip, its plaza and the picture of each building with SkiaSharp. Town
 * and Plaza draw on a canvas they are given, while Building creates a bitmap and picks its parts
 * by the Shape text of a BuildingLook. The parts come from small helpers such as Block, Roof and
 * Door, and most positions are fractions of the picture's size. Later calls cover earlier ones, so
 * the order of drawing is the order from back to front. Town and Plaza take their random values
 * from the caller's generator, so an added draw there shifts whatever is painted next from the
 * same stream.
 */
using Brix.ArtTool.Core;
using Brix.ArtTool.Scenery;
using SkiaSharp;

namespace Brix.ArtTool.City;

/// <summary>One building of the city: its feature's name, its shape and its two colours.</summary>
public sealed record BuildingLook(string Name, string Shape, SKColor Wall, SKColor Roof, int W, int H);

/// <summary>Draws the city's town silhouette, its plaza and one building per feature, in the backgrounds' outlined style.</summary>
public static class CityPainter
{
    /// <summary>
    /// Unpacks 0xRRGGBB into an opaque colour; 0xC9C2B4 becomes 201, 194, 180.
    /// </summary>
    private static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    private static readonly SKColor Stone = C(0xC9C2B4);
    private static readonly SKColor Plaster = C(0xF1E2C4);

    /// <summary>
    /// Shape must match a case in Building, otherwise the default drawing is used, as it is for
    /// "camp". The two numbers are the picture's width and height in pixels, and the fractions in
    /// Building scale with them, though outlines, flags and some margins stay fixed.
    /// </summary>
    public static readonly IReadOnlyList<BuildingLook> Buildings =
    [
        new("Campaign", "keep", Stone, C(0xD8453C), 420, 440),
        new("Heroes", "hall", Plaster, C(0x3F7FD8), 380, 330),
        new("Storage", "barn", C(0xB07A4A), C(0x8A4A2A), 320, 270),
        new("Summon", "portal", C(0x8A7CA8), C(0xA25BF0), 340, 360),
        new("Altar", "temple", C(0xE8E2D2), C(0x5FB8A8), 360, 320),
        new("Market", "tent", C(0xF0D8A8), C(0xE0A030), 340, 260),
        new("Blacksmith", "forge", C(0x9A8E80), C(0x5A4A48), 340, 300),
        new("ResetCampaign", "obelisk", C(0xA8B4C8), C(0x4A9AE0), 240, 380),
        new("Dungeon", "cave", C(0x7A6A60), C(0x4A3A38), 360, 280),
        new("Tower", "tower", Stone, C(0x6A5AC8), 240, 520),
        new("Guild", "hall", C(0xE0CCA8), C(0x2E9A58), 380, 340),
        new("Raid", "tent", C(0xD8C8A8), C(0xB8343C), 340, 260),
        new("Arena", "colosseum", C(0xE0C8A0), C(0xE8453C), 440, 300),
        new("Events", "tent", C(0xF4E4C8), C(0xE85A9A), 320, 280),
        new("Expedition", "camp", C(0xB89870), C(0x3A8AB8), 360, 260),
    ];

    /// <summary>Roofs, walls and towers of the town behind the plaza, with trees between them.</summary>
    public static void Town(SKCanvas c, Theme t, int w, int h, Rng rng)
    {
        var far = t.Far.Darker(0.05f);
        using (var wall = Gfx.Fill(far.Lighter(0.25f)))
        {
            c.DrawRect(0, h * 0.62f, w, h * 0.38f, wall);
            for (float x = 0; x < w; x += 36)
            {
                // Teeth 20 wide stand every 36 units and reach from 0.58 to 0.64 of the height.
                // They dip below the wall's top edge at 0.62, so no gap can show.
                c.DrawRect(x, h * 0.58f, 20, h * 0.06f, wall);
            }
        }

        // The step is drawn anew after each house, so both the number of houses and the number of
        // random draws depend on the width.
        for (float x = 40; x < w; x += rng.Range(150, 240))
        {
            var hw = rng.Range(60, 110);
            var hh = rng.Range(h * 0.2f, h * 0.42f);
            // Every house has its foot at the bottom of the picture: with h = 360 and hh = 100,
            // top is 137.6 and the body is 222.4 high, ending at 360.
            var top = h * 0.66f - hh;
            using var body = Gfx.Fill(Plaster.Darker(0.12f).WithAlpha(235));
            c.DrawRect(x - hw / 2, top, hw, hh + h * 0.34f, body);
            // The roof overhangs the body by 12 on each side and rises by 0.7 of its width.
            using var roof = Gfx.Poly(x - hw / 2 - 12, top, x, top - hw * 0.7f, x + hw / 2 + 12, top);
            var roofColour = rng.Float() < 0.5f ? C(0xB8584A) : C(0x5A78B8);
            Gfx.Styled(c, roof, roofColour.Lighter(0.2f), 0, gloss: false, shade: 0.15f);
            using var window = Gfx.Fill(C(0x5A4A48).WithAlpha(180));
            c.DrawRect(x - 10, top + hh * 0.35f, 20, 26, window);
        }

        // The towers have random places but one height, and may overlap. Being painted after the
        // houses, they stand in front of them. At h = 360 the top is near 122 and the cap's tip
        // near 32.
        for (var i = 0; i < 5; i++)
        {
            var x = rng.Range(0, w);
            var tw = 70f;
            var top = h * 0.34f;
            using var tower = Gfx.Fill(far.Lighter(0.18f));
            c.DrawRect(x - tw / 2, top, tw, h - top, tower);
            using var cap = Gfx.Poly(x - tw / 2 - 14, top, x, top - 90, x + tw / 2 + 14, top);
            Gfx.Styled(c, cap, C(0x7A6AB8).Lighter(0.25f), 0, gloss: false, shade: 0.15f);
        }

        // Trees come last so that they cover the feet of houses and towers. A larger radius also
        // lifts the centre a little.
        using var tree = Gfx.Fill(t.Mid.Lighter(0.08f));
        for (float x = 0; x < w; x += rng.Range(70, 130))
        {
            var r = rng.Range(28, 52);
            c.DrawCircle(x, h * 0.86f - r * 0.3f, r, tree);
        }
    }

    /// <summary>The grass of the plaza with a cobbled road along it.</summary>
    public static void Plaza(SKCanvas c, Theme t, int w, int h, Rng rng)
    {
        // The ground goes first because the road is painted over it. The generator is handed on
        // here and not used again in this method.
        BackgroundPainter.Ground(c, t, w, h, rng);
        // At h = 300 the road begins at 126 and is 102 high, ending at 228. The 0.34 is repeated
        // in the lower edge line, so the two must change together.
        var roadTop = h * 0.42f;
        using (var road = Gfx.Vertical(new SKRect(0, roadTop, w, h), C(0xD8C8A8), C(0xB8A488)))
        {
            c.DrawRect(0, roadTop, w, h * 0.34f, road);
        }

        using var cobble = Gfx.Stroke(C(0x9A8868), 2.5f);
        for (var y = roadTop + 8; y < roadTop + h * 0.32f; y += 22)
        {
            // Odd rows start 24 further right, half of the 48 spacing, so the joints are staggered
            // like brickwork. At h = 300 the first row has y = 134, where 134 / 22 truncates to 6
            // and gives no shift; the next has 156, which gives 7 and a shift of 24.
            for (var x = (int)(y / 22) % 2 * 24f; x < w; x += 48)
            {
                c.DrawRoundRect(new SKRect(x, y, x + 42, y + 18), 6, 6, cobble);
            }
        }

        using var edge = Gfx.Stroke(Palette.Outline.WithAlpha(120), 4);
        // The edge lines follow the cobbles, so they cover any outline that touches them.
        c.DrawLine(0, roadTop, w, roadTop, edge);
        c.DrawLine(0, roadTop + h * 0.34f, w, roadTop + h * 0.34f, edge);
    }

    /// <summary>One building standing on the bottom edge of its picture, with room above for its sign.</summary>
    public static SKBitmap Building(BuildingLook b)
    {
        // The bitmap is returned undisposed and belongs to the caller; only the canvas is released
        // here.
        var bmp = Gfx.NewBitmap(b.W, b.H);
        using var c = new SKCanvas(bmp);
        // Held as floats so that the fractions below are not cut to whole pixels.
        float w = b.W, h = b.H;
        using (var shadow = Gfx.Fill(Palette.Shadow))
        {
            // Painted before the shape, so the building covers most of it and only the rim shows.
            c.DrawOval(new SKRect(w * 0.08f, h - 26, w * 0.92f, h - 2), shadow);
        }

        switch (b.Shape)
        {
            case "keep":
                Block(c, w * 0.22f, h * 0.36f, w * 0.56f, h * 0.6f, b.Wall);
                // The turrets overlap the ends of the central block, which spans 0.22 to 0.78 of
                // the width, and hide its corners.
                Turret(c, w * 0.1f, h * 0.18f, w * 0.2f, h * 0.78f, b.Wall, b.Roof);
                Turret(c, w * 0.7f, h * 0.18f, w * 0.2f, h * 0.78f, b.Wall, b.Roof);
                Battlements(c, w * 0.22f, h * 0.36f, w * 0.56f, b.Wall);
                Door(c, w * 0.5f, h - 12, w * 0.16f, h * 0.22f);
                Flag(c, w * 0.5f, h * 0.36f, b.Roof);
                break;
            case "hall":
            case "barn":
                Block(c, w * 0.1f, h * 0.45f, w * 0.8f, h * 0.52f, b.Wall);
                // The eaves at 0.47 lie slightly below the wall's top at 0.45, which hides the
                // seam. A barn gets the steeper roof.
                Roof(c, w * 0.04f, h * 0.47f, w * 0.92f, h * (b.Shape == "barn" ? 0.35f : 0.3f), b.Roof);
                Windows(c, w * 0.18f, h * 0.6f, w * 0.64f, 3);
                Door(c, w * 0.5f, h - 12, w * 0.18f, h * 0.25f);
                if (b.Shape == "hall")
                {
                    // The flag's foot is at the roof's tip, 0.47 - 0.3 = 0.17, so it has to follow
                    // any change to the hall's roof height.
                    Flag(c, w * 0.5f, h * 0.17f, b.Roof);
                }

                break;
            case "portal":
                Block(c, w * 0.12f, h * 0.82f, w * 0.76f, h * 0.15f, b.Wall);
                // The arch ends at 0.84, a little below the plinth's top at 0.82, so it looks
                // planted in the stone.
                Arch(c, w * 0.5f, h * 0.84f, w * 0.3f, h * 0.6f, b.Wall, b.Roof);
                break;
            case "temple":
                Block(c, w * 0.08f, h * 0.86f, w * 0.84f, h * 0.11f, b.Wall);
                for (var i = 0; i < 4; i++)
                {
                    // Columns start at 0.16, 0.36, 0.56 and 0.76 of the width, and the last ends
                    // at 0.84, which keeps the row centred. They run slightly into the base below
                    // and the roof above.
                    Block(c, w * (0.16f + (i * 0.2f)), h * 0.42f, w * 0.08f, h * 0.45f, b.Wall);
                }

                Roof(c, w * 0.06f, h * 0.43f, w * 0.88f, h * 0.25f, b.Roof);
                break;
            case "tent":
                Tent(c, w, h, b.Wall, b.Roof);
                break;
            case "forge":
                // The chimney is painted first so that the wall and roof hide its lower part.
                Block(c, w * 0.66f, h * 0.12f, w * 0.14f, h * 0.5f, b.Wall.Darker(0.1f));
                Block(c, w * 0.1f, h * 0.45f, w * 0.8f, h * 0.52f, b.Wall);
                Roof(c, w * 0.04f, h * 0.47f, w * 0.7f, h * 0.22f, b.Roof);
                // The glow's radius of 0.2 of the width exceeds the door's half width of 0.12, so
                // light still shows around the door painted over it.
                Glow(c, w * 0.5f, h * 0.8f, w * 0.2f);
                Door(c, w * 0.5f, h - 12, w * 0.24f, h * 0.26f);
                break;
            case "obelisk":
                Block(c, w * 0.14f, h * 0.86f, w * 0.72f, h * 0.11f, b.Wall);
                using (var spire = Gfx.Poly(w * 0.3f, h * 0.87f, w * 0.42f, h * 0.12f, w * 0.5f, h * 0.04f, w * 0.58f, h * 0.12f, w * 0.7f, h * 0.87f))
                {
                    Gfx.Styled(c, spire, b.Wall, 4);
                }

                // The obelisk has no roof, so its roof colour tints the glow instead.
                Glow(c, w * 0.5f, h * 0.35f, w * 0.22f, b.Roof);
                break;
            case "cave":
                using (var rock = Gfx.Smooth(w * 0.04f, h - 10, w * 0.12f, h * 0.35f, w * 0.45f, h * 0.12f, w * 0.8f, h * 0.25f, w * 0.96f, h - 10))
                {
                    Gfx.Styled(c, rock, b.Wall, 4);
                }

                using (var mouth = Gfx.Smooth(w * 0.3f, h - 10, w * 0.34f, h * 0.5f, w * 0.5f, h * 0.4f, w * 0.66f, h * 0.5f, w * 0.7f, h - 10))
                {
                    // The cave uses its roof colour, darkened, for the mouth.
                    Gfx.Styled(c, mouth, b.Roof.Darker(0.3f), 3, gloss: false);
                }

                Glow(c, w * 0.5f, h * 0.75f, w * 0.14f, C(0xFF9A3A));
                break;
            case "tower":
                Turret(c, w * 0.22f, h * 0.14f, w * 0.56f, h * 0.84f, b.Wall, b.Roof);
                Windows(c, w * 0.38f, h * 0.35f, w * 0.24f, 1);
                Windows(c, w * 0.38f, h * 0.55f, w * 0.24f, 1);
                Door(c, w * 0.5f, h - 12, w * 0.22f, h * 0.14f);
                break;
            case "colosseum":
                using (var ring = Gfx.RoundRect(w * 0.06f, h * 0.3f, w * 0.88f, h * 0.66f, 40))
                {
                    Gfx.Styled(c, ring, b.Wall, 4);
                }

                for (var row = 0; row < 2; row++)
                {
                    for (var i = 0; i < 6; i++)
                    {
                        // Six arches per row run from 0.14 to 0.87 of the width, within the ring's
                        // 0.06 to 0.94. The two rows start at 0.40 and 0.66 of the height.
                        var x = w * (0.14f + (i * 0.13f));
                        var y = h * (0.4f + (row * 0.26f));
                        using var arch = Gfx.RoundRect(x, y, w * 0.08f, h * 0.18f, 14);
                        using var dark = Gfx.Fill(b.Wall.Darker(0.45f));
                        c.DrawPath(arch, dark);
                    }
                }

                Flag(c, w * 0.2f, h * 0.3f, b.Roof);
                Flag(c, w * 0.8f, h * 0.3f, b.Roof);
                break;
            // A shape without a case gets a tent and a crate rather than an error, so a misspelt
            // Shape shows up only in the picture.
            default:
                Tent(c, w, h, b.Wall, b.Roof);
                using (var crate = Gfx.Rect(w * 0.72f, h * 0.74f, w * 0.2f, h * 0.22f))
                {
                    Gfx.Styled(c, crate, Palette.Wood, 3);
                }

                break;
        }

        return bmp;
    }

    private static void Block(SKCanvas c, float x, float y, float w, float h, SKColor colour)
    {
        using var p = Gfx.Rect(x, y, w, h);
        Gfx.Styled(c, p, colour, 4, gloss: false, shade: 0.22f);
    }

    /// <summary>
    /// Takes the y of the eaves and builds upwards, so the tip lies at bottom - h in the middle.
    /// </summary>
    private static void Roof(SKCanvas c, float x, float bottom, float w, float h, SKColor colour)
    {
        using var p = Gfx.Poly(x, bottom, x + (w * 0.5f), bottom - h, x + w, bottom);
        Gfx.Styled(c, p, colour, 4);
    }

    private static void Turret(SKCanvas c, float x, float top, float w, float bottom, SKColor wall, SKColor roof)
    {
        Block(c, x, top + (w * 0.6f), w, bottom - top - (w * 0.6f), wall);
        // The cone's base reaches 0.02 of the width below the wall's top to hide the join. It
        // overhangs by 8 on each side, and its tip rises above top by a fifth of the width.
        using var cone = Gfx.Poly(x - 8, top + (w * 0.62f), x + (w * 0.5f), top - (w * 0.2f), x + w + 8, top + (w * 0.62f));
        Gfx.Styled(c, cone, roof, 4);
    }

    private static void Battlements(SKCanvas c, float x, float y, float w, SKColor colour)
    {
        // Teeth 22 wide every 34 leave gaps of 12. For a width of 235 they start at 0, 34 and so
        // on up to 204, which makes seven. Each dips 2 into the wall below.
        for (var bx = x; bx < x + w - 10; bx += 34)
        {
            Block(c, bx, y - 20, 22, 22, colour);
        }
    }

    /// <summary>
    /// Placed by its centre and bottom edge, so doors of different sizes can share one ground line.
    /// </summary>
    private static void Door(SKCanvas c, float cx, float bottom, float w, float h)
    {
        using var p = Gfx.RoundRect(cx - (w / 2), bottom - h, w, h, w * 0.45f);
        Gfx.Styled(c, p, Palette.WoodDark, 3, gloss: false);
    }

    private static void Windows(SKCanvas c, float x, float y, float w, int count)
    {
        // Each window gets an equal slot, with 30% margin, 40% pane and 30% margin. A width of
        // 204.8 with three windows gives slots of about 68 and panes of about 27. The pane's
        // height also follows the slot, so fewer windows become larger.
        var step = w / count;
        for (var i = 0; i < count; i++)
        {
            using var p = Gfx.RoundRect(x + (i * step) + (step * 0.3f), y, step * 0.4f, step * 0.45f, 6);
            Gfx.Styled(c, p, C(0xFFD870), 3, gloss: false, shade: 0.35f);
        }
    }

    /// <summary>
    /// The point given is the foot of the pole. The pole rises 70 and the cloth flies to the right,
    /// in fixed pixels whatever the building's size.
    /// </summary>
    private static void Flag(SKCanvas c, float x, float y, SKColor colour)
    {
        using var pole = Gfx.Stroke(Palette.Outline, 5);
        c.DrawLine(x, y, x, y - 70, pole);
        using var cloth = Gfx.Poly(x, y - 70, x + 46, y - 58, x, y - 44);
        Gfx.Styled(c, cloth, colour, 3, gloss: false);
    }

    private static void Arch(SKCanvas c, float cx, float bottom, float halfWidth, float height, SKColor stone, SKColor glow)
    {
        using var outer = Gfx.RoundRect(cx - halfWidth, bottom - height, halfWidth * 2, height, halfWidth);
        Gfx.Styled(c, outer, stone, 4, gloss: false);
        // The opening shares the outer arch's bottom but has 0.68 of its width and 0.86 of its
        // height, leaving a stone rim at the sides and top.
        using var inner = Gfx.RoundRect(cx - (halfWidth * 0.68f), bottom - (height * 0.86f), halfWidth * 1.36f, height * 0.86f, halfWidth * 0.68f);
        using var swirl = Gfx.Radial(new SKPoint(cx, bottom - (height * 0.45f)), halfWidth, glow.Lighter(0.5f), glow.Darker(0.2f));
        c.DrawPath(inner, swirl);
        using var ring = Gfx.Stroke(SKColors.White.WithAlpha(150), 5);
        c.DrawCircle(cx, bottom - (height * 0.45f), halfWidth * 0.35f, ring);
    }

    private static void Tent(SKCanvas c, float w, float h, SKColor cloth, SKColor stripe)
    {
        using var body = Gfx.Poly(w * 0.12f, h - 10, w * 0.2f, h * 0.42f, w * 0.5f, h * 0.14f, w * 0.8f, h * 0.42f, w * 0.88f, h - 10);
        Gfx.Styled(c, body, cloth, 4);
        // The stripe shares the tent's peak. Its shoulders at 0.38 and 0.62 lie at 0.27 of the
        // height, just under the tent's slope there of about 0.25, so it stays inside the outline.
        using var band = Gfx.Poly(w * 0.38f, h * 0.27f, w * 0.5f, h * 0.14f, w * 0.62f, h * 0.27f, w * 0.58f, h - 10, w * 0.42f, h - 10);
        Gfx.Styled(c, band, stripe, 3, gloss: false);
        Flag(c, w * 0.5f, h * 0.15f, stripe);
    }

    private static void Glow(SKCanvas c, float x, float y, float r, SKColor? colour = null)
    {
        // Without a colour the glow is amber, and its outer colour is fully transparent so that it
        // fades into what lies behind.
        using var g = Gfx.Radial(new SKPoint(x, y), r, (colour ?? C(0xFFB040)).WithAlpha(220), SKColors.Transparent);
        c.DrawCircle(x, y, r, g);
    }
}
