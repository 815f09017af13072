namespace QuillMoor.Common;

/// <summary>
/// A live list with pending additions and removals applied at fixed points, so that the list
/// can be changed while it is walked. Each pending list holds an item at most once.
/// </summary>
public sealed class PendingList<T>
    where T : class
{
    private readonly List<T> _live = new();
    private readonly List<T> _toAdd = new();
    private readonly List<T> _toRemove = new();

    public List<T> Live => _live;

    /// <summary>Queues the addition unless the item is live or already queued; cancels a pending removal.</summary>
    public void Add(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_toRemove.Remove(item))
        {
            return;
        }

        if (!_live.Contains(item) && !_toAdd.Contains(item))
        {
            _toAdd.Add(item);
        }
    }

    /// <summary>Queues the removal when the item is live; cancels a pending addition.</summary>
    public void Remove(T item)
    {
        if (item == null)
        {
            return;
        }

        if (_toAdd.Remove(item))
        {
            return;
        }

        if (_live.Contains(item) && !_toRemove.Contains(item))
        {
            _toRemove.Add(item);
        }
    }

    public void ClearLive() => _live.Clear();

    public void ApplyRemovals()
    {
        if (_toRemove.Count == 0)
        {
            return;
        }

        foreach (var item in _toRemove)
        {
            _live.Remove(item);
        }

        _toRemove.Clear();
    }

    /// <summary>Appends the queued items in queue order, calling <paramref name="onAdded"/> for each.</summary>
    public void ApplyAdditions(Action<T>? onAdded)
    {
        if (_toAdd.Count == 0)
        {
            return;
        }

        // Items queued by a callback wait for the next tick; a failing callback leaves the rest queued.
        var count = _toAdd.Count;
        for (var i = 0; i < count; i++)
        {
            var item = _toAdd[0];
            _toAdd.RemoveAt(0);
            _live.Add(item);
            onAdded?.Invoke(item);
        }
    }
}
