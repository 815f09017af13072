namespace Brix.Engine.Hosting;

/// <summary>The window as the engine sees it: size in pixels and dots per inch. The window backend keeps it current.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public float Dpi { get; private set; } = 96;

    /// <summary>Width / height.</summary>
    public float Aspect => Height > 0 ? (float)Width / Height : 1;

    internal event Action? Changed;

    public void Set(int width, int height, float? dpi = null)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width));
        }

        if (width == Width && height == Height && (dpi == null || dpi == Dpi))
        {
            return;
        }

        Width = width;
        Height = height;
        if (dpi is > 0)
        {
            Dpi = dpi.Value;
        }

        Changed?.Invoke();
    }
}
