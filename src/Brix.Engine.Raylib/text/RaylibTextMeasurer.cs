using Brix.Engine.Text;

namespace Brix.Engine.Raylib.Text;

/// <summary>Measures text with the real fonts, in canvas units, independent of the window size, and tells which characters a font draws.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer, IGlyphCoverage
{
    private readonly FontLibrary _fonts;

    public RaylibTextMeasurer(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    public float Width(FontAsset? font, float size, bool bold, ReadOnlySpan<char> text) =>
        TextPainter.Measure(_fonts.Face(font?.Path, bold), text, size);

    public float LineHeight(FontAsset? font, float size) => size * _fonts.Face(font?.Path).Metrics.LineHeight;

    /// <summary>A font file that is missing or broken answers for the default face that draws in its place.</summary>
    public bool HasGlyph(FontAsset? font, int codepoint) => _fonts.Face(font?.Path).Covers(codepoint);
}
