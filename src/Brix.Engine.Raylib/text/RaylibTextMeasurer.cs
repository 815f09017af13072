using Brix.Engine.Text;

namespace Brix.Engine.Raylib.Text;

/// <summary>Measures text with the real fonts, in canvas units, independent of the window size.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary _fonts;

    public RaylibTextMeasurer(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    public float Width(FontAsset? font, float size, bool bold, ReadOnlySpan<char> text) =>
        TextPainter.Measure(_fonts.Face(font?.Path, bold), text, size);

    public float LineHeight(FontAsset? font, float size) => size * _fonts.Face(font?.Path).Metrics.LineHeight;
}
