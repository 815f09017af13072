using System.Numerics;

namespace Brix.Client.Screens.City;

/// <summary>A layer that moves with the followed object by its depth, so layers at different depths shift by different amounts.</summary>
public sealed class CityParallax : CityParallaxLayer
{
    protected override Vector2 Shift(Vector2 follow) => follow * Depth;
}
