namespace Brix.Engine.Rendering.Skin;

/// <summary>
/// One generated shape of the <see cref="UiSkin"/>: its sprite and the pixels of the sprite's texture, all white,
/// with coverage as alpha (one byte per pixel, rows from the top, <see cref="Width"/> bytes a row).
/// </summary>
public sealed class SkinShape
{
    private readonly byte[] _alpha;

    internal SkinShape(Sprite sprite, byte[] alpha)
    {
        if (alpha.Length != sprite.Texture.Width * sprite.Texture.Height)
        {
            throw new ArgumentException($"{sprite.Name}: {alpha.Length} alpha bytes for a {sprite.Texture.Width}x{sprite.Texture.Height} texture", nameof(alpha));
        }

        Sprite = sprite;
        _alpha = alpha;
    }

    public Sprite Sprite { get; }

    public Texture Texture => Sprite.Texture;

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>The alpha of every texture pixel, row after row from the top.</summary>
    public ReadOnlySpan<byte> Alpha => _alpha;

    /// <summary>The alpha of one texture pixel, x from the left, y from the top.</summary>
    public byte AlphaAt(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {Width}x{Height} texture of {Sprite.Name}");
        }

        return _alpha[y * Width + x];
    }

    public override string ToString() => Sprite.Name;
}
