using Brix.Engine.Mathematics;

namespace Brix.Engine.Text;

/// <summary>Settings of one text layout: measuring, font, base size and colour, wrapping width, rect height, alignment.</summary>
/// <param name="SizeScale">Factor applied to sizes given by markup (auto-size scales them with the base size).</param>
public readonly record struct TextLayoutSettings(
    ITextMeasurer Measurer, FontAsset? Font, float Size, Rgba Colour, bool Wrap, float Width, float Height,
    TextAlignment Alignment, float LineSpacing = 1f, float SizeScale = 1f);
