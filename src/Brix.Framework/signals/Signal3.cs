/// <summary>A multicast callback with 3 payload values. The listener added last is called first; errors of listeners are not caught.</summary>
public sealed class Signal<T1, T2, T3>
{
    private SignalListeners<Action<T1, T2, T3>> _listeners = new();

    /// <summary>Number of listeners, counting those removed during a dispatch until it ends.</summary>
    public int Count => _listeners.Count;

    public void Add(Action<T1, T2, T3> listener) => _listeners.Add(listener, false);

    /// <summary>Adds a listener that is removed just before its first call.</summary>
    public void AddOnce(Action<T1, T2, T3> listener) => _listeners.Add(listener, true);

    /// <summary>Removes the oldest entry of the listener; later duplicates stay.</summary>
    public void Remove(Action<T1, T2, T3> listener) => _listeners.Remove(listener);

    public void RemoveAll() => _listeners.RemoveAll();

    /// <summary>Calls the listeners present when the dispatch starts, newest first; those added meanwhile wait for the next dispatch.</summary>
    public void Dispatch(T1 p1, T2 p2, T3 p3)
    {
        ref var listeners = ref _listeners;
        if (listeners.Count == 0)
        {
            return;
        }

        var count = listeners.Begin();
        try
        {
            for (var i = count - 1; i >= 0; i--)
            {
                listeners.Take(i)?.Invoke(p1, p2, p3);
            }
        }
        finally
        {
            listeners.End();
        }
    }
}
