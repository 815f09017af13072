namespace Brix.Engine.Text;

/// <summary>Headless measuring: every character is half the size wide (bold 10% wider), lines 1.2 x size apart.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public static readonly FixedWidthTextMeasurer Instance = new();

    public float Width(FontAsset? font, float size, bool bold, ReadOnlySpan<char> text) =>
        text.Length * size * (bold ? 0.55f : 0.5f);

    public float LineHeight(FontAsset? font, float size) => size * 1.2f;
}
