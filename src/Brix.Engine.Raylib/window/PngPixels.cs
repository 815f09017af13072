/*
 * Decodes an image file through raylib and copies its colours into a managed array, which stays
 * readable after the native memory is freed.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Window;

/// <summary>The pixels of a PNG file (a screenshot), for checks that need no window.</summary>
public sealed class PngPixels
{
    private readonly Color[] _pixels;

    private PngPixels(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Rows lie end to end, so in an image 4 wide, x 1 and y 2 read index 2 * 4 + 1 = 9.
    /// </summary>
    public Color this[int x, int y] => _pixels[y * Width + x];

    public static unsafe PngPixels Load(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("no such image", path);
        }

        var image = RL.LoadImage(path);
        // Raylib signals a failed load with null data, not an exception.
        if (image.Data == null)
        {
            throw new InvalidDataException($"{path} is not a readable image");
        }

        try
        {
            var colors = RL.LoadImageColors(image);
            try
            {
                // ToArray must copy the colours before the finally blocks free the native buffers.
                return new PngPixels(image.Width, image.Height, new ReadOnlySpan<Color>(colors, image.Width * image.Height).ToArray());
            }
            finally
            {
                RL.UnloadImageColors(colors);
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
