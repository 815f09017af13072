
using QuillMoor.FightCore;

namespace Brix.Core.Framework;
/// <summary>
/// Park–Miller minimal standard generator (multiplier 16807, modulus 2^31 - 1). The backend replays
/// the game's persisted draws from the same seeds, so every step and range rule is bit-exact.
/// </summary>
public sealed class ParkMillerRandomGenerator : IRandom
{
    public const uint MULTIPLIER = 16807;
    public const uint MODULUS = 2147483647;

    private uint _initialSeed;
    private uint _currentSeed;

    public ParkMillerRandomGenerator(uint seed)
    {
        SetSeed(seed);
    }

    /// <summary>The state as a signed int; writing reads the int's bit pattern as unsigned.</summary>
    public int Seed
    {
        get => unchecked((int)_currentSeed);
        set => SetSeed(unchecked((uint)value));
    }

    public void SetSeed(uint seed)
    {
        if (seed == 0)
        {
            throw new ArgumentException("Initializing RandomGenerator with seed value 0, which can not work properly", nameof(seed));
        }

        _initialSeed = seed;
        _currentSeed = seed;
    }

    public uint GetCurrentSeed() => _currentSeed;

    public uint GetInitialSeed() => _initialSeed;

    /// <summary>One step: the new state, 0 to 2147483646.</summary>
    public uint CalculateNext()
    {
        _currentSeed = (uint)((ulong)_currentSeed * MULTIPLIER % MODULUS);
        return _currentSeed;
    }

    public int GetNextAsInt() => (int)CalculateNext();

    /// <summary>One step as a unit value in [0, 1).</summary>
    public double NextDouble() => CalculateNext() / (double)MODULUS;

    public int Sign() => NextDouble() < 0.5 ? 1 : -1;

    public bool Bool() => NextDouble() >= 0.5;

    /// <summary>An integer in [lo, hi) of the ordered bounds; equal bounds return without a step.</summary>
    public int Int(int min, int max) => GetNextAsIntByRange(min, max);

    public int GetNextAsIntByRange(int min, int max)
    {
        var lo = Math.Min(min, max);
        var hi = Math.Max(min, max);
        if (lo == hi)
        {
            return hi;
        }

        var next = (int)CalculateNext();
        var range = unchecked(hi - lo);

        // A wrapped range of -1 gives a remainder of 0; int.MinValue % -1 cannot occur as next >= 0.
        return unchecked(lo + (next % range));
    }

    /// <summary>A real number between the ordered bounds; always one step, also for equal bounds.</summary>
    public double Double(double min, double max) => GetNextAsDoubleByRange(min, max);

    public double GetNextAsDoubleByRange(double min, double max)
    {
        var u = NextDouble();
        var lo = Math.Min(min, max);
        var hi = Math.Max(min, max);
        return lo + ((hi - lo) * u);
    }

    public float Float(float min, float max) => (float)GetNextAsDoubleByRange(min, max);

    /// <summary>An index chosen with probability proportional to its weight; 0 when none is reached.</summary>
    public int Weight(IReadOnlyList<double> weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        var sum = 0.0;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
        }

        var value = GetNextAsDoubleByRange(Math.Min(sum, 0), Math.Max(sum, 0));
        for (var i = 0; i < weights.Count; i++)
        {
            if (value < weights[i])
            {
                return i;
            }

            value -= weights[i];
        }

        return 0;
    }
}
