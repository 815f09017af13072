namespace Brix.Engine.Text;

/// <summary>One laid-out line: <see cref="Top"/> is measured downward from the rect's top edge.</summary>
public sealed class TextLine
{
    public List<TextRun> Runs { get; } = [];

    public float Top { get; internal set; }

    public float Height { get; internal set; }

    public float Width { get; internal set; }
}
