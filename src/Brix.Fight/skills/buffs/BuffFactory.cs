using System.Globalization;
using System.Text;

namespace QuillMoor.FightCore;

/// <summary>
/// Creates buffs of the kind their row names, fills them from the row and the skill-side entry, and keeps
/// returned ones in first-in-first-out queues per buff id. Shared by fights on several threads: the pool is
/// locked; a buff being filled belongs to its fight alone.
/// </summary>
public sealed class BuffFactory
{
    // Performance: a buff's take and return are one lookup of its id each, under a spin lock (see PoolLock); the
    // count per id handed out lived in a sorted map beside the queues, two tree walks of text compares a take.
    private readonly Dictionary<string, Entry> _pool = new(73, StringComparer.Ordinal);
    private PoolLock _lock;
    private int _queueCount;
    private int _poolDiff;

    /// <summary>
    /// A filled buff for one application of <paramref name="buffSkillData"/> by <paramref name="skill"/> on
    /// <paramref name="target"/>, not yet on any unit. The duration draw (one number, only for a range) comes
    /// from the fight's generator.
    /// </summary>
    public Buff CreateBuff(BuffSkillData buffSkillData, Skill skill, Unit target, BuffApplication application = default)
    {
        var fight = skill.Fight ?? throw new InvalidOperationException("BuffFactory.CreateBuff skill has no fight: " + skill);
        var id = buffSkillData.Id;
        if (fight.FightLogEnabled)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "BuffFactory.CreateBuff {0}, target:{1}", id, target));
        }

        if (!fight.TryGetBuffData(id, out var data))
        {
            throw new KeyNotFoundException("Error BuffFactory missing BuffData for buff id: " + id);
        }

        var multiplier = Multiplier(buffSkillData, skill, target, application.SkillForStats ?? skill);
        var buff = Take(data);
        buff.Fill(data, data.StackingType, buffSkillData, skill);
        var value = buffSkillData.Value * multiplier;
        value = (1 + target.GetTotalStatValue(StatName.BuffValueCoef)) * value;
        buff.Value = value;
        buff.StatValue = value;

        if (buffSkillData.DurationMin < 0)
        {
            buff.HasDuration = false;
            buff.Duration = 0;
        }
        else
        {
            var lo = buffSkillData.DurationMin + application.BonusDurationMin;
            var hi = buffSkillData.DurationMax + application.BonusDurationMax;
            buff.Duration = lo < hi ? fight.Random.Int(lo, hi) : lo;
            buff.HasDuration = true;
        }

        return buff;
    }

    /// <summary>A buff straight from its row with a given value and duration (0 or less: no time limit); for tools and tests.</summary>
    public Buff CreateBuff(BuffData data, Skill? skill, double value, double durationMs)
    {
        var buff = Take(data);
        buff.Fill(data, data.StackingType, null, skill);
        buff.Value = value;
        buff.StatValue = value;
        buff.Duration = durationMs;
        buff.HasDuration = durationMs > 0;
        return buff;
    }

    /// <summary>Takes a buff back; returning a buff that is already pooled does nothing.</summary>
    public void ReturnBuff(Buff buff)
    {
        if (buff.IsInPool)
        {
            return;
        }

        var fight = buff.Unit?.Fight;
        if (fight != null && fight.FightLogEnabled)
        {
            fight.FightLog("BuffFactory.ReturnBuff " + buff.Id);
        }

        var id = buff.Id;
        buff.IsInPool = true;
        buff.Reset();
        using var held = _lock.Hold();
        _poolDiff--;
        var entry = EntryOf(id);
        if (entry.Out > 0)
        {
            entry.Out--;
        }

        if (entry.Free == null)
        {
            entry.Free = new Queue<Buff>(7);
            _queueCount++;
        }

        entry.Free.Enqueue(buff);
    }

    /// <summary>Number of buff ids with a queue.</summary>
    public int GetTotalCount()
    {
        using var held = _lock.Hold();
        return _queueCount;
    }

    /// <summary>Buffs handed out minus buffs returned since the last <see cref="ClearCache"/>.</summary>
    public int GetDiff()
    {
        using var held = _lock.Hold();
        return _poolDiff;
    }

    /// <summary>"id:count; " for every buff id with buffs handed out, in id order.</summary>
    public string GetOutOfPoolIds()
    {
        var outOfPool = new List<KeyValuePair<string, int>>();
        using (_lock.Hold())
        {
            foreach (var pair in _pool)
            {
                if (pair.Value.Out > 0)
                {
                    outOfPool.Add(new(pair.Key, pair.Value.Out));
                }
            }
        }

        outOfPool.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        var sb = new StringBuilder();
        foreach (var pair in outOfPool)
        {
            sb.Append(pair.Key).Append(':').Append(pair.Value.ToString(CultureInfo.InvariantCulture)).Append("; ");
        }

        return sb.ToString();
    }

    public void ClearCache()
    {
        using var held = _lock.Hold();
        _pool.Clear();
        _queueCount = 0;
        _poolDiff = 0;
    }

    private static double Multiplier(BuffSkillData d, Skill skill, Unit target, Skill statsSkill) => d.BuffValueSource switch
    {
        BuffValueSource.BuffValue => 1,
        BuffValueSource.Stat => d.StatSource switch
        {
            StatSource.Self or StatSource.Caster => skill.Unit!.GetTotalStatValue(d.BuffValueStat),
            StatSource.Target => target.GetTotalStatValue(d.BuffValueStat),
            _ => throw new InvalidOperationException("Unhandled BuffStatSource: " + d.StatSource),
        },
        BuffValueSource.DamageDealt => statsSkill.Stats.GetValue(StatName.DamageDealt),
        BuffValueSource.DamageDealtCumulative => statsSkill.Stats.GetValue(StatName.DamageDealtCumulative),
        BuffValueSource.HealingDealt => statsSkill.Stats.GetValue(StatName.HealingDealt),
        BuffValueSource.HealingDealtCumulative => statsSkill.Stats.GetValue(StatName.HealingDealtCumulative),
        BuffValueSource.TotalDamageDealt => statsSkill.Stats.GetValue(StatName.TotalDamageDealt),
        BuffValueSource.TotalHealingDealt => statsSkill.Stats.GetValue(StatName.TotalHealingDealt),
        _ => throw new InvalidOperationException("Unhandled BuffValueSource: " + d.BuffValueSource),
    };

    // A failed instantiation (unknown code) leaves the pool untouched.
    private Buff Take(BuffData data)
    {
        Buff? buff = null;
        using (_lock.Hold())
        {
            var entry = EntryOf(data.Id);
            if (entry.Free is { Count: > 0 } queue)
            {
                buff = queue.Dequeue();
                _poolDiff++;
                entry.Out++;
            }
        }

        if (buff == null)
        {
            buff = BuffKinds.TryCreate(data.Code) ?? throw new InvalidOperationException("Error BuffFactory failed to create instance for buff: " + data.Id);
            buff.BuffFactory = this;
            using var held = _lock.Hold();
            _poolDiff++;
            EntryOf(data.Id).Out++;
        }

        return buff;
    }

    // Under the lock. An id keeps its entry once seen, with its count of buffs out going back to 0.
    private Entry EntryOf(string id)
    {
        if (!_pool.TryGetValue(id, out var entry))
        {
            entry = new Entry();
            _pool.Add(id, entry);
        }

        return entry;
    }

    // The free buffs of one id (made at the first return) and how many of the id are handed out.
    private sealed class Entry
    {
        public Queue<Buff>? Free;
        public int Out;
    }
}
