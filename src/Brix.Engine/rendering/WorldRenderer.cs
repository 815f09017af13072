using Brix.Engine.Core;

namespace Brix.Engine.Rendering;

/// <summary>
/// Something drawn by cameras in world space. Within one camera, world renderers and canvases share one sort key:
/// sorting order, then depth (larger world z first), then tree order.
/// </summary>
public abstract class WorldRenderer : Component
{
    /// <summary>Sort key shared with canvases of the same camera.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Appends this renderer's items; <paramref name="template"/> carries camera, order and the world-to-screen matrix.</summary>
    protected internal abstract void Emit(DrawList list, in DrawItem template);
}
