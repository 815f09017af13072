using System.Runtime.CompilerServices;

/// <summary>A multicast callback without payload. The listener added last is called first; errors of listeners are not caught.</summary>
public sealed class Signal
{
    private SignalListeners<Action> _listeners = new();
    private Signal? _twin;

    /// <summary>Number of listeners, counting those removed during a dispatch until it ends.</summary>
    public int Count => _listeners.Count;

    public void Add(Action listener) => _listeners.Add(listener, false);

    /// <summary>Adds a listener that is removed just before its first call.</summary>
    public void AddOnce(Action listener) => _listeners.Add(listener, true);

    /// <summary>Removes the oldest entry of the listener; later duplicates stay.</summary>
    public void Remove(Action listener) => _listeners.Remove(listener);

    /// <summary>Drops every listener and the twin.</summary>
    public void RemoveAll()
    {
        _listeners.RemoveAll();
        _twin = null;
    }

    /// <summary>
    /// Passes every dispatch on to <paramref name="twin"/> after all listeners, as a listener added before all
    /// others would be called; it does not count as a listener. A twin without listeners is not called, so a
    /// set of signals nobody watches costs no call per dispatch. Taken only while the signal has no listener
    /// (so it stays the oldest), until <see cref="RemoveAll"/>.
    /// </summary>
    public void ForwardTo(Signal twin)
    {
        if (_listeners.Count != 0 || _twin != null)
        {
            throw new InvalidOperationException("A signal forwards only as its oldest listener.");
        }

        _twin = twin;
    }

    /// <summary>Calls the listeners present when the dispatch starts, newest first; those added meanwhile wait for the next dispatch.</summary>
    public void Dispatch()
    {
        ref var listeners = ref _listeners;
        if (listeners.Count == 0)
        {
            Forward();
            return;
        }

        var count = listeners.Begin();
        try
        {
            for (var i = count - 1; i >= 0; i--)
            {
                listeners.Take(i)?.Invoke();
            }

            Forward();
        }
        finally
        {
            listeners.End();
        }
    }

    // Read after the listeners: one of them may have dropped them all (RemoveAll), and the twin with them.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Forward()
    {
        var twin = _twin;
        if (twin != null && (twin._listeners.Count != 0 || twin._twin != null))
        {
            twin.Dispatch();
        }
    }
}
