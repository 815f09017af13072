namespace Brix.Engine.Text;

/// <summary>
/// Whether a font has its own glyph for a character, answered from the font as loaded. The window backend's
/// measurer offers it; a headless host that does not read font files has no answer and does not implement it.
/// </summary>
public interface IGlyphCoverage
{
    /// <summary>True when the font (null: the default face) draws the code point with a glyph of its own.</summary>
    bool HasGlyph(FontAsset? font, int codepoint);
}
