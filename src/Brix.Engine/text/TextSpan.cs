using Brix.Engine.Mathematics;

namespace Brix.Engine.Text;

/// <summary>A piece of parsed markup: text in one style, or a line break.</summary>
public readonly record struct TextSpan(string Text, Rgba? Colour, bool Bold, float? Size, string? Link, bool LineBreak = false);
