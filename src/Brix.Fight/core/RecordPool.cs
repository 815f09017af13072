namespace QuillMoor.FightCore;

/// <summary>
/// A locked first-in first-out pool with a list of handed-out objects, shared by the fights of one owner
/// (possibly on several threads).
/// </summary>
public class RecordPool<T>
    where T : class, new()
{
    // Every hit takes and returns a few records: a spin lock, not a monitor (see PoolLock).
    private PoolLock _lock;

    // Free objects in a ring, the oldest at _head; and the objects handed out, in hand-out order. Performance:
    // a hit takes and returns a few records; the queue and list of references this replaced checked the type of
    // every store, and the list's search called Equals on each entry it passed (a first read of that object).
    private Slot[] _free;
    private int _head;
    private int _freeCount;
    private Slot[] _active;
    private int _activeCount;

    protected RecordPool(int freeCapacity, int activeCapacity)
    {
        _free = new Slot[Math.Max(freeCapacity, 4)];
        _active = new Slot[Math.Max(activeCapacity, 4)];
    }

    /// <summary>Takes the oldest free object or constructs one.</summary>
    public virtual T Get()
    {
        using var held = _lock.Hold();
        T item;
        if (_freeCount > 0)
        {
            ref var slot = ref _free[_head];
            item = slot.Item!;
            slot.Item = null;
            _head = _head + 1 == _free.Length ? 0 : _head + 1;
            _freeCount--;
        }
        else
        {
            item = new T();
        }

        if (_activeCount == _active.Length)
        {
            Array.Resize(ref _active, _activeCount * 2);
        }

        _active[_activeCount++].Item = item;
        return item;
    }

    public virtual void Return(T item)
    {
        OnReturn(item);
        using var held = _lock.Hold();
        Enqueue(item);

        // Objects come back in roughly the order they went out: search from the end, by reference.
        var active = _active;
        for (var i = _activeCount - 1; i >= 0; i--)
        {
            if (ReferenceEquals(active[i].Item, item))
            {
                _activeCount--;
                for (var j = i; j < _activeCount; j++)
                {
                    active[j] = active[j + 1];
                }

                active[_activeCount].Item = null;
                break;
            }
        }
    }

    /// <summary>Number of free objects.</summary>
    public int GetTotalCount()
    {
        using var held = _lock.Hold();
        return _freeCount;
    }

    /// <summary>Number of objects handed out and not returned.</summary>
    public int GetDiff()
    {
        using var held = _lock.Hold();
        return _activeCount;
    }

    public void ClearCache()
    {
        using var held = _lock.Hold();
        Array.Clear(_free);
        Array.Clear(_active);
        _head = 0;
        _freeCount = 0;
        _activeCount = 0;
    }

    /// <summary>Runs before the object is queued, outside the lock.</summary>
    protected virtual void OnReturn(T item)
    {
    }

    private void Enqueue(T item)
    {
        if (_freeCount == _free.Length)
        {
            // Unrolled oldest first into a ring twice the size.
            var grown = new Slot[_free.Length * 2];
            for (var i = 0; i < _freeCount; i++)
            {
                grown[i] = _free[(_head + i) % _free.Length];
            }

            _free = grown;
            _head = 0;
        }

        var tail = _head + _freeCount;
        if (tail >= _free.Length)
        {
            tail -= _free.Length;
        }

        _free[tail].Item = item;
        _freeCount++;
    }

    // A struct around the object: storing it needs no check of the array's element type.
    private struct Slot
    {
        public T? Item;
    }
}
