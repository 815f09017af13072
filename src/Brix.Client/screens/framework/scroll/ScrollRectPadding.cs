namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>Space around a list's cells, in content units.</summary>
public sealed class ScrollRectPadding
{
    public int Left { get; set; }

    public int Right { get; set; }

    public int Top { get; set; }

    public int Bottom { get; set; }
}
