using System.Collections.Concurrent;
using Brix.Engine.Diagnostics;

namespace Brix.Engine.Hosting;

/// <summary>
/// The host's synchronization context: continuations posted from any thread run on the main thread during the next
/// tick (after the update pass). The host installs it while it ticks, so awaits inside callbacks come back here.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    /// <summary>Callbacks waiting for the next tick.</summary>
    public int Pending => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Current == this)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Post(s =>
        {
            try
            {
                d(s);
            }
            finally
            {
                done.Set();
            }
        }, state);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; posts made meanwhile wait for the next run.</summary>
    internal void RunPending()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, "main-thread callback");
            }
        }
    }
}
