using System.Diagnostics.CodeAnalysis;

namespace QuillMoor.FightCore;

/// <summary>
/// A locked pool that keeps free objects in a first-in first-out queue per key (a skill row, a kind of record),
/// shared by the fights of one owner, possibly on several threads. The subclass builds an object when its key has
/// none free. After warm-up a hand-out and a return allocate nothing.
/// </summary>
public class KeyedRecordPool<TKey, T>
    where TKey : notnull
    where T : class
{
    // Every shot and every skill a unit is given takes and returns one object: a spin lock, not a monitor (see
    // PoolLock). Nothing done under it calls out of the pool: the comparers are the ordinal and the enum one.
    private PoolLock _lock;
    private readonly Dictionary<TKey, Queue<T>> _free;
    private readonly int _queueCapacity;
    private int _handedOut;

    protected KeyedRecordPool(int keyCapacity, int queueCapacity, IEqualityComparer<TKey>? comparer = null)
    {
        _free = new Dictionary<TKey, Queue<T>>(keyCapacity, comparer);
        _queueCapacity = queueCapacity;
    }

    /// <summary>Keys that have a queue, whether or not it holds anything.</summary>
    public int KeyCount
    {
        get
        {
            using var held = _lock.Hold();
            return _free.Count;
        }
    }

    /// <summary>Free objects over all keys.</summary>
    public int FreeCount
    {
        get
        {
            using var held = _lock.Hold();
            var n = 0;
            foreach (var queue in _free.Values)
            {
                n += queue.Count;
            }

            return n;
        }
    }

    /// <summary>Objects handed out and not returned (diagnostics).</summary>
    public int GetDiff() => Volatile.Read(ref _handedOut);

    public void ClearCache()
    {
        using var held = _lock.Hold();
        _free.Clear();
        _handedOut = 0;
    }

    /// <summary>
    /// Counts a hand-out and takes the oldest free object of the key; false when there is none, and the caller then
    /// builds the object it hands out.
    /// </summary>
    protected bool TryTake(TKey key, [NotNullWhen(true)] out T? item)
    {
        using var held = _lock.Hold();
        _handedOut++;
        if (_free.TryGetValue(key, out var queue) && queue.Count > 0)
        {
            item = queue.Dequeue();
            return true;
        }

        item = null;
        return false;
    }

    /// <summary>Queues the object under its key; the caller has already reset it.</summary>
    protected void Put(TKey key, T item)
    {
        using var held = _lock.Hold();
        _handedOut--;
        Enqueue(key, item);
    }

    /// <summary>Counts hand-outs of objects kept outside the queues (see <see cref="CountReturned"/>).</summary>
    protected void CountHandedOut(int count)
    {
        using var held = _lock.Hold();
        _handedOut += count;
    }

    /// <summary>Counts objects as returned while their holder keeps them for their next hand-out, outside the queues.</summary>
    protected void CountReturned(int count)
    {
        using var held = _lock.Hold();
        _handedOut -= count;
    }

    /// <summary>Queues an object counted as returned already (<see cref="CountReturned"/>) that its holder no longer keeps.</summary>
    protected void PutKept(TKey key, T item)
    {
        using var held = _lock.Hold();
        Enqueue(key, item);
    }

    private void Enqueue(TKey key, T item)
    {
        if (!_free.TryGetValue(key, out var queue))
        {
            queue = new Queue<T>(_queueCapacity);
            _free.Add(key, queue);
        }

        queue.Enqueue(item);
    }
}
