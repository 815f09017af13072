using System.Numerics;

namespace Brix.Engine.Layout;

/// <summary>Something that knows the size it would like (labels, images, layout groups, layout elements).</summary>
public interface ILayoutSize
{
    /// <summary>Preferred width and height in parent units; a negative component means "no preference".</summary>
    Vector2 PreferredSize { get; }
}
