namespace Brix.Engine.Rendering;

/// <summary>What a draw item is; the renderer reads the details from the item's source component.</summary>
public enum DrawKind
{
    /// <summary>A UI image (<see cref="Brix.Engine.Ui.Image"/>): simple, sliced, tiled or filled.</summary>
    Image,

    /// <summary>A UI label (<see cref="Brix.Engine.Ui.Label"/>): draw its laid-out runs.</summary>
    Label,

    /// <summary>A sprite quad (world sprites, particles): <see cref="DrawItem.Sprite"/> over <see cref="DrawItem.LocalRect"/>.</summary>
    Sprite,

    /// <summary>A polyline (<see cref="LineRenderer"/>): its points in local space.</summary>
    Line,
}
