using System.Numerics;

namespace Brix.Client.Screens.City;

/// <summary>A layer that rises or sinks as the followed object moves sideways, and never moves sideways itself.</summary>
public sealed class CityParallaxY : CityParallaxLayer
{
    protected override Vector2 Shift(Vector2 follow) => new(0, follow.X * Depth);
}
