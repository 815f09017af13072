namespace QuillMoor.FightCore;

/// <summary>
/// The fight's seeded generator: a subtractive generator with fixed integer arithmetic, so every
/// platform and runtime draws the same sequence from the same seed. Not thread-safe; one per fight.
/// </summary>
public sealed class MRandom : IRandom
{
    private const int Mbig = int.MaxValue;
    private const int Mseed = 161803398;

    private readonly int[] _state = new int[56];
    private int _inext;
    private int _inextp;
    private int _seed;
    private bool _hasState;

    /// <summary>Creates a generator without state; set <see cref="Seed"/> before drawing.</summary>
    public MRandom()
    {
    }

    /// <summary>Creates a generator seeded with <paramref name="seed"/>.</summary>
    public MRandom(int seed)
    {
        Seed = seed;
    }

    /// <summary>Number of raw samples drawn since the seed was set (for state hashes).</summary>
    public long DrawCount { get; private set; }

    public int Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            Reseed(value);
        }
    }

    private void Reseed(int seed)
    {
        var s = _state;
        Array.Clear(s);
        var sub = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var mj = Mseed - sub;
        s[55] = mj;
        var mk = 1;

        // ii walks 21 × i mod 55 by additions: no division per entry.
        var ii = 0;
        for (var i = 1; i < 55; i++)
        {
            ii += 21;
            if (ii >= 55)
            {
                ii -= 55;
            }

            s[ii] = mk;
            mk = Wrap(mj - mk);
            mj = s[ii];
        }

        // Four passes of s[i] -= s[1 + (i + 30) mod 55], i = 1..55 in order, in two loops: 1..24 read 32..55, and
        // 25..55 read 1..31; no choice of the index per entry.
        for (var k = 1; k < 5; k++)
        {
            for (var i = 1; i < 25; i++)
            {
                s[i] = Wrap(unchecked(s[i] - s[i + 31]));
            }

            for (var i = 25; i < 56; i++)
            {
                s[i] = Wrap(unchecked(s[i] - s[i - 24]));
            }
        }

        _inext = 0;
        _inextp = 21;
        _hasState = true;
        DrawCount = 0;
    }

    // A difference of two entries in [0, Mbig) taken back into that range: Mbig added to a negative one. Without a
    // branch: the sign is a coin toss, and a seeding's 270 tests and the draws' tests mispredicted about half the time.
    private static int Wrap(int v) => unchecked(v + ((v >> 31) & Mbig));

    /// <summary>One raw sample in [0, 2147483647).</summary>
    internal int InternalSample()
    {
        if (!_hasState)
        {
            throw new InvalidOperationException("MRandom used before its seed was set");
        }

        var inext = _inext + 1;
        if (inext >= 56)
        {
            inext = 1;
        }

        var inextp = _inextp + 1;
        if (inextp >= 56)
        {
            inextp = 1;
        }

        var r = unchecked(_state[inext] - _state[inextp]);
        if (r == Mbig)
        {
            r--;
        }

        r = Wrap(r);
        _state[inext] = r;
        _inext = inext;
        _inextp = inextp;
        DrawCount++;
        return r;
    }

    /// <summary>A unit sample in [0, 1): the raw sample times the double nearest 1/2147483647.</summary>
    private double Sample() => InternalSample() * (1.0 / Mbig);

    private double LargeRangeSample()
    {
        var r = InternalSample();
        if (InternalSample() % 2 == 0)
        {
            r = -r;
        }

        double d = r;
        d += int.MaxValue - 1;
        d /= 2u * int.MaxValue - 1;
        return d;
    }

    public bool Bool() => Int(0, 1000) < 500;

    public int Int(int min, int max)
    {
        if (min > max)
        {
            throw new ArgumentOutOfRangeException(nameof(min), "min is greater than max");
        }

        var range = (long)max - min;
        if (range <= int.MaxValue)
        {
            return (int)(Sample() * range) + min;
        }

        return unchecked((int)((long)(LargeRangeSample() * range) + min));
    }

    public float Float(float min, float max)
    {
        var d = Sample();
        var diff = max - min;
        return (float)((diff * d) + min);
    }

    public double Double(double min, double max) => ((max - min) * Sample()) + min;

    public int Weight(IReadOnlyList<double> weights)
    {
        double sum = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
        }

        var r = (sum * Sample()) + 0;
        for (var i = 0; i < weights.Count; i++)
        {
            if (r < weights[i])
            {
                return i;
            }

            r -= weights[i];
        }

        return 0;
    }
}
