/*
 * Hands out buffs and takes them back for reuse. CreateBuff takes a queued object of the same buff
 * id or creates one of the row's kind, then Setup configures it; ReturnBuff resets it and queues
 * it under its id. The counters beside the queues record what is still handed out, and one lock
 * guards queues and counters together.
 */
using System.Globalization;
using System.Text;

namespace QuillMoor.FightCore;

/// <summary>Creates buffs of the kind their row names and keeps returned ones in queues per buff id. Locked.</summary>
public sealed class BuffFactory
{
    private readonly object _lock = new();
    private readonly Dictionary<string, Queue<Buff>> _pool = new(StringComparer.Ordinal);
    /// <summary>
    /// Sorted by ordinal id so that GetOutOfPoolIds gives the same text for the same counts.
    /// </summary>
    private readonly SortedDictionary<string, int> _outOfPool = new(StringComparer.Ordinal);
    private int _poolDiff;

    /// <summary>A configured buff for one application.</summary>
    public Buff CreateBuff(BuffData data, Skill? skill, double value, double durationMs)
    {
        Buff? buff = null;
        lock (_lock)
        {
            _poolDiff++;
            // Counted for reused and new buffs alike, since both are expected back.
            _outOfPool[data.Id] = _outOfPool.TryGetValue(data.Id, out int n) ? n + 1 : 1;
            if (_pool.TryGetValue(data.Id, out Queue<Buff>? queue) && queue.Count > 0)
            {
                buff = queue.Dequeue();
            }
        }

        if (buff == null)
        {
            buff = BuffKinds.Create(data.Code);
            buff.BuffFactory = this;
        }

        // Runs for reused objects too; it also clears IsInPool, which lets the buff be returned
        // again.
        buff.Setup(data, skill, value, durationMs);
        return buff;
    }

    /// <summary>Takes a buff back; returning a buff that is already pooled does nothing.</summary>
    public void ReturnBuff(Buff buff)
    {
        if (buff.IsInPool)
        {
            return;
        }

        string id = buff.Id;
        // Reset must finish before the buff is queued, because another caller may take it as soon
        // as the lock is released.
        buff.Reset();
        buff.IsInPool = true;
        lock (_lock)
        {
            _poolDiff--;
            if (_outOfPool.TryGetValue(id, out int n))
            {
                if (n <= 1)
                {
                    // Dropping the id at its last buff keeps it out of the GetOutOfPoolIds text.
                    _outOfPool.Remove(id);
                }
                else
                {
                    _outOfPool[id] = n - 1;
                }
            }

            if (!_pool.TryGetValue(id, out Queue<Buff>? queue))
            {
                queue = new Queue<Buff>(4);
                _pool.Add(id, queue);
            }

            queue.Enqueue(buff);
        }
    }

    /// <summary>
    /// Counts buff ids that have a queue, not buffs: three returned buffs of one id give 1, even
    /// after they are taken out again.
    /// </summary>
    public int GetTotalCount()
    {
        lock (_lock)
        {
            return _pool.Count;
        }
    }

    /// <summary>
    /// Buffs handed out minus buffs returned since the last ClearCache: five created and three
    /// returned give 2.
    /// </summary>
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
            foreach (KeyValuePair<string, int> pair in _outOfPool)
            {
                sb.Append(pair.Key).Append(':').Append(pair.Value.ToString(CultureInfo.InvariantCulture)).Append("; ");
            }

            return sb.ToString();
        }
    }

    /// <summary>
    /// Buffs still in use are left alone. Returning one later queues it again and lowers the
    /// difference, from 0 to -1 for the first.
    /// </summary>
    public void ClearCache()
    {
        lock (_lock)
        {
            _pool.Clear();
            _outOfPool.Clear();
            _poolDiff = 0;
        }
    }
}
