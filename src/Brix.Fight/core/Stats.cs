using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;

namespace QuillMoor.FightCore;

/// <summary>
/// A table holding one <see cref="Stat"/> for every <see cref="StatName"/>, with a set flag per name
/// and a change signal. It stores values and never combines them. Objects come from a process-wide
/// pool (<see cref="Get()"/> / <see cref="Return"/>) that may be used from any thread.
/// </summary>
public sealed class Stats
{
    /// <summary>Number of stat names; tables index their arrays by the enum value.</summary>
    public const int Count = (int)StatName.SkillDamageCoefCoefForSpecialDamage + 1;

    private static readonly object PoolLock = new();
    private static readonly Queue<Stats> Pool = new(64);
    private static readonly Dictionary<string, StatName> StatNames = BuildNames();

    // Performance: a reset copies this row instead of asking for each default; pooled tables reset on every hand-out.
    private static readonly Entry[] Defaults = BuildDefaults();

    // Arrays indexed by the enum value: reads and writes neither hash nor allocate. Performance: the values
    // live in one array (not in the Stat objects) because skill timers are read and written every step.
    private readonly Entry[] _entries = new Entry[Count];
    private readonly string?[] _texts = new string?[Count];
    private readonly Stat[] _stats = new Stat[Count];

    // One bit per entry written since the last full reset (entry i in word i / 64); every other entry holds its
    // default. Performance: pooled tables reset on every hand-out and return (a projectile's on every shot), and
    // copying the whole row wrote all its lines for the one or two entries a projectile or skill had changed. The
    // words lie in the table itself: a reset or a write reads no second object, which a table left since its last
    // fight no longer has in the cache.
    private WrittenBits _written;

    public Stats()
    {
        for (var i = 0; i < Count; i++)
        {
            _entries[i].Value = DefaultOf((StatName)i);
            _stats[i] = new Stat(this, (StatName)i);
        }
    }

    /// <summary>Raised with the name after every <see cref="Set(StatName, double, string)"/>, <see cref="Add"/> and <see cref="Reset"/> while anyone listens.</summary>
    public Signal<StatName> SignalStatChanged => _signalStatChanged ??= new();

    // Made when first asked for: in a fight only the owner hears a table.
    private Signal<StatName>? _signalStatChanged;

    // The unit whose table this is, told of every change after the signal's listeners, where its listener, added
    // first, would be called. Performance: every hit and energy change writes its unit's table; a direct call
    // reads neither the signal nor its listener table.
    private Unit? _owner;

    /// <summary>Makes the unit hear every change of this table.</summary>
    internal void BindOwner(Unit unit) => _owner = unit;

    /// <summary>Takes a table from the pool (oldest first) or makes a new one.</summary>
    public static Stats Get()
    {
        lock (PoolLock)
        {
            if (Pool.Count > 0)
            {
                return Pool.Dequeue();
            }
        }

        return new Stats();
    }

    /// <summary>Drops the table's listeners, resets its values and puts it back in the pool.</summary>
    public static void Return(Stats stats)
    {
        stats._signalStatChanged?.RemoveAll();
        stats._owner = null;
        stats.ResetAll();
        lock (PoolLock)
        {
            Pool.Enqueue(stats);
        }
    }

    /// <summary>Looks a stat name up by its text; false for a text that is no name.</summary>
    public static bool TryGetName(string text, out StatName name) => StatNames.TryGetValue(text, out name);

    public double GetValue(StatName name) => _entries[(int)name].Value;

    public double GetValue(string name) => GetValue(StatNames[name]);

    public Stat Get(StatName name) => _stats[Index(name)];

    public Stat Get(string name) => Get(StatNames[name]);

    public void Set(StatName name, double value, string? text = null)
    {
        var i = Index(name);
        ref var entry = ref _entries[i];
        entry.Value = value;
        entry.IsSet = true;
        MarkWritten(i);
        if (text != null || _texts[i] != null)
        {
            _texts[i] = text;
        }

        SignalChanged(name);
    }

    public void Set(string name, double value, string? text = null)
    {
        if (!StatNames.TryGetValue(name, out var statName))
        {
            throw new InvalidOperationException("Error Stats - missing StatName: " + name);
        }

        Set(statName, value, text);
    }

    public void Add(StatName name, double value)
    {
        var i = Index(name);
        ref var entry = ref _entries[i];
        entry.Value += value;
        entry.IsSet = true;
        MarkWritten(i);
        SignalChanged(name);
    }

    public bool IsSet(StatName name) => _entries[(int)name].IsSet;

    /// <summary>Sets the default value (with a change signal) and clears the set flag.</summary>
    public void Reset(StatName name)
    {
        Set(name, DefaultOf(name));
        _entries[(int)name].IsSet = false;
    }

    /// <summary>Every value back to its default and every flag cleared, without signals; texts stay.</summary>
    public void ResetAll()
    {
        for (var w = 0; w < WrittenBits.Words; w++)
        {
            var bits = _written[w];
            _written[w] = 0;
            while (bits != 0)
            {
                var i = (w * 64) + BitOperations.TrailingZeroCount(bits);
                _entries[i] = Defaults[i];
                bits &= bits - 1;
            }
        }
    }

    /// <summary>
    /// Fills the base stats of a unit from its data without change signals: the unit, getting new data, has just
    /// forgotten its totals and brings its own copies up to date after.
    /// </summary>
    public void FromUnitWithoutSignals(Unit unit)
    {
        var d = unit.Data;
        Fill(StatName.Hp, d.Hp < 0 ? 0 : d.Hp);
        Fill(StatName.Dps, d.Dps);
        Fill(StatName.BaseDps, d.Dps);
        Fill(StatName.MaxHp, d.HpMax);
        Fill(StatName.MoveSpeed, d.MoveSpeed);
        Fill(StatName.Armor, d.Armor);
        Fill(StatName.DodgeChance, d.DodgeChance);
        Fill(StatName.HitChance, d.HitChance);
        Fill(StatName.CritChance, d.CritChance);
        Fill(StatName.CritDamage, d.CritCoef);
        Fill(StatName.AtkSpeed, d.AttackSpeed);
        Fill(StatName.BaseAtkSpeed, d.AttackSpeed);
        Fill(StatName.CCResist, d.CCResist);
        Fill(StatName.Range, d.Range);
        Fill(StatName.EnergyPerBasicAttack, d.EnergyPerBasicAttack);
        Fill(StatName.EnergyOnHit, d.GettingHitEnergyGain);
    }

    // Set without the signal.
    private void Fill(StatName name, double value)
    {
        var i = Index(name);
        ref var entry = ref _entries[i];
        entry.Value = value;
        entry.IsSet = true;
        MarkWritten(i);
        if (_texts[i] != null)
        {
            _texts[i] = null;
        }
    }

    public void FromProjectileData(ProjectileData data) => Set(StatName.MoveSpeed, data.MoveSpeed);

    /// <summary>Current hit points; a negative value is stored as 0.</summary>
    public double Hp
    {
        get => GetValue(StatName.Hp);
        set => Set(StatName.Hp, value < 0 ? 0 : value);
    }

    public double Cooldown
    {
        get => GetValue(StatName.Cooldown);
        set => Set(StatName.Cooldown, value);
    }

    public double Energy
    {
        get => GetValue(StatName.Energy);
        set => Set(StatName.Energy, value);
    }

    public double EnergyMax
    {
        get => GetValue(StatName.EnergyMax);
        set => Set(StatName.EnergyMax, value);
    }

    public double ActionTime
    {
        get => GetValue(StatName.ActionTime);
        set => Set(StatName.ActionTime, value);
    }

    public double FinishTime
    {
        get => GetValue(StatName.FinishTime);
        set => Set(StatName.FinishTime, value);
    }

    /// <summary>Every stat in name order, for views that list them; callers must not change them.</summary>
    public IReadOnlyList<Stat> GetAllStats() => _stats;

    public override string ToString()
    {
        var sb = new StringBuilder();
        for (var i = 0; i < Count; i++)
        {
            sb.Append(CultureInfo.InvariantCulture, $"{(StatName)i}:{_entries[i].Value}, ");
        }

        return sb.ToString();
    }

    /// <summary>Tells the listeners and the owning unit that a stat changed outside this table (a buff's value).</summary>
    public void SignalChanged(StatName name)
    {
        // Performance: skill timers are written every step into tables nobody listens to; an empty dispatch still costs.
        var signal = _signalStatChanged;
        if (signal != null && signal.Count > 0)
        {
            signal.Dispatch(name);
        }

        _owner?.OnStatChanged(name);
    }

    /// <summary>The value and text of one stat, read and written through <see cref="Stat"/>.</summary>
    internal double ValueAt(int index) => _entries[index].Value;

    internal void SetValueAt(int index, double value)
    {
        _entries[index].Value = value;
        MarkWritten(index);
    }

    internal string? TextAt(int index) => _texts[index];

    internal void SetTextAt(int index, string? text) => _texts[index] = text;

    private static int Index(StatName name)
    {
        var i = (int)name;
        if ((uint)i >= Count)
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Stats.Get is missing stat for {0}, count: {1}", name, Count));
        }

        return i;
    }

    private void MarkWritten(int index) => _written[index >> 6] |= 1UL << index;

    internal static int DefaultOf(StatName name) => name == StatName.TriggerChanceCoef ? 1 : 0;

    private static Entry[] BuildDefaults()
    {
        var defaults = new Entry[Count];
        for (var i = 0; i < Count; i++)
        {
            defaults[i].Value = DefaultOf((StatName)i);
        }

        return defaults;
    }

    private static Dictionary<string, StatName> BuildNames()
    {
        var map = new Dictionary<string, StatName>(Count, StringComparer.Ordinal);
        for (var i = 0; i < Count; i++)
        {
            var name = (StatName)i;
            map.Add(name.ToString(), name);
        }

        return map;
    }

    // A value and its set flag side by side: a cached read tests the flag and takes the value from one place.
    private struct Entry
    {
        public double Value;
        public bool IsSet;
    }

    // The written flags, one bit per entry, held inside the table.
    [InlineArray(Words)]
    private struct WrittenBits
    {
        public const int Words = (Count + 63) / 64;

        private ulong _first;
    }
}
