/// <summary>
/// The listener list shared by the signal classes. The walk goes from the newest entry down;
/// while any dispatch runs, removals only mark entries (compacted when the outermost dispatch
/// ends), so the list may change under a dispatch without shifting the positions it walks.
/// A struct held in its signal's own field (never copied): asking a signal for its count, which hot paths do
/// to skip a dispatch nobody hears, reads the signal alone instead of a second object. The entries are made at
/// the first addition and the fields kept to 16 bytes, so that signals made one after the other lie two to a
/// cache line (a hit asks a dozen of them whether anyone listens).
/// </summary>
public struct SignalListeners<TListener>
    where TListener : Delegate
{
    /// <summary>Initial capacity of the list.</summary>
    public const int Size = 16;

    private struct Entry
    {
        public TListener Listener;
        public bool Once;
        public bool Removed;
    }

    private Entry[]? _entries;
    private int _count;
    private short _depth;
    private bool _hasRemoved;

    public SignalListeners()
    {
    }

    /// <summary>Entries including those marked removed during a dispatch.</summary>
    public readonly int Count => _count;

    public void Add(TListener listener, bool once)
    {
        if (_entries == null)
        {
            _entries = new Entry[Size];
        }
        else if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
        }

        _entries[_count++] = new Entry { Listener = listener, Once = once };
    }

    /// <summary>Removes the oldest live entry equal to the listener.</summary>
    public void Remove(TListener listener)
    {
        for (var i = 0; i < _count; i++)
        {
            ref var entry = ref _entries![i];
            if (!entry.Removed && Equals(entry.Listener, listener))
            {
                RemoveAt(i);
                return;
            }
        }
    }

    public void RemoveAll()
    {
        if (_depth > 0)
        {
            for (var i = 0; i < _count; i++)
            {
                _entries![i].Removed = true;
            }

            _hasRemoved = _count > 0;
            return;
        }

        if (_count > 0)
        {
            Array.Clear(_entries!, 0, _count);
            _count = 0;
        }
    }

    /// <summary>Starts a dispatch; returns the number of positions it walks.</summary>
    public int Begin()
    {
        _depth++;
        return _count;
    }

    /// <summary>The listener at a position, or null when it is gone; a once-entry is removed before its call.</summary>
    public TListener? Take(int index)
    {
        ref var entry = ref _entries![index];
        if (entry.Removed)
        {
            return null;
        }

        var listener = entry.Listener;
        if (entry.Once)
        {
            // A dispatch is running, so the removal only marks (as RemoveAt would), without the call.
            entry.Removed = true;
            _hasRemoved = true;
        }

        return listener;
    }

    public void End()
    {
        if (--_depth > 0 || !_hasRemoved)
        {
            return;
        }

        Compact();
    }

    private void Compact()
    {
        var entries = _entries!;
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            if (!entries[i].Removed)
            {
                entries[kept++] = entries[i];
            }
        }

        Array.Clear(entries, kept, _count - kept);
        _count = kept;
        _hasRemoved = false;
    }

    private void RemoveAt(int index)
    {
        if (_depth > 0)
        {
            _entries![index].Removed = true;
            _hasRemoved = true;
            return;
        }

        var entries = _entries!;
        _count--;
        Array.Copy(entries, index + 1, entries, index, _count - index);
        entries[_count] = default;
    }
}
