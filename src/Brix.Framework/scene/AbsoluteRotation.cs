
using Brix.Engine.Core;

namespace Brix.Core.Framework;
/// <summary>Keeps its object at the world rotation <see cref="Rotation"/> (degrees) whatever its parent does.</summary>
public sealed class AbsoluteRotation : Component
{
    public float Rotation;

    protected override void OnUpdate() => Transform.Rotation = Rotation;
}
