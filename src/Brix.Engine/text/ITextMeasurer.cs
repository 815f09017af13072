namespace Brix.Engine.Text;

/// <summary>
/// Measures text for layout, in canvas units at a given font size. The window backend measures real glyphs;
/// headless hosts use <see cref="FixedWidthTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of the characters on one line.</summary>
    float Width(FontAsset? font, float size, bool bold, ReadOnlySpan<char> text);

    /// <summary>Distance between baselines of consecutive lines.</summary>
    float LineHeight(FontAsset? font, float size);
}
