
/*
 * Produces a repeatable integer sequence from a seed: SetSeed fills the table and places two
 * indices, Sample advances both and rewrites one entry, and the Next methods and NextBytes scale
 * what Sample gives. Int is the one IRandom draw that works here; Bool, Float, Double and Weight
 * throw. Results depend on the number of earlier draws, so adding or skipping one shifts
 * everything after it.
 */
using QuillMoor.FightCore;

namespace Brix.Core.Framework;
/// <summary>Knuth's subtractive generator (seed constant 161803398, 56-entry table, lag 31). Integer draws only.</summary>
public class Match3Random : IRandom
{
    public const int MBIG = int.MaxValue;
    public const int MSEED = 161803398;
    public const int MZ = 0;

    protected int[] _seedArray = new int[56];
    protected int _inext;
    protected int _inextp;

    public Match3Random()
        : this(Environment.TickCount)
    {
    }

    public Match3Random(int seed)
    {
        SetSeed(seed);
    }

    /// <summary>Reading always gives 0; writing reseeds.</summary>
    public int Seed
    {
        get => 0;
        set => SetSeed(value);
    }

    public void SetSeed(int seed)
    {
        var table = new int[56];
        // Math.Abs throws for int.MinValue, so that seed is treated as int.MaxValue. The sign is
        // dropped: 5 and -5 start the same sequence.
        var mj = MSEED - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        table[55] = mj;
        var mk = 1;
        for (var i = 1; i < 55; i++)
        {
            // 21 and 55 share no factor, so the index visits each of 1 to 54 once, in scattered
            // order: 21, 42, 8 and so on. Entry 55 was set above and entry 0 stays unused.
            var ii = 21 * i % 55;
            table[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
            {
                mk += MBIG;
            }

            mj = table[ii];
        }

        for (var k = 0; k < 4; k++)
        {
            for (var i = 1; i < 56; i++)
            {
                // The partner lies 31 places ahead, wrapping within 1 to 55: entry 1 uses 32,
                // entry 24 uses 55 and entry 25 uses 1.
                table[i] -= table[1 + ((i + 30) % 55)];
                if (table[i] < 0)
                {
                    table[i] += MBIG;
                }
            }
        }

        _seedArray = table;
        _inext = 0;
        _inextp = 31;
    }

    public bool Bool() => throw new NotImplementedException();

    public int Int(int min, int max) => Next(min, max);

    public float Float(float min, float max) => throw new NotImplementedException();

    public double Double(double min, double max) => throw new NotImplementedException();

    public int Weight(IReadOnlyList<double> weights) => throw new NotImplementedException();

    public virtual double Sample()
    {
        // Wraps from 55 to 1 to skip the unused entry 0. The first draw after seeding uses entries
        // 1 and 32.
        if (++_inext >= 56)
        {
            _inext = 1;
        }

        if (++_inextp >= 56)
        {
            _inextp = 1;
        }

        var r = _seedArray[_inext] - _seedArray[_inextp];
        if (r < 0)
        {
            r += MBIG;
        }

        _seedArray[_inext] = r;
        return r * (1.0 / MBIG);
    }

    public virtual int Next() => (int)(Sample() * MBIG);

    public virtual int Next(int maxValue)
    {
        if (maxValue < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(maxValue), "Max value is less than min value.");
        }

        return (int)(Sample() * maxValue);
    }

    public virtual int Next(int minValue, int maxValue)
    {
        if (minValue > maxValue)
        {
            throw new ArgumentOutOfRangeException(nameof(minValue), "Min value is greater than max value.");
        }

        // The width may exceed int: from -2000000000 to 2000000000 the subtraction wraps, and the
        // cast to uint restores 4000000000.
        var difference = unchecked((uint)(maxValue - minValue));
        // A width of 0 or 1 leaves one possible result and returns without a draw, so the sequence
        // does not advance.
        if (difference <= 1)
        {
            return minValue;
        }

        return unchecked((int)(minValue + (long)(Sample() * difference)));
    }

    public virtual void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (byte)(Sample() * 256);
        }
    }

    public virtual double NextDouble() => Sample();
}
