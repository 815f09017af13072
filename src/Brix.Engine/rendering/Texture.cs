namespace Brix.Engine.Rendering;

/// <summary>
/// An image file as data: its path relative to data/assets and its pixel size. The engine never decodes pixels;
/// the renderer loads the file by <see cref="Path"/>.
/// </summary>
public sealed class Texture
{
    public Texture(string path, int width, int height)
    {
        if (width < 0 || height < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width));
        }

        Path = path;
        Width = width;
        Height = height;
    }

    /// <summary>Relative to data/assets, forward slashes (e.g. "ui/button.png"); empty for a generated texture.</summary>
    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    public override string ToString() => Path;
}
