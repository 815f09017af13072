namespace Brix.Engine.Text;

/// <summary>The result of laying out a label: its lines and the font size finally used (after auto-size).</summary>
public sealed class TextLayout
{
    public static readonly TextLayout Empty = new([], 0, 0, 0);

    internal TextLayout(List<TextLine> lines, float width, float height, float fontSize)
    {
        Lines = lines;
        Width = width;
        Height = height;
        FontSize = fontSize;
    }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; }

    /// <summary>Sum of the line heights.</summary>
    public float Height { get; }

    public float FontSize { get; }
}
