using Brix.ArtTool.Core;
using Brix.ArtTool.Scenery;
using SkiaSharp;

namespace Brix.ArtTool.City;

/// <summary>
/// The city hub: parallax layers city/sky, city/highsky (above the sky on tall windows), city/sun, city/far, city/mid, city/ground and city/front (each 3840 wide, the
/// city's panorama at the 1920 x 1080 reference) and the building atlas city/buildings, one picture per feature.
/// </summary>
public static class CityGenerator
{
    public const int Width = 3840;

    private static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    private static readonly Theme Look = new("City", C(0x62B8F0), C(0xE2F4FF), C(0x93B6D6), C(0x6DB25A), C(0x82C45C), C(0xA2DA70), C(0xFFE07A),
        "clouds", "mountains", "roundTrees", "grass", "flowers");

    public static void Run(AssetWriter writer)
    {
        var rng = Rng.For("City");
        Layer(writer, "sky", Width / 2, 540, (c, w, h) => BackgroundPainter.Sky(c, Look, w, h, rng));
        Layer(writer, "far", Width / 2, 420, (c, w, h) => BackgroundPainter.Far(c, Look, w, h, rng));
        Layer(writer, "mid", Width / 2, 360, (c, w, h) => CityPainter.Town(c, Look, w, h, rng));
        Layer(writer, "ground", Width / 2, 300, (c, w, h) => CityPainter.Plaza(c, Look, w, h, rng));
        Layer(writer, "front", Width / 2, 160, (c, w, h) => BackgroundPainter.Front(c, Look, w, h, rng));
        Layer(writer, "sun", 200, 200, (c, w, h) => BackgroundPainter.Sun(c, Look, w, h));

        // Its own stream, so the layers above keep their pictures.
        var high = Rng.For("CityHighSky");
        Layer(writer, "highsky", Width / 2, 540, (c, w, h) => BackgroundPainter.HighSky(c, Look, w, h, high));
        var items = CityPainter.Buildings.Select(b => new AtlasItem(b.Name, CityPainter.Building(b), 0.5f, 0f)).ToList();
        Atlas.Build(writer, "city/buildings", items);
        writer.Register("city/buildings", "atlas", "city/buildings.json");
    }

    /// <summary>Painted at half the reference size; the city shows it at twice its pixel size, as the fight backgrounds do.</summary>
    private static void Layer(AssetWriter writer, string name, int w, int h, Action<SKCanvas, int, int> paint)
    {
        using var bmp = Gfx.NewBitmap(w, h);
        using (var c = new SKCanvas(bmp))
        {
            paint(c, w, h);
        }

        var address = "city/" + name;
        writer.Png(address, bmp);
        writer.Register(address, "image", address + ".png");
    }
}
