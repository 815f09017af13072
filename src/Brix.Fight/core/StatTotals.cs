using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace QuillMoor.FightCore;

/// <summary>
/// The effective stat values a unit has worked out, one entry per stat name, stored inside the unit: a cached
/// read is one load from the unit instead of a table object and then its array. An entry that is not set holds
/// the name's default value, as a reset <see cref="Stats"/> table does.
/// </summary>
[InlineArray(Stats.Count)]
internal struct StatTotals
{
    private Entry _first;

    public bool TryGet(StatName name, out double value)
    {
        ref var entry = ref this[(int)name];
        value = entry.Value;
        return entry.IsSet;
    }

    public void Set(StatName name, double value)
    {
        ref var entry = ref this[(int)name];
        entry.Value = value;
        entry.IsSet = true;
    }

    public void Forget(StatName name)
    {
        ref var entry = ref this[(int)name];
        entry.Value = Stats.DefaultOf(name);
        entry.IsSet = false;
    }

    public void ForgetAll()
    {
        for (var i = 0; i < Stats.Count; i++)
        {
            Forget((StatName)i);
        }
    }

    /// <summary>The same text as a <see cref="Stats"/> table holding these values.</summary>
    public override readonly string ToString()
    {
        var sb = new StringBuilder();
        for (var i = 0; i < Stats.Count; i++)
        {
            sb.Append(CultureInfo.InvariantCulture, $"{(StatName)i}:{this[i].Value}, ");
        }

        return sb.ToString();
    }

    // A value and its set flag side by side, as in the tables.
    private struct Entry
    {
        public double Value;
        public bool IsSet;
    }
}
