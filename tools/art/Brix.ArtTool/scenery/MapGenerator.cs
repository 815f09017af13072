/*
 * Paints four map slices as PNGs and writes one JSON index of their stops. For each row of Slices,
 * Run gets a curve from RoadPoints and paints back to front: ground, blobs, lake, road, decor,
 * stop stones. The same points steer the road stroke, the strip kept clear of decor and the stop
 * positions, so changing the curve moves all three.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Scenery;

public sealed record MapStop(int Index, float X, float Y);

public sealed record MapSlice(string Image, int Width, int Height, string Theme, IReadOnlyList<MapStop> Stops);

/// <summary>The campaign map: four landscape slices laid left to right, a road through each and the stops along it (pixels from the slice's top left).</summary>
public static class MapGenerator
{
    private const int W = 1280, H = 720, StopsPerSlice = 15;

    /// <summary>
    /// A row's position sets its file number, the road's direction and the lake's side; Run also
    /// compares the name to choose the lake and its colour.
    /// </summary>
    private static readonly (string Name, SKColor Land, SKColor Dark, string Trees)[] Slices =
    [
        ("Meadow", new(0x8C, 0xCB, 0x5E), new(0x5E, 0xA4, 0x48), "round"),
        ("Desert", new(0xEC, 0xC8, 0x84), new(0xD0, 0xA0, 0x60), "cactus"),
        ("Snow", new(0xE6, 0xF0, 0xFA), new(0xB8, 0xCC, 0xE0), "pine"),
        ("Volcano", new(0x7A, 0x5A, 0x4E), new(0x5A, 0x3E, 0x36), "spike"),
    ];

    public static void Run(AssetWriter writer)
    {
        var slices = new List<MapSlice>();
        // Not reset per slice, so stops are numbered 0 to 59 across the map.
        var index = 0;
        for (var s = 0; s < Slices.Length; s++)
        {
            var (name, land, dark, trees) = Slices[s];
            var rng = Rng.For("map" + name);
            // The main wave makes one and a half turns, so it leaves a slice heading the opposite
            // way to its start. Flipping the sign lets the next slice carry on that way instead of
            // bending sharply at the join.
            var road = RoadPoints(s % 2 == 0 ? 1 : -1);
            var stops = new List<MapStop>();
            using var bmp = Gfx.NewBitmap(W, H);
            using (var c = new SKCanvas(bmp))
            {
                using (var g = Gfx.Vertical(new SKRect(0, 0, W, H), land.Lighter(0.1f), land.Darker(0.08f)))
                {
                    c.DrawRect(0, 0, W, H, g);
                }

                using (var blob = Gfx.Fill(dark.WithAlpha(120)))
                {
                    for (var i = 0; i < 26; i++)
                    { float x = rng.Range(0, W), y = rng.Range(0, H), r = rng.Range(40, 120); c.DrawOval(new SKRect(x - r, y - r * 0.55f, x + r, y + r * 0.55f), blob); }
                }

                // Halfway across, the road is at y 172.8 in even slices and 547.2 in odd ones, so
                // the lake goes to the other side.
                var lake = new SKPoint(640, s % 2 == 0 ? 620 : 100);
                if (name != "Desert")
                {
                    Lake(c, lake.X, lake.Y, name switch { "Snow" => new SKColor(0xA8, 0xD8, 0xF0), "Volcano" => new SKColor(0xFF, 0x7A, 0x2A), _ => new SKColor(0x4A, 0xA8, 0xE8) });
                }

                Road(c, road);
                for (var i = 0; i < 70; i++)
                {
                    float x = rng.Range(20, W - 20), y = rng.Range(20, H - 20);
                    // A rejected spot is not tried again, so 70 is an upper limit on decor.
                    if (road.Any(p => Math.Abs(p.X - x) < 70 && Math.Abs(p.Y - y) < 70))
                    {
                        continue;
                    }

                    // Lake's points reach at most 170 across and 80 up from its centre, so this
                    // box leaves a 30 pixel margin; the name test must match the one that draws
                    // the lake.
                    if (name != "Desert" && Math.Abs(x - lake.X) < 200 && Math.Abs(y - lake.Y) < 110)
                    {
                        continue;
                    }

                    Decor(c, trees, x, y, rng.Range(0.7f, 1.2f), dark);
                }
                for (var i = 0; i < StopsPerSlice; i++)
                {
                    // With 166 road points, i + 0.5 over 15 times 165 gives 5.5, 16.5 and so on to
                    // 159.5, cut to 5, 16 and 159. Stops are thus 11 points, or 88 pixels of x,
                    // apart, and the half step keeps them off the edges.
                    var p = road[(int)((i + 0.5f) / StopsPerSlice * (road.Count - 1))];
                    stops.Add(new MapStop(index++, (float)Math.Round(p.X, 1), (float)Math.Round(p.Y, 1)));
                    using var stone = Gfx.Oval(p.X, p.Y + 4, 22, 12);
                    Gfx.Styled(c, stone, Palette.Paper.Darker(0.1f), 3, gloss: false);
                }
            }
            var address = $"map/Map{s + 1}";
            writer.Png(address, bmp);
            writer.Register(address, "image", address + ".png");
            slices.Add(new MapSlice(address, W, H, name, stops));
        }
        writer.JsonFile("map/index", new { pixelsPerUnit = 100, slices }, "map");
    }

    /// <summary>The road meets the middle of both edges, so the slices join into one road.</summary>
    private static List<SKPoint> RoadPoints(int sign)
    {
        var pts = new List<SKPoint>();
        var amp = H * 0.26f;
        // Runs 20 pixels past both edges, so the road's ends fall outside the bitmap.
        for (var x = -20; x <= W + 20; x += 8)
        {
            // Over W the sines make 1.5 and 4 turns, so both are zero at x 0 and at W, where y is
            // 360. In between y strays at most 205.2 from that, staying inside the slice.
            pts.Add(new SKPoint(x, H * 0.5f + sign * (MathF.Sin(x / (float)W * MathF.Tau * 1.5f) * amp + MathF.Sin(x / (float)W * MathF.Tau * 4) * 18)));
        }

        return pts;
    }

    private static void Road(SKCanvas c, List<SKPoint> pts)
    {
        using var path = new SKPath();
        path.AddPoly(pts.ToArray(), false);
        using var ol = Gfx.Stroke(Palette.Outline, 44);
        using var dirt = Gfx.Stroke(new SKColor(0xD8, 0xB0, 0x78), 36);
        using var dash = Gfx.Stroke(new SKColor(0xF0, 0xD8, 0xA8), 6);
        dash.PathEffect = SKPathEffect.CreateDash([22, 26], 0);
        // Widest first: the 36 wide dirt covers all but 4 pixels of outline on each side.
        c.DrawPath(path, ol);
        c.DrawPath(path, dirt);
        c.DrawPath(path, dash);
    }

    private static void Lake(SKCanvas c, float x, float y, SKColor col)
    {
        using var p = Gfx.Smooth(x - 160, y, x - 90, y - 70, x + 60, y - 80, x + 170, y - 10, x + 110, y + 60, x - 60, y + 70);
        Gfx.Styled(c, p, col, 4, gloss: true);
    }

    private static void Decor(SKCanvas c, string kind, float x, float y, float s, SKColor dark)
    {
        switch (kind)
        {
            case "round":
                {
                    using var t = Gfx.Circle(x, y - 18 * s, 20 * s);
                    Gfx.Styled(c, t, new SKColor(0x4A, 0x9A, 0x42), 3);
                    using var tr = Gfx.RoundRect(x - 4 * s, y - 2 * s, 8 * s, 14 * s, 3);
                    Gfx.Styled(c, tr, Palette.Wood, 2, gloss: false);
                    break;
                }
            case "pine":
                {
                    using var t = Gfx.Smooth(x - 18 * s, y + 8 * s, x, y - 40 * s, x + 18 * s, y + 8 * s);
                    Gfx.Styled(c, t, new SKColor(0x3E, 0x7A, 0x6A), 3, gloss: false);
                    using var snow = Gfx.Smooth(x - 7 * s, y - 22 * s, x, y - 38 * s, x + 7 * s, y - 22 * s);
                    using var w = Gfx.Fill(SKColors.White);
                    c.DrawPath(snow, w);
                    break;
                }
            case "cactus":
                {
                    using var t = Gfx.RoundRect(x - 7 * s, y - 34 * s, 14 * s, 40 * s, 7 * s);
                    Gfx.Styled(c, t, new SKColor(0x5A, 0x9A, 0x4A), 3);
                    break;
                }
            // Takes spike and any unlisted kind, and is the only branch that uses dark.
            default:
                {
                    using var t = Gfx.Poly(x - 12 * s, y + 6 * s, x, y - 36 * s, x + 12 * s, y + 6 * s);
                    Gfx.Styled(c, t, dark.Darker(0.2f), 3, gloss: false);
                    break;
                }
        }
    }
}
