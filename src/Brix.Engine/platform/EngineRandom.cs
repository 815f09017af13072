using System.Numerics;

namespace Brix.Engine.Platform;

/// <summary>The unseeded random numbers of the presentation (never used by fights, which have their own seeded generator).</summary>
public static class EngineRandom
{
    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int max) => max <= min ? min : Random.Shared.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Random.Shared.NextSingle();

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Random.Shared.NextSingle();

    /// <summary>A point uniformly inside the unit circle.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            var angle = Random.Shared.NextSingle() * MathF.Tau;
            var r = MathF.Sqrt(Random.Shared.NextSingle());
            return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }
}
