
using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Core.Framework;
/// <summary>Copies its object's world position into <see cref="Position"/> every frame, for inspection.</summary>
public sealed class WorldPosition : Component
{
    public Vector3 Position;

    protected override void OnUpdate() => Position = Transform.Position;
}
