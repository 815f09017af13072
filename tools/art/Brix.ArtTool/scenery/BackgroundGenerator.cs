/*
 * Renders each theme's fight background as five PNG layers and writes the JSON that places them.
 * Run walks the themes; for each layer, Layer paints a bitmap through a BackgroundPainter method,
 * saves and registers it and returns its record, and the records go into the theme's file. With
 * ART_PREVIEW set, Preview reads the saved images back and composes them, so it has to run after
 * them. An index of the theme ids comes last.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Scenery;

/// <summary>A parallax layer: image address, centre and size in world units, share of the camera's movement it follows, draw order.</summary>
public sealed record LayerFile(string Name, string Image, float X, float Y, float Width, float Height, float Depth, int Order);

public sealed record BackgroundFile(string Id, int PixelsPerUnit, float GroundY, IReadOnlyList<LayerFile> Layers);

/// <summary>Writes backgrounds/&lt;Id&gt;/&lt;layer&gt;.png and backgrounds/&lt;Id&gt;.json for every theme.</summary>
public static class BackgroundGenerator
{
    private const int W = 2560;

    public static void Run(AssetWriter writer)
    {
        var ids = new List<string>();
        foreach (var t in Themes.All())
        {
            // One generator per theme runs through the five layers in list order, so one more
            // random draw in an early layer changes the later ones too.
            var rng = Rng.For(t.Id);
            // Each centre is an edge plus or minus half the layer's height: far is 560 pixels, 5.6
            // units, so a bottom edge at -0.1 puts its centre at 2.7. Ground hangs down from a top
            // edge at -0.3.
            var layers = new List<LayerFile>
            {
                Layer(writer, t, "sky", 1280, 540, 2, 0, 1.0f, -50, (c, w, h) => BackgroundPainter.Sky(c, t, w, h, rng)),
                Layer(writer, t, "far", W, 560, 1, -0.1f + 2.8f, 0.8f, -40, (c, w, h) => BackgroundPainter.Far(c, t, w, h, rng)),
                Layer(writer, t, "mid", W, 420, 1, -0.7f + 2.1f, 0.5f, -30, (c, w, h) => BackgroundPainter.Mid(c, t, w, h, rng)),
                Layer(writer, t, "ground", W, 540, 1, -0.3f - 2.7f, 0f, -20, (c, w, h) => BackgroundPainter.Ground(c, t, w, h, rng)),
                Layer(writer, t, "front", W, 240, 1, -5.4f + 1.2f, -0.2f, 50, (c, w, h) => BackgroundPainter.Front(c, t, w, h, rng)),
            };
            // The 100 pixels per unit must agree with the division by 100 in Layer.
            writer.JsonFile("backgrounds/" + t.Id, new BackgroundFile(t.Id, 100, -0.6f, layers), "background");
            var preview = Environment.GetEnvironmentVariable("ART_PREVIEW");
            if (preview != null)
            {
                Preview(writer, layers, Path.Combine(preview, t.Id + ".png"));
            }

            ids.Add(t.Id);
        }
        writer.JsonFile("backgrounds/index", new { backgrounds = ids }, "index");
    }

    /// <summary>The layers composed as a 1280x720 view centred on the origin.</summary>
    public static void Preview(AssetWriter writer, IReadOnlyList<LayerFile> layers, string path)
    {
        const int vw = 1280, vh = 720;
        var ppu = vh / 10.8f;
        using var bmp = Gfx.NewBitmap(vw, vh);
        using (var c = new SKCanvas(bmp))
        {
            foreach (var l in layers.OrderBy(l => l.Order))
            {
                using var img = SKImage.FromEncodedData(Path.Combine(writer.Root, l.Image + ".png"));
                // World y points up and pixel y down, hence the minus. At 66.7 pixels per unit a
                // layer 25.6 units wide spans 1707 pixels, so both sides are cropped.
                var dest = SKRect.Create(vw / 2f + (l.X - l.Width / 2) * ppu, vh / 2f - (l.Y + l.Height / 2) * ppu, l.Width * ppu, l.Height * ppu);
                c.DrawImage(img, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static LayerFile Layer(AssetWriter writer, Theme t, string name, int w, int h, int scale, float centreY, float depth, int order,
        Action<SKCanvas, int, int> paint)
    {
        using var bmp = Gfx.NewBitmap(w, h);
        using (var c = new SKCanvas(bmp))
        {
            paint(c, w, h);
        }

        var address = $"backgrounds/{t.Id}/{name}";
        writer.Png(address, bmp);
        writer.Register(address, "image", address + ".png");
        // Scale stretches a small bitmap: the sky's 1280 pixels times 2 cover 25.6 units, as wide
        // as the 2560 pixel layers.
        return new LayerFile(name, address, 0, centreY, w * scale / 100f, h * scale / 100f, depth, order);
    }
}
