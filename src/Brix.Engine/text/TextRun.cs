using Brix.Engine.Mathematics;

namespace Brix.Engine.Text;

/// <summary>
/// Characters of one style on one line. <see cref="X"/> is measured from the rect's left edge, in canvas units.
/// </summary>
public readonly record struct TextRun(string Text, float X, float Width, float Size, bool Bold, Rgba Colour, string? Link);
