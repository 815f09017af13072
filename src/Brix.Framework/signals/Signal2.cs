using System.Runtime.CompilerServices;

/// <summary>A multicast callback with 2 payload values. The listener added last is called first; errors of listeners are not caught.</summary>
public sealed class Signal<T1, T2>
{
    private SignalListeners<Action<T1, T2>> _listeners = new();
    private Signal<T1, T2>? _twin;
    private Func<T1, T2, bool>? _filter;

    /// <summary>Number of listeners, counting those removed during a dispatch until it ends.</summary>
    public int Count => _listeners.Count;

    public void Add(Action<T1, T2> listener) => _listeners.Add(listener, false);

    /// <summary>Adds a listener that is removed just before its first call.</summary>
    public void AddOnce(Action<T1, T2> listener) => _listeners.Add(listener, true);

    /// <summary>Removes the oldest entry of the listener; later duplicates stay.</summary>
    public void Remove(Action<T1, T2> listener) => _listeners.Remove(listener);

    /// <summary>Drops every listener and the twin.</summary>
    public void RemoveAll()
    {
        _listeners.RemoveAll();
        _twin = null;
        _filter = null;
    }

    /// <summary>
    /// Passes every dispatch on to <paramref name="twin"/> after all listeners, as a listener added before all
    /// others would be called; it does not count as a listener. A twin without listeners is not called, so a
    /// set of signals nobody watches costs no call per dispatch. Taken only while the signal has no listener
    /// (so it stays the oldest), until <see cref="RemoveAll"/>.
    /// </summary>
    public void ForwardTo(Signal<T1, T2> twin)
    {
        if (_listeners.Count != 0 || _twin != null)
        {
            throw new InvalidOperationException("A signal forwards only as its oldest listener.");
        }

        _twin = twin;
    }

    /// <summary>
    /// As <see cref="ForwardTo(Signal{T1, T2})"/>, passing on only the dispatches <paramref name="filter"/> accepts;
    /// the filter is asked after all listeners, and only when the twin would be called at all.
    /// </summary>
    public void ForwardTo(Signal<T1, T2> twin, Func<T1, T2, bool> filter)
    {
        ForwardTo(twin);
        _filter = filter;
    }

    /// <summary>Calls the listeners present when the dispatch starts, newest first; those added meanwhile wait for the next dispatch.</summary>
    public void Dispatch(T1 p1, T2 p2)
    {
        ref var listeners = ref _listeners;
        if (listeners.Count == 0)
        {
            Forward(p1, p2);
            return;
        }

        var count = listeners.Begin();
        try
        {
            for (var i = count - 1; i >= 0; i--)
            {
                listeners.Take(i)?.Invoke(p1, p2);
            }

            Forward(p1, p2);
        }
        finally
        {
            listeners.End();
        }
    }

    // Read after the listeners: one of them may have dropped them all (RemoveAll), and the twin with them.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Forward(T1 p1, T2 p2)
    {
        var twin = _twin;
        if (twin != null && (twin._listeners.Count != 0 || twin._twin != null) && (_filter == null || _filter(p1, p2)))
        {
            twin.Dispatch(p1, p2);
        }
    }
}
