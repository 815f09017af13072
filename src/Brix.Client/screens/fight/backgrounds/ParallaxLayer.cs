using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// One layer of a parallax background: it takes <see cref="Depth"/> of the camera's sideways movement (1 moves with
/// the camera, 0 stays with the ground), and its copies, <see cref="Width"/> apart, stay centred on the camera.
/// </summary>
public sealed class ParallaxLayer : Component
{
    /// <summary>Share of the camera's movement the layer takes over.</summary>
    public float Depth { get; set; }

    /// <summary>The width of one copy of the layer's picture, in world units.</summary>
    public float Width { get; set; } = 1;

    /// <summary>Places the layer for a camera at <paramref name="cameraX"/>, in the background's own units.</summary>
    public void Place(float cameraX)
    {
        var follow = cameraX * Depth;
        var n = Width > 0 ? MathF.Round((cameraX - follow) / Width) : 0;
        Transform.LocalPosition = new Vector3(follow + (n * Width), Transform.LocalPosition.Y, 0);
    }
}
