namespace Brix.Engine.Rendering;

/// <summary>
/// A picture a camera draws into instead of the window (<see cref="Camera.TargetTexture"/>), shown like any image
/// through <see cref="Texture"/>. Its pixels live in the window backend; the engine only names it. The size is fixed:
/// a different size is a new render texture, and the old one is <see cref="Release"/>d so the backend frees it.
/// </summary>
public sealed class RenderTexture
{
    /// <param name="smooth">Sampled smoothly when shown scaled (a figure drawn at one size and shown at the window's);
    /// otherwise nearest, for pictures shown one texture pixel per window pixel.</param>
    /// <param name="buffered">See <see cref="Buffered"/>.</param>
    public RenderTexture(int width, int height, bool smooth = false, bool buffered = false)
    {
        Smooth = smooth;
        Buffered = buffered;
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Texture = new Texture("", width, height);
    }

    /// <summary>The texture sprites use to show what was drawn (no file behind it; rows from the top as on screen).</summary>
    public Texture Texture { get; }

    public bool Smooth { get; }

    /// <summary>
    /// Drawn every frame into a second buffer while the frame shows the picture drawn the frame before, so showing it
    /// never waits for its drawing (a software renderer stops the whole frame for that). For a picture that changes a
    /// little each frame (an animated figure); its first picture, and the first after <see cref="Restart"/>, are
    /// shown in the frame that draws them.
    /// </summary>
    public bool Buffered { get; }

    /// <summary>How often <see cref="Restart"/> was called; the backend shows the next picture at once when it changed.</summary>
    public int Restarts { get; private set; }

    /// <summary>What the camera draws changed entirely (another figure): the next picture is shown in the frame that draws it.</summary>
    public void Restart() => Restarts++;

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>Set once the texture is no longer used; the backend frees its pixels and draws nothing more into it.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>A sprite covering the whole picture, one pixel per world unit unless told otherwise.</summary>
    public Sprite WholeSprite(string name, float pixelsPerUnit = 1f) => Sprite.Whole(name, Texture, pixelsPerUnit: pixelsPerUnit);

    public void Release() => IsReleased = true;
}
