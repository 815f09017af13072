using System.Numerics;

namespace Brix.Engine.Platform;

/// <summary>
/// The unseeded random numbers of the presentation (never used by fights, which have their own seeded generator).
/// A headless test seeds them for its own thread, so a played session draws the same numbers every run.
/// </summary>
public static class EngineRandom
{
    [ThreadStatic]
    private static Random? _seeded;

    private static Random Source => _seeded ?? Random.Shared;

    /// <summary>Draws on the calling thread come from a generator of that seed until the returned handle is disposed.</summary>
    public static IDisposable SeedThisThread(int seed)
    {
        var before = _seeded;
        _seeded = new Random(seed);
        return new Restore(before);
    }

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Source.NextSingle();

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Source.NextSingle();

    /// <summary>A point uniformly inside the unit circle.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            var angle = Source.NextSingle() * MathF.Tau;
            var r = MathF.Sqrt(Source.NextSingle());
            return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }

    private sealed class Restore(Random? before) : IDisposable
    {
        public void Dispose() => _seeded = before;
    }
}
