/*
 * Yields a repeatable number sequence from a seed, or from a name hashed by For.
 */
namespace Brix.ArtTool.Core;

/// <summary>Small seeded generator so every rerun draws and sounds the same.</summary>
public sealed class Rng(uint seed)
{
    /// <summary>
    /// A zero state would stay zero through the shifts and xors in Next.
    /// </summary>
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public static Rng For(string name)
    {
        var h = 2166136261;
        foreach (var ch in name)
        {
            h = (h ^ ch) * 16777619;
        }

        return new Rng(h);
    }

    public uint Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }

    /// <summary>
    /// The top 24 bits divided by 2^24 fit a float exactly and stay below 1.
    /// </summary>
    public float Float() => (Next() >> 8) / 16777216f;

    public float Range(float a, float b) => a + (b - a) * Float();
}
