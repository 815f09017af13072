using System.Runtime.InteropServices;

namespace QuillMoor.FightCore;

/// <summary>
/// A locked first-in first-out pool with a list of handed-out objects, shared by the fights of one owner
/// (possibly on several threads).
/// </summary>
public class RecordPool<T>
    where T : class, new()
{
    private readonly object _lock = new();
    private readonly Queue<T> _pool;
    private readonly List<T> _activeList;

    protected RecordPool(int freeCapacity, int activeCapacity)
    {
        _pool = new Queue<T>(freeCapacity);
        _activeList = new List<T>(activeCapacity);
    }

    /// <summary>Takes the oldest free object or constructs one.</summary>
    public virtual T Get()
    {
        lock (_lock)
        {
            var item = _pool.Count > 0 ? _pool.Dequeue() : new T();
            _activeList.Add(item);
            return item;
        }
    }

    public virtual void Return(T item)
    {
        OnReturn(item);
        lock (_lock)
        {
            _pool.Enqueue(item);

            // Objects come back in roughly the order they went out: search from the end, by reference (the generic
            // search would ask an equality comparer per entry).
            var active = CollectionsMarshal.AsSpan(_activeList);
            for (var i = active.Length - 1; i >= 0; i--)
            {
                if (ReferenceEquals(active[i], item))
                {
                    _activeList.RemoveAt(i);
                    break;
                }
            }
        }
    }

    /// <summary>Number of free objects.</summary>
    public int GetTotalCount()
    {
        lock (_lock)
        {
            return _pool.Count;
        }
    }

    /// <summary>Number of objects handed out and not returned.</summary>
    public int GetDiff()
    {
        lock (_lock)
        {
            return _activeList.Count;
        }
    }

    public void ClearCache()
    {
        lock (_lock)
        {
            _pool.Clear();
            _activeList.Clear();
        }
    }

    /// <summary>Runs before the object is queued, outside the lock.</summary>
    protected virtual void OnReturn(T item)
    {
    }
}
