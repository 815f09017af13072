/*
 * Draws the five layers of a fight background, each by its own public method on a canvas of w by h
 * pixels. The theme supplies colours and a word for each layer's shape; a switch turns the word
 * into calls of the private helpers, and an unknown word adds no shape. All variation comes from
 * the Rng passed in, so the number and order of draws are part of the picture. For tiling, Ridge
 * and Hills end at the height they start at, and Wrapped repeats marks that may cross a side edge.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Scenery;

/// <summary>Paints the five parallax layers of a fight background. Every layer is drawn in pixels, y down, bottom edge at h.</summary>
public static class BackgroundPainter
{
    /// <summary>
    /// The gradient covers the whole layer first, and the case then paints from back to front:
    /// glow, disc, clouds, sparks. An unknown sky word leaves the bare gradient.
    /// </summary>
    public static void Sky(SKCanvas c, Theme t, int w, int h, Rng rng)
    {
        using (var g = Gfx.Vertical(new SKRect(0, 0, w, h), t.SkyTop, t.SkyBottom))
        {
            c.DrawRect(0, 0, w, h, g);
        }

        switch (t.Sky)
        {
            case "sun":
                // The halo lies under the disc and is four times as wide. At a height of 540 the
                // disc has a radius of 43 pixels and the halo 173.
                Glow(c, w * 0.72f, h * 0.26f, h * 0.32f, t.Accent.WithAlpha(150));
                using (var sun = Gfx.Fill(t.Accent.Lighter(0.5f)))
                {
                    c.DrawCircle(w * 0.72f, h * 0.26f, h * 0.08f, sun);
                }

                Clouds(c, w, h, rng, SKColors.White.WithAlpha(220), 6);
                break;
            case "moon":
                Stars(c, w, h, rng);
                Glow(c, w * 0.25f, h * 0.24f, h * 0.3f, t.Accent.WithAlpha(90));
                using (var moon = Gfx.Fill(t.Accent))
                {
                    c.DrawCircle(w * 0.25f, h * 0.24f, h * 0.075f, moon);
                }

                // A darker spot on the moon's face, not a cut that makes a crescent. At a height
                // of 540 it sits 13.5 right and 8 up with a radius of 11, which keeps it well
                // inside the disc's 40.5.
                using (var bite = Gfx.Fill(t.Accent.Darker(0.12f)))
                {
                    c.DrawCircle(w * 0.25f + h * 0.025f, h * 0.24f - h * 0.015f, h * 0.02f, bite);
                }

                Clouds(c, w, h, rng, t.SkyBottom.Darker(0.2f).WithAlpha(160), 4);
                break;
            case "clouds":
                Clouds(c, w, h, rng, SKColors.White.WithAlpha(230), 9);
                break;
            case "fog":
                Clouds(c, w, h, rng, t.SkyBottom.Lighter(0.3f).WithAlpha(150), 10);
                break;
            case "embers":
                // The centre lies just below the bottom edge, so only the upper part of the glow
                // shows, like fire behind the horizon. It reaches up to 0.15 of the height.
                Glow(c, w * 0.5f, h * 1.05f, h * 0.9f, t.Accent.WithAlpha(120));
                Clouds(c, w, h, rng, t.SkyTop.Darker(0.3f).WithAlpha(200), 7);
                using (var ember = Gfx.Fill(t.Accent.Lighter(0.3f)))
                {
                    for (var i = 0; i < 60; i++)
                    {
                        // Position and size are drawn before Wrapped is called, because it runs
                        // the action three times. Random draws inside the action would give each
                        // copy its own place, and the marks would no longer meet across the edge.
                        float x = rng.Range(0, w), y = rng.Range(h * 0.2f, h), r = rng.Range(1, 2.5f);
                        Wrapped(c, w, () => c.DrawCircle(x, y, r, ember));
                    }
                }

                break;
            case "dark":
                using (var sp = Gfx.Fill(t.Accent.WithAlpha(70)))
                {
                    for (var i = 0; i < 40; i++)
                    {
                        float x = rng.Range(0, w), y = rng.Range(0, h), r = rng.Range(1, 3);
                        Wrapped(c, w, () => c.DrawCircle(x, y, r, sp));
                    }
                }

                break;
        }
    }

    /// <summary>A sun on its own, for a sky layer that moves apart from the sky: a warm halo, the disc and a bright core.</summary>
    public static void Sun(SKCanvas c, Theme t, int w, int h)
    {
        // The radius is half the shorter side, so the halo just touches the layer's border and is
        // not cut off, whatever the layer's proportions.
        float x = w * 0.5f, y = h * 0.5f, r = MathF.Min(w, h) * 0.5f;
        Glow(c, x, y, r, t.Accent.WithAlpha(150));
        using (var disc = Gfx.Fill(t.Accent.Lighter(0.35f)))
        {
            c.DrawCircle(x, y, r * 0.36f, disc);
        }

        // The core's gradient is shifted up and left to give the disc a lit side. The circle it
        // fills stays centred at 0.34 of the radius, inside the disc's 0.36, so the shifted light
        // cannot spill over the rim.
        using var core = Gfx.Radial(new SKPoint(x - (r * 0.08f), y - (r * 0.08f)), r * 0.3f, SKColors.White.WithAlpha(230), t.Accent.Lighter(0.35f).WithAlpha(0));
        c.DrawCircle(x, y, r * 0.34f, core);
    }

    /// <summary>
    /// Shapes are drawn from back to front, and the rear one is lighter, which makes it look
    /// further away. Top and bottom values are pixel rows counted downwards, so a smaller share of
    /// h means higher up.
    /// </summary>
    public static void Far(SKCanvas c, Theme t, int w, int h, Rng rng)
    {
        var col = t.Far;
        switch (t.FarShape)
        {
            case "mountains":
            case "peaks":
                {
                    // The rear ridge carries the snow, as its peaks reach higher. Peaks themes get
                    // it, and so does the theme BgMeadow even when its shape is mountains.
                    Ridge(c, w, h, rng, h * 0.15f, h * 0.55f, 9, col.Lighter(0.15f), snow: t.FarShape == "peaks" || t.Id == "BgMeadow");
                    Ridge(c, w, h, rng, h * 0.4f, h * 0.7f, 12, col, snow: false);
                    break;
                }
            case "hills":
                Hills(c, w, h, rng, h * 0.35f, 5, col.Lighter(0.1f));
                Hills(c, w, h, rng, h * 0.55f, 7, col);
                break;
            case "dunes":
                Hills(c, w, h, rng, h * 0.45f, 4, col.Lighter(0.15f));
                Hills(c, w, h, rng, h * 0.62f, 6, col);
                break;
            case "sea":
                {
                    using var sea = Gfx.Vertical(new SKRect(0, h * 0.55f, w, h), col.Lighter(0.2f), col.Darker(0.1f));
                    c.DrawRect(0, h * 0.55f, w, h * 0.45f, sea);
                    using var foam = Gfx.Stroke(SKColors.White.WithAlpha(150), 3);
                    for (var i = 0; i < 40; i++)
                    {
                        float x = rng.Range(0, w), y = rng.Range(h * 0.6f, h), length = rng.Range(20, 60);
                        Wrapped(c, w, () => c.DrawLine(x, y, x + length, y, foam));
                    }
                    // Land on the horizon. Its base is passed as the height: 0.58 of h lies a
                    // little below the water line at 0.55, so the land overlaps the water without
                    // a gap and the sea stays visible beneath it. It must come after the sea.
                    Hills(c, w, h * 0.58f, rng, h * 0.4f, 2, t.Mid.Darker(0.2f));
                    break;
                }
            case "volcano":
                {
                    Ridge(c, w, h, rng, h * 0.45f, h * 0.7f, 10, col.Lighter(0.1f), false);
                    // The cone has a flat top from 0.46 to 0.54 of the width as its crater. The
                    // glow is centred on that rim and drawn over the cone, and the lava streams
                    // follow so that the glow does not veil them.
                    using var v = Gfx.Poly(w * 0.3f, h, w * 0.46f, h * 0.2f, w * 0.54f, h * 0.2f, w * 0.72f, h);
                    Gfx.Styled(c, v, col, 0, gloss: false, shade: 0.3f);
                    Glow(c, w * 0.5f, h * 0.2f, h * 0.25f, t.Accent.WithAlpha(170));
                    using var lava = Gfx.Stroke(t.Accent, 6);
                    c.DrawLine(w * 0.49f, h * 0.22f, w * 0.45f, h * 0.55f, lava);
                    c.DrawLine(w * 0.52f, h * 0.22f, w * 0.56f, h * 0.5f, lava);
                    break;
                }
            case "castle":
                Hills(c, w, h, rng, h * 0.6f, 4, col.Lighter(0.1f));
                // Comes after the hills so the castle stands in front of them. With this y and
                // size its walls end at 0.82 of the height, below the hill line, which begins
                // around 0.6.
                Castle(c, w * 0.62f, h * 0.62f, h * 0.5f, col.Darker(0.05f), t.Accent);
                break;
            case "stalactites":
                {
                    using var roof = Gfx.Fill(col);
                    for (var i = 0; i < 26; i++)
                    {
                        // The random values are drawn for the last round too, although nothing is
                        // painted then. Shortening the loop would shift the draws that shape the
                        // ridge below.
                        float x = i * w / 25f + rng.Range(-20, 20), len = rng.Range(h * 0.15f, h * 0.55f), wd = rng.Range(30, 70);

                        // The last one would stand on the right edge where the first already hangs over it.
                        if (i < 25)
                        {
                            using var s = Gfx.Poly(x - wd, 0, x + wd, 0, x, len);
                            Wrapped(c, w, () => c.DrawPath(s, roof));
                        }
                    }
                    Ridge(c, w, h, rng, h * 0.55f, h * 0.8f, 14, col.Lighter(0.08f), false);
                    break;
                }
            case "ruins":
                {
                    Ridge(c, w, h, rng, h * 0.45f, h * 0.75f, 10, col.Lighter(0.1f), false);
                    using var ruin = Gfx.Fill(col.Darker(0.15f));
                    for (var i = 0; i < 9; i++)
                    {
                        float x = rng.Range(0, w), bw = rng.Range(50, 130), bh = rng.Range(h * 0.2f, h * 0.6f);
                        // A wall stump with a broken top: from the left it rises 20 pixels, drops
                        // to 10 below the left corner and slopes to 0.7 of the full height on the
                        // right.
                        using var b = Gfx.Poly(x, h, x, h - bh, x + bw * 0.4f, h - bh - 20, x + bw * 0.6f, h - bh + 10, x + bw, h - bh * 0.7f, x + bw, h);
                        c.DrawPath(b, ruin);
                    }
                    break;
                }
            case "arenaStands":
                {
                    using var stand = Gfx.Vertical(new SKRect(0, h * 0.2f, w, h), col.Lighter(0.1f), col.Darker(0.2f));
                    c.DrawRect(0, h * 0.25f, w, h * 0.75f, stand);
                    for (var row = 0; row < 6; row++)
                    {
                        for (var i = 0; i < 80; i++)
                        {
                            // Each spectator is a mix of the accent and blue, then up to half
                            // cream, so the crowd varies but keeps the theme's tone. That takes
                            // two draws, and the sideways jitter takes a third.
                            var crowd = Palette.Mix(t.Accent, Palette.Blue, rng.Float());
                            crowd = Palette.Mix(crowd, Palette.Cream, rng.Float() * 0.5f);
                            // Rows run from the top at the back to the bottom at the front, and
                            // each is 0.1 darker than the one above: row 0 keeps its colour and
                            // row 5 is darkened by 0.5.
                            using var p = Gfx.Fill(crowd.Darker(0.1f * row));
                            // Spectators stand w / 80 apart, 32 pixels at a width of 2560. Odd
                            // rows move 10 pixels to the right, so heads do not line up in
                            // columns.
                            c.DrawCircle(i * w / 80f + rng.Range(-6, 6) + row % 2 * 10, h * 0.3f + row * h * 0.11f, 9, p);
                        }
                    }

                    using var rail = Gfx.Fill(col.Darker(0.35f));
                    c.DrawRect(0, h * 0.88f, w, h * 0.12f, rail);
                    break;
                }
        }
    }

    public static void Mid(SKCanvas c, Theme t, int w, int h, Rng rng)
    {
        var col = t.Mid;
        // Walls and columns have five evenly spaced places, other shapes eleven. With none the
        // loop below does not run and the layer stays transparent.
        var count = t.MidShape switch { "walls" or "columns" => 5, "none" => 0, _ => 11 };
        // Hills give the plants, stones and spikes ground to stand on. Walls and columns do
        // without, and so does none.
        if (t.MidShape is not "none" and not "walls" and not "columns")
        {
            Hills(c, w, h, rng, h * 0.72f, 6, col.Darker(0.1f));
        }

        if (t.MidShape == "walls")
        {
            using var wall = Gfx.Fill(col);
            c.DrawRect(0, h * 0.45f, w, h * 0.55f, wall);
            // Merlons and bricks repeat every 64 pixels, a whole number of times across the layer, so it tiles.
            using var merlon = Gfx.Fill(col);
            for (float x = 0; x < w; x += 64)
            {
                // The merlons end at 0.46 of the height while the wall begins at 0.45; the small
                // overlap keeps a gap from showing between them. Each is 36 wide with 28 free
                // before the next.
                c.DrawRect(x, h * 0.38f, 36, h * 0.08f, merlon);
            }

            using var brick = Gfx.Stroke(col.Darker(0.2f), 2);
            var row = 0;
            for (var y = h * 0.5f; y < h; y += 30, row++)
            {
                // Even rows start at -64 and odd rows at -32, half a brick apart. Starting left of
                // the layer matters for the odd rows: the line from -32 to 22 shows the end of the
                // brick that begins at 2528 on the right edge.
                for (var x = (row % 2 * 32) - 64; x < w; x += 64)
                {
                    c.DrawLine(x, y, x + 54, y, brick);
                }
            }
        }
        for (var i = 0; i < count; i++)
        {
            // Centres of equal sections with up to 60 pixels of jitter: with 11 places on 2560 a
            // section is 233 wide, so the first falls between 56 and 176. Both values are drawn in
            // every round, even for shapes that ignore them or skip the place.
            float x = (i + 0.5f) * w / count + rng.Range(-60, 60), s = rng.Range(0.8f, 1.2f);
            switch (t.MidShape)
            {
                case "roundTrees":
                    RoundTree(c, x, h, s, col, rng);
                    break;
                case "pines":
                    Pine(c, x, h, s * 1.2f, col, false);
                    break;
                case "snowPines":
                    Pine(c, x, h, s, new SKColor(0x3E, 0x7A, 0x6A), true);
                    break;
                case "cacti":
                    // Cacti, like palms and wall banners, take only the even places, so six of the
                    // eleven are filled and the scene stays sparse.
                    if (i % 2 == 0)
                    {
                        Cactus(c, x, h, s, new SKColor(0x5A, 0x9A, 0x4A));
                    }

                    break;
                case "deadTrees":
                    DeadTree(c, x, h, s, col.Darker(0.2f));
                    break;
                case "spikes":
                    { using var sp = Gfx.Poly(x - 30 * s, h, x, h - 200 * s, x + 30 * s, h); Gfx.Styled(c, sp, col, 3, gloss: false); break; }
                case "palms":
                    if (i % 2 == 0)
                    {
                        Palm(c, x, h, s);
                    }

                    break;
                case "crystals":
                    Crystal(c, x, h, s, t.Accent);
                    break;
                case "tombs":
                    Tomb(c, x, h, s, new SKColor(0x8A, 0x8A, 0x9A), rng);
                    break;
                case "columns":
                    // Leaves the jitter and the random size out: columns belong to a building and
                    // stand exactly 512 pixels apart on a width of 2560, from 256 to 2304. The
                    // banners on walls use the same centres.
                    Column(c, (i + 0.5f) * w / count, h, 1f, Palette.Cream.Darker(0.1f));
                    break;
                case "walls":
                    if (i % 2 == 0)
                    {
                        Banner(c, (i + 0.5f) * w / count, h * 0.5f, t.Accent);
                    }

                    break;
            }
        }
    }

    public static void Ground(SKCanvas c, Theme t, int w, int h, Rng rng)
    {
        using (var g = Gfx.Vertical(new SKRect(0, 0, w, h), t.GroundTop, t.Ground.Darker(0.2f)))
        {
            // The fill starts 24 pixels down, so the strip above stays transparent and the layer
            // behind shows through.
            c.DrawRect(0, 24, w, h - 24, g);
        }

        using (var edge = new SKPath())
        {
            // The lighter band on top starts at 40 and hangs in arcs of 64 pixels down to a
            // straight lower edge at 60. A curve passes only halfway to its control point: from 40
            // over 18 to 36 its middle lies at 28.
            edge.MoveTo(0, 40);
            for (var x = 0; x <= w; x += 64)
            {
                float control = 18 + rng.Range(-8, 8), end = 36 + rng.Range(-6, 6);

                // The scallop reaches the right edge at the height it leaves the left one, so the layer tiles.
                edge.QuadTo(x + 32, control, x + 64, x + 64 == w ? 40 : end);
            }

            edge.LineTo(w, 60);
            edge.LineTo(0, 60);
            edge.Close();
            using var top = Gfx.Fill(t.GroundTop.Lighter(0.12f));
            c.DrawPath(edge, top);
        }
        // Marks scattered across the layer are drawn again one layer width to each side, so one that crosses an
        // edge goes on at the other and tiled copies meet without a seam.
        var spot = t.Ground.Darker(0.12f).WithAlpha(120);
        using var sp = Gfx.Fill(spot);
        for (var i = 0; i < 50; i++)
        {
            // Spots are flattened to 0.3 of their width, as if seen at a low angle. From row 80
            // on, even the largest reaches up only to 68 and stays clear of the light band, which
            // ends at 60.
            float x = rng.Range(0, w), y = rng.Range(80, h), rx = rng.Range(12, 40);
            Wrapped(c, w, () => c.DrawOval(new SKRect(x - rx, y - rx * 0.3f, x + rx, y + rx * 0.3f), sp));
        }
        switch (t.GroundShape)
        {
            case "grass":
                {
                    using var blade = Gfx.Stroke(t.GroundTop.Darker(0.15f), 3);
                    for (var i = 0; i < 140; i++)
                    {
                        float x = rng.Range(0, w), y = rng.Range(70, h), dx = rng.Range(-4, 4), dy = rng.Range(8, 16);
                        Wrapped(c, w, () => c.DrawLine(x, y, x + dx, y - dy, blade));
                    }
                    break;
                }
            case "lava":
                {
                    using var crack = Gfx.Stroke(t.Accent, 4);
                    for (var i = 0; i < 14; i++)
                    {
                        // A crack may tilt by 20 pixels either way, so its start keeps 20 from the
                        // bottom and its end stays in the layer. To the right it may run over the
                        // edge, where Wrapped continues it.
                        float x = rng.Range(0, w), y = rng.Range(90, h - 20), dx = rng.Range(40, 120), dy = rng.Range(-20, 20);
                        Wrapped(c, w, () => c.DrawLine(x, y, x + dx, y + dy, crack));
                    }
                    break;
                }
            case "stone":
                {
                    // Every other row is offset by half a stone; each row starts a stone early so the layer tiles without a seam.
                    using var line = Gfx.Stroke(t.Ground.Darker(0.25f), 2.5f);
                    var row = 0;
                    // Stones are 150 by 62 on a grid of 160 by 70, which leaves joints of 10 and 8
                    // pixels. At a height of 540 this gives seven rows; the last starts at 510 and
                    // is cut by the bottom edge.
                    for (float y = 90; y < h; y += 70, row++)
                    {
                        // Up to the right edge itself: the stone starting there draws the half of its outline that the first one's lacks.
                        for (var x = (row % 2 * 80) - 160; x <= w; x += 160)
                        {
                            c.DrawRoundRect(new SKRect(x, y, x + 150, y + 62), 10, 10, line);
                        }
                    }

                    break;
                }
            case "snow":
            case "sand":
            case "mud":
                {
                    using var wave = Gfx.Stroke(t.GroundTop.Lighter(0.2f).WithAlpha(150), 3);
                    for (var i = 0; i < 30; i++)
                    {
                        float x = rng.Range(0, w), y = rng.Range(90, h);
                        // Skia measures angles clockwise from the right, so 200 to 340 degrees is
                        // the upper part of the oval: a low arch, like a ripple or a drift.
                        Wrapped(c, w, () => c.DrawArc(new SKRect(x, y, x + 60, y + 16), 200, 140, false, wave));
                    }
                    break;
                }
        }
    }

    public static void Front(SKCanvas c, Theme t, int w, int h, Rng rng)
    {
        for (var i = 0; i < 9; i++)
        {
            // Place and size are drawn for every prop, also where the case skips the round. Props
            // stand on the bottom edge h and may overlap; later ones cover earlier ones.
            float x = rng.Range(0, w), s = rng.Range(0.8f, 1.4f);
            switch (t.Props)
            {
                case "flowers":
                    Bush(c, x, h, s, t.Mid.Darker(0.1f));
                    Flower(c, x + 20, h - 30 * s, rng);
                    break;
                case "bushes":
                    Bush(c, x, h, s * 1.2f, t.Mid);
                    break;
                case "rocks":
                    Rock(c, x, h, s, t.Ground.Darker(0.2f));
                    break;
                case "reeds":
                    Reeds(c, x, h, s, t.Mid.Darker(0.1f));
                    break;
                case "iceRocks":
                    Rock(c, x, h, s, new SKColor(0xB8, 0xD8, 0xF0));
                    break;
                case "banners":
                    // This word draws rocks and no cloth, and only in every third round, so three
                    // in all. Shells and bones are likewise the Rock shape in another colour and
                    // size.
                    if (i % 3 == 0)
                    {
                        Rock(c, x, h, s * 0.8f, t.Ground.Darker(0.2f));
                    }

                    break;
                case "shells":
                    Rock(c, x, h, s * 0.6f, new SKColor(0xF0, 0xC8, 0xB0));
                    break;
                case "crystalsSmall":
                    // The foot is sunk 10 pixels below the edge, so the layer cuts it off and no
                    // base line shows.
                    Crystal(c, x, h + 10, s * 0.5f, t.Accent);
                    break;
                case "bones":
                    Rock(c, x, h, s * 0.7f, t.Ground.Darker(0.15f));
                    break;
            }
        }
    }

    private static void Glow(SKCanvas c, float x, float y, float r, SKColor col)
    {
        // The edge colour is the same hue with no opacity, so the light fades out at exactly r
        // without turning grey on the way.
        using var g = Gfx.Radial(new SKPoint(x, y), r, col, col.WithAlpha(0));
        c.DrawCircle(x, y, r, g);
    }

    /// <summary>Draws a mark at its place and one layer width <paramref name="w"/> to either side.</summary>
    private static void Wrapped(SKCanvas c, float w, Action draw)
    {
        // The action runs once for each offset, so it must do the same each time and take no
        // random values. Save and Restore keep the shifts from adding up. With w 2560, a mark at
        // 2550 is also drawn at -10, and the part beyond the right edge appears on the left.
        foreach (var dx in new[] { 0, -w, w })
        {
            c.Save();
            c.Translate(dx, 0);
            draw();
            c.Restore();
        }
    }

    private static void Clouds(SKCanvas c, int w, int h, Rng rng, SKColor col, int count)
    {
        using var p = Gfx.Fill(col);
        for (var i = 0; i < count; i++)
        {
            // The size follows the layer's height: at 540 the factor is 0.6 to 1.3, and at 1080 it
            // doubles, so clouds keep their share of the sky. They stay in its upper half.
            float x = rng.Range(0, w), y = rng.Range(h * 0.08f, h * 0.5f), s = rng.Range(0.6f, 1.3f) * h / 540f;
            Wrapped(c, w, () =>
            {
                for (var k = 0; k < 5; k++)
                {
                    // Five puffs 26 apart: the outer two lie on the base line, the next two are 14
                    // higher, and the middle one is 24 higher with a radius of 32 in place of 24.
                    // The flat bar drawn after them closes the underside.
                    c.DrawCircle(x + (k - 2) * 26 * s, y - (k is 1 or 2 or 3 ? 14 * s : 0) - (k == 2 ? 10 * s : 0), (k == 2 ? 32 : 24) * s, p);
                }

                c.DrawRoundRect(new SKRect(x - 70 * s, y - 12 * s, x + 70 * s, y + 16 * s), 14 * s, 14 * s, p);
            });
        }
    }

    private static void Stars(SKCanvas c, int w, int h, Rng rng)
    {
        using var p = Gfx.Fill(SKColors.White.WithAlpha(200));
        for (var i = 0; i < 90; i++)
        {
            // Stars keep to the upper 0.7 of the sky, leaving the part near the horizon free.
            float x = rng.Range(0, w), y = rng.Range(0, h * 0.7f), r = rng.Range(0.6f, 2f);
            Wrapped(c, w, () => c.DrawCircle(x, y, r, p));
        }
    }

    private static void Ridge(SKCanvas c, int w, int h, Rng rng, float top, float bottom, int peaks, SKColor col, bool snow)
    {
        // The order of the points is relied on below: index 0 is the lower left corner, then
        // valley and peak alternate, so peaks have the even indices from 2 on, and the lower right
        // corner comes last.
        var pts = new List<SKPoint> { new(0, h) };
        for (var i = 0; i <= peaks; i++)
        {
            var x = i * w / (float)peaks;
            // Each valley lies half a step left of its peak, so the first one falls outside the
            // layer and the ridge enters at a peak. Valleys are placed at bottom or up to 0.3 of
            // the remaining height below it, never above a peak.
            pts.Add(new SKPoint(x - w / (float)peaks / 2, rng.Range(bottom, bottom + (h - bottom) * 0.3f)));
            var peak = rng.Range(top, bottom);

            // The ridge meets the right edge at the height of its first peak on the left one, so the layer tiles.
            pts.Add(new SKPoint(x, i == peaks ? pts[2].Y : peak));
        }
        pts.Add(new SKPoint(w, h));
        using var path = new SKPath();
        path.AddPoly(pts.ToArray(), true);
        using (var fill = Gfx.Vertical(new SKRect(0, top, w, h), col.Lighter(0.08f), col.Darker(0.1f)))
        {
            c.DrawPath(path, fill);
        }

        if (snow)
        {
            using var s = Gfx.Fill(SKColors.White.WithAlpha(230));
            // Steps through the peaks only and stops before the closing corner. The first and last
            // peaks have the same height, so both get a cap or neither does, and the halves join
            // when tiled.
            for (var i = 2; i < pts.Count - 1; i += 2)
            {
                var p = pts[i];
                // Only peaks in the upper 0.6 of the range get snow. With top 84 and bottom 308
                // the limit is row 218; a peak at 250 stays bare.
                if (p.Y > top + (bottom - top) * 0.6f)
                {
                    continue;
                }

                using var cap = Gfx.Poly(p.X, p.Y, p.X + 26, p.Y + 30, p.X + 8, p.Y + 24, p.X - 6, p.Y + 34, p.X - 24, p.Y + 28);
                c.DrawPath(cap, s);
            }
        }
    }

    private static void Hills(SKCanvas c, float w, float h, Rng rng, float top, int count, SKColor col)
    {
        using var path = new SKPath();
        path.MoveTo(0, h);
        // Kept for the end, since the last hill has to return to this height. The end value is
        // still drawn for that hill but not used, which keeps the number of draws equal for all
        // hills.
        var start = top + rng.Range(0, 30);
        path.LineTo(0, start);
        for (var i = 0; i < count; i++)
        {
            float x0 = i * w / count, x1 = (i + 1) * w / count, peak = top - rng.Range(20, 90), end = top + rng.Range(0, 30);

            // The last hill comes down where the first rises, so the layer tiles.
            path.QuadTo((x0 + x1) / 2, peak, x1, i == count - 1 ? start : end);
        }
        path.LineTo(w, h);
        path.Close();
        // The highest possible crest is 45 pixels above top, so starting the gradient 60 above it
        // covers the whole hill.
        using var fill = Gfx.Vertical(new SKRect(0, top - 60, w, h), col.Lighter(0.1f), col.Darker(0.12f));
        c.DrawPath(path, fill);
    }

    private static void RoundTree(SKCanvas c, float x, float h, float s, SKColor col, Rng rng)
    {
        // The trunk goes in first and the crowns cover its upper end. It is 2 units longer than
        // its height above ground, which puts its lower rim under the layer's edge. The top crown
        // comes last and overlaps the two at the sides.
        using var trunk = Gfx.RoundRect(x - 10 * s, h - 110 * s, 20 * s, 112 * s, 6);
        Gfx.Styled(c, trunk, Palette.Wood, 3, gloss: false);
        foreach (var (dx, dy, r) in new[] { (-34f, -150f, 46f), (30f, -156f, 50f), (0f, -196f, 56f) })
        {
            using var crown = Gfx.Circle(x + dx * s, h + dy * s, r * s);
            Gfx.Styled(c, crown, col.Lighter(0.05f), 3, gloss: true, shade: 0.35f);
        }
    }

    private static void Pine(SKCanvas c, float x, float h, float s, SKColor col, bool snow)
    {
        using var trunk = Gfx.RoundRect(x - 8 * s, h - 40 * s, 16 * s, 42 * s, 4);
        Gfx.Styled(c, trunk, Palette.WoodDark, 3, gloss: false);
        for (var k = 0; k < 3; k++)
        {
            // Tiers start 55 apart but are 90 tall, so each covers the tip of the one below. Their
            // half widths are 70, 54 and 38, and each is a little lighter than the last.
            float y = h - 40 * s - k * 55 * s, wd = (70 - k * 16) * s;
            using var tier = Gfx.Smooth(x - wd, y, x, y - 90 * s, x + wd, y);
            Gfx.Styled(c, tier, col.Lighter(k * 0.06f), 3, gloss: false, shade: 0.35f);
            if (snow)
            {
                using var cap = Gfx.Smooth(x - wd * 0.4f, y - 52 * s, x, y - 86 * s, x + wd * 0.4f, y - 52 * s);
                using var white = Gfx.Fill(SKColors.White);
                c.DrawPath(cap, white);
            }
        }
    }

    private static void Cactus(SKCanvas c, float x, float h, float s, SKColor col)
    {
        using var body = Gfx.RoundRect(x - 16 * s, h - 150 * s, 32 * s, 152 * s, 16 * s);
        using var arm1 = Gfx.RoundRect(x - 46 * s, h - 110 * s, 20 * s, 60 * s, 10 * s);
        using var arm2 = Gfx.RoundRect(x + 26 * s, h - 130 * s, 20 * s, 56 * s, 10 * s);
        using var j1 = Gfx.RoundRect(x - 46 * s, h - 64 * s, 40 * s, 18 * s, 9 * s);
        using var j2 = Gfx.RoundRect(x + 6 * s, h - 88 * s, 40 * s, 18 * s, 9 * s);
        // The order hides the joints: the arms come first, then the short pieces that link them,
        // and the body last, covering the inner ends of those links.
        foreach (var p in new[] { arm1, arm2, j1, j2, body })
        {
            Gfx.Styled(c, p, col, 3, gloss: true);
        }
    }

    private static void DeadTree(SKCanvas c, float x, float h, float s, SKColor col)
    {
        using var p = Gfx.Stroke(Palette.Outline, 18 * s);
        using var f = Gfx.Stroke(col, 12 * s);
        var lines = new[] { (0f, 0f, 0f, -150f), (0f, -90f, -50f, -140f), (0f, -120f, 46f, -170f), (-30f, -118f, -40f, -160f) };
        // All lines are drawn in the outline colour before any in the wood colour. Going branch by
        // branch would leave dark outlines across the trunk at each fork. The widths of 18 and 12
        // leave a rim of 3 on each side.
        foreach (var pass in new[] { p, f })
        {
            foreach (var (x0, y0, x1, y1) in lines)
            {
                c.DrawLine(x + x0 * s, h + y0 * s, x + x1 * s, h + y1 * s, pass);
            }
        }
    }

    private static void Palm(SKCanvas c, float x, float h, float s)
    {
        using var trunk = new SKPath();
        trunk.MoveTo(x - 8 * s, h);
        trunk.QuadTo(x - 4 * s, h - 120 * s, x + 30 * s, h - 220 * s);
        using var tp = Gfx.Stroke(Palette.Outline, 22 * s);
        using var tf = Gfx.Stroke(Palette.Wood.Lighter(0.2f), 15 * s);
        // The same curve is stroked twice, wide and dark, then narrower, which leaves an outline
        // of 3.5 on both sides, times s.
        c.DrawPath(trunk, tp);
        c.DrawPath(trunk, tf);
        for (var k = 0; k < 5; k++)
        {
            // The five leaves fan out from -2.6 to -0.4 radians; negative angles point up because
            // y runs down. The added 40 lets the outer ones droop: the first tip ends 9 below the
            // crown's centre, the middle one 20 above it.
            var a = -2.6f + k * 0.55f;
            float ex = x + 30 * s + MathF.Cos(a) * 110 * s, ey = h - 220 * s + MathF.Sin(a) * 60 * s + 40 * s;
            using var leaf = Gfx.Smooth(x + 30 * s, h - 222 * s, (x + 30 * s + ex) / 2, ey - 50 * s, ex, ey, (x + 30 * s + ex) / 2, ey - 20 * s);
            Gfx.Styled(c, leaf, Palette.Green.Darker(0.05f), 3, gloss: false);
        }
    }

    private static void Crystal(SKCanvas c, float x, float h, float s, SKColor col)
    {
        using var p = Gfx.Poly(x - 20 * s, h, x - 26 * s, h - 90 * s, x, h - 150 * s, x + 24 * s, h - 96 * s, x + 20 * s, h);
        Gfx.Styled(c, p, col, 3);
        using var g = Gfx.Radial(new SKPoint(x, h - 80 * s), 110 * s, col.WithAlpha(70), col.WithAlpha(0));
        // The light is painted over the crystal so that it tints the body as well as the air
        // around it. Its lower part falls below the ground line and is cut off there.
        c.DrawCircle(x, h - 80 * s, 110 * s, g);
    }

    private static void Tomb(SKCanvas c, float x, float h, float s, SKColor col, Rng rng)
    {
        // One draw chooses between a rounded headstone and a cross with about equal chance. Both
        // stand on h and are 60 wide, times s, so they can share a place in the row.
        using var t = rng.Float() < 0.5f
            ? Gfx.Smooth(x - 30 * s, h, x - 30 * s, h - 80 * s, x, h - 104 * s, x + 30 * s, h - 80 * s, x + 30 * s, h)
            : Gfx.Poly(x - 8 * s, h, x - 8 * s, h - 70 * s, x - 30 * s, h - 70 * s, x - 30 * s, h - 86 * s, x - 8 * s, h - 86 * s, x - 8 * s, h - 110 * s,
                x + 8 * s, h - 110 * s, x + 8 * s, h - 86 * s, x + 30 * s, h - 86 * s, x + 30 * s, h - 70 * s, x + 8 * s, h - 70 * s, x + 8 * s, h);
        Gfx.Styled(c, t, col, 3, gloss: false, shade: 0.35f);
    }

    private static void Column(SKCanvas c, float x, float h, float s, SKColor col)
    {
        using var shaft = Gfx.Rect(x - 26 * s, h - 300 * s, 52 * s, 300 * s);
        Gfx.Styled(c, shaft, col, 3, gloss: false, shade: 0.25f);
        // The capital reaches 4 units down over the shaft's top and hides its edge. The grooves
        // start where it ends, at 296, and run to just above the ground.
        using var cap = Gfx.RoundRect(x - 40 * s, h - 320 * s, 80 * s, 24 * s, 6);
        Gfx.Styled(c, cap, col.Lighter(0.1f), 3, gloss: false);
        using var fl = Gfx.Stroke(col.Darker(0.18f), 3);
        for (var k = -1; k <= 1; k++)
        {
            c.DrawLine(x + k * 13 * s, h - 296 * s, x + k * 13 * s, h - 4, fl);
        }
    }

    private static void Castle(SKCanvas c, float x, float y, float size, SKColor col, SKColor flag)
    {
        using var keep = Gfx.Fill(col);
        // Keep and towers differ in height but end on the same line, 0.4 of size below y: 0.9 less
        // 0.5 for the keep, 1.2 less 0.8 for the towers. Change an upper edge and its height must
        // change with it.
        c.DrawRect(x - size * 0.4f, y - size * 0.5f, size * 0.8f, size * 0.9f, keep);
        foreach (var dx in new[] { -0.5f, 0.42f })
        {
            c.DrawRect(x + dx * size, y - size * 0.8f, size * 0.16f, size * 1.2f, keep);
            // The roof is wider than its tower by 0.03 of size on either side, and its tip stands
            // over the middle, at 0.08 of the tower's 0.16.
            using var roof = Gfx.Poly(x + dx * size - size * 0.03f, y - size * 0.8f, x + (dx + 0.08f) * size, y - size * 1.05f, x + (dx + 0.19f) * size, y - size * 0.8f);
            using var rf = Gfx.Fill(col.Darker(0.15f));
            c.DrawPath(roof, rf);
        }
        using var fl = Gfx.Fill(flag);
        c.DrawRect(x - size * 0.02f, y - size * 0.72f, size * 0.12f, size * 0.07f, fl);
    }

    private static void Banner(SKCanvas c, float x, float y, SKColor col)
    {
        // The cloth hangs down from y, unlike the plants, which grow up from h. The lower middle
        // point is 20 pixels higher than the corners and forms the notch.
        using var b = Gfx.Poly(x - 26, y, x + 26, y, x + 26, y + 110, x, y + 90, x - 26, y + 110);
        Gfx.Styled(c, b, col, 3, gloss: false);
        using var star = Gfx.Star(x, y + 40, 14, 6, 5);
        Gfx.Styled(c, star, Palette.Gold, 2, gloss: false);
    }

    private static void Bush(SKCanvas c, float x, float h, float s, SKColor col)
    {
        // The two side balls reach 14 units below the ground line, where the layer's edge cuts
        // them flat, so the bush sits on the ground. The top ball comes last, in front of them.
        foreach (var (dx, dy, r) in new[] { (-30f, -20f, 34f), (26f, -22f, 36f), (0f, -44f, 40f) })
        {
            using var p = Gfx.Circle(x + dx * s, h + dy * s, r * s);
            Gfx.Styled(c, p, col, 3, gloss: true, shade: 0.35f);
        }
    }

    private static void Flower(SKCanvas c, float x, float y, Rng rng)
    {
        var col = rng.Float() < 0.5f ? new SKColor(0xFF, 0x8A, 0xB0) : new SKColor(0xFF, 0xE0, 0x6A);
        using var petal = Gfx.Fill(col);
        for (var k = 0; k < 5; k++)
        {
            // The step of 1.256 radians is about a fifth of a full turn, so five petals close the
            // ring. Sizes are in plain pixels, so a flower does not grow with its bush.
            c.DrawCircle(x + MathF.Cos(k * 1.256f) * 7, y + MathF.Sin(k * 1.256f) * 7, 6, petal);
        }

        using var mid = Gfx.Fill(Palette.Cream);
        c.DrawCircle(x, y, 4, mid);
    }

    private static void Rock(SKCanvas c, float x, float h, float s, SKColor col)
    {
        // An uneven mound, 90 wide and 52 high, with its top slightly left of the middle. Callers
        // vary only the scale and the colour.
        using var r = Gfx.Smooth(x - 44 * s, h, x - 38 * s, h - 30 * s, x - 6 * s, h - 52 * s, x + 34 * s, h - 36 * s, x + 46 * s, h);
        Gfx.Styled(c, r, col, 3, gloss: true, shade: 0.35f);
    }

    private static void Reeds(SKCanvas c, float x, float h, float s, SKColor col)
    {
        using var p = Gfx.Stroke(Palette.Outline, 7);
        using var f = Gfx.Stroke(col, 4);
        for (var k = -2; k <= 2; k++)
        {
            // The middle stalk is 80 high and each step outwards takes off 10, so the outer ones
            // have 60, times s. The sideways spread is not scaled: feet are 8 pixels apart and
            // tips 12, which makes the clump fan out.
            var top = h - (80 + Math.Abs(k) * -10) * s;
            c.DrawLine(x + k * 8, h, x + k * 12, top, p);
            c.DrawLine(x + k * 8, h, x + k * 12, top, f);
            using var head = Gfx.RoundRect(x + k * 12 - 4, top - 6, 8, 22, 4);
            Gfx.Styled(c, head, Palette.Wood, 2, gloss: false);
        }
    }
}
