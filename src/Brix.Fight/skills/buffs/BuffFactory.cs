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
    private readonly object _lock = new();
    private readonly Dictionary<string, Queue<Buff>> _pool = new(73, StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _outOfPool = new(StringComparer.Ordinal);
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
        lock (_lock)
        {
            _poolDiff--;
            // Entries stay at 0 instead of being removed: a sorted map allocates a node per insertion.
            if (_outOfPool.TryGetValue(id, out var n) && n > 0)
            {
                _outOfPool[id] = n - 1;
            }

            if (!_pool.TryGetValue(id, out var queue))
            {
                queue = new Queue<Buff>(7);
                _pool.Add(id, queue);
            }

            queue.Enqueue(buff);
        }
    }

    /// <summary>Number of buff ids with a queue.</summary>
    public int GetTotalCount()
    {
        lock (_lock)
        {
            return _pool.Count;
        }
    }

    /// <summary>Buffs handed out minus buffs returned since the last <see cref="ClearCache"/>.</summary>
    public int GetDiff()
    {
        lock (_lock)
        {
            return _poolDiff;
        }
    }

    /// <summary>"id:count; " for every buff id with buffs handed out, in id order.</summary>
    public string GetOutOfPoolIds()
    {
        lock (_lock)
        {
            var sb = new StringBuilder();
            foreach (var pair in _outOfPool)
            {
                if (pair.Value == 0)
                {
                    continue;
                }

                sb.Append(pair.Key).Append(':').Append(pair.Value.ToString(CultureInfo.InvariantCulture)).Append("; ");
            }

            return sb.ToString();
        }
    }

    public void ClearCache()
    {
        lock (_lock)
        {
            _pool.Clear();
            _outOfPool.Clear();
            _poolDiff = 0;
        }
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
        lock (_lock)
        {
            if (_pool.TryGetValue(data.Id, out var queue) && queue.Count > 0)
            {
                buff = queue.Dequeue();
            }
        }

        if (buff == null)
        {
            buff = BuffKinds.TryCreate(data.Code) ?? throw new InvalidOperationException("Error BuffFactory failed to create instance for buff: " + data.Id);
            buff.BuffFactory = this;
        }

        lock (_lock)
        {
            _poolDiff++;
            _outOfPool[data.Id] = _outOfPool.TryGetValue(data.Id, out var n) ? n + 1 : 1;
        }

        return buff;
    }
}
