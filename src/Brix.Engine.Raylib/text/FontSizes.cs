namespace Brix.Engine.Raylib.Text;

/// <summary>
/// Rounds on-screen text sizes to the raster sizes kept in the atlas. Small text is rasterised at its exact pixel
/// size (crisp); big text in coarser steps, where a few percent of scaling cannot be seen, so one resize does not
/// fill the atlas with near-duplicates.
/// </summary>
public static class FontSizes
{
    public const int Smallest = 6;
    public const int Largest = 200;

    public static int Raster(float pixels)
    {
        if (float.IsNaN(pixels) || pixels <= Smallest)
        {
            return Smallest;
        }

        if (pixels >= Largest)
        {
            return Largest;
        }

        var step = pixels < 32 ? 1 : pixels < 64 ? 2 : pixels < 128 ? 4 : 8;
        var size = (int)MathF.Round(pixels / step) * step;
        return Math.Clamp(size, Smallest, Largest);
    }
}
