using Brix.Engine.Core;

namespace Brix.Engine.Rendering;

/// <summary>
/// Sorts every world renderer below this object as one piece at <see cref="SortingOrder"/>, at this object's depth
/// and tree position; inside the group they keep their own order. A figure whose parts span many sorting orders then
/// slots between two canvases instead of spreading over everything in that range.
/// </summary>
public sealed class SortingGroup : Component
{
    public int SortingOrder { get; set; }
}
