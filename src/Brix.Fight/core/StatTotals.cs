using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace QuillMoor.FightCore;

/// <summary>
/// The effective stat values a unit has worked out, one entry per stat name, stored inside the unit: a cached
/// read is one load from the unit instead of a table object and then its array. An entry that is not set holds
/// the name's default value, as a reset <see cref="Stats"/> table does.
/// </summary>
internal struct StatTotals
{
    // Which entries are set, one bit per stat name, ahead of the values: the values lie packed, eight to a cache
    // line, so a step and a hit that read a dozen totals of a unit touch half the lines a value-and-flag pair each
    // took (every unit's totals are read by the units that hit it or choose it). Two words cover up to 128 names.
    private ulong _setLow;
    private ulong _setHigh;
    private Values _values;

    public bool TryGet(StatName name, out double value)
    {
        var i = (int)name;
        value = _values[i];
        var bits = i < 64 ? _setLow >> i : _setHigh >> (i - 64);
        return (bits & 1) != 0;
    }

    public void Set(StatName name, double value)
    {
        var i = (int)name;
        _values[i] = value;
        if (i < 64)
        {
            _setLow |= 1UL << i;
        }
        else
        {
            _setHigh |= 1UL << (i - 64);
        }
    }

    public void Forget(StatName name)
    {
        var i = (int)name;
        _values[i] = Stats.DefaultOf(name);
        if (i < 64)
        {
            _setLow &= ~(1UL << i);
        }
        else
        {
            _setHigh &= ~(1UL << (i - 64));
        }
    }

    public void ForgetAll()
    {
        for (var i = 0; i < Stats.Count; i++)
        {
            _values[i] = Stats.DefaultOf((StatName)i);
        }

        _setLow = 0;
        _setHigh = 0;
    }

    /// <summary>The same text as a <see cref="Stats"/> table holding these values.</summary>
    public override readonly string ToString()
    {
        var sb = new StringBuilder();
        for (var i = 0; i < Stats.Count; i++)
        {
            sb.Append(CultureInfo.InvariantCulture, $"{(StatName)i}:{_values[i]}, ");
        }

        return sb.ToString();
    }

    [InlineArray(Stats.Count)]
    private struct Values
    {
        private double _first;
    }
}
