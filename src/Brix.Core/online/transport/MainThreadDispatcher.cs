using System.Collections.Concurrent;

namespace QuillMoor.Online;

/// <summary>
/// Hands asynchronous continuations back to the main thread: work posted from pool threads waits here until the
/// owner's frame runs <see cref="RunPending"/>. Backend operations run their awaits under this context.
/// </summary>
public sealed class MainThreadDispatcher : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly SemaphoreSlim _signal = new(0);

    public override void Post(SendOrPostCallback d, object? state)
    {
        _queue.Enqueue((d, state));
        _signal.Release();
    }

    public override void Send(SendOrPostCallback d, object? state) => Post(d, state);

    public override SynchronizationContext CreateCopy() => this;

    public bool HasPending => !_queue.IsEmpty;

    /// <summary>Runs the work queued before this call; work queued meanwhile waits for the next frame.</summary>
    public int RunPending()
    {
        var count = _queue.Count;
        var ran = 0;
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            while (ran < count && _queue.TryDequeue(out var item))
            {
                ran++;
                item.Callback(item.State);
            }
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
        return ran;
    }

    /// <summary>Runs <paramref name="action"/> with this context as the current one, so that its awaits resume here.</summary>
    public void Enter(Action action)
    {
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            action();
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }

    /// <summary>Runs an asynchronous operation whose continuations come back through this context.</summary>
    public Task<T> Enter<T>(Func<Task<T>> operation)
    {
        Task<T>? task = null;
        Enter(() => { task = operation(); });
        return task!;
    }

    public Task Enter(Func<Task> operation)
    {
        Task? task = null;
        Enter(() => { task = operation(); });
        return task!;
    }

    /// <summary>Blocks until work is posted or the limit passes; lets a host or a test idle between frames.</summary>
    public bool WaitForWork(TimeSpan limit)
    {
        if (!_queue.IsEmpty)
        {
            return true;
        }

        var got = _signal.Wait(limit);
        return got || !_queue.IsEmpty;
    }
}
