using System.Threading.Channels;

namespace Brix.Server.Hosting;

/// <summary>
/// Offline calculations in arrival order, at most a fixed number at once. A dispatcher starts the oldest
/// waiting one as soon as a slot is free; each runs on its own long-running thread and keeps its slot
/// until its result has been handed on (posted), so a slow receiver slows the intake instead of piling up.
/// The queue itself holds at most a fixed number of waiting calculations, so a flood cannot exhaust memory.
/// </summary>
public sealed class OfflineCalculationQueue : IAsyncDisposable
{
    public const int DefaultMaxQueued = 10_000;

    private readonly Channel<Func<Task>> _queue;
    private readonly SemaphoreSlim _slots;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _dispatcher;
    private readonly Action<Exception> _onUnexpected;
    private int _queued;
    private int _running;

    public OfflineCalculationQueue(int maxConcurrent, Action<Exception> onUnexpected, int maxQueued = DefaultMaxQueued)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxConcurrent, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxQueued, 1);
        MaxConcurrent = maxConcurrent;
        _queue = Channel.CreateBounded<Func<Task>>(new BoundedChannelOptions(maxQueued) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
        _slots = new SemaphoreSlim(maxConcurrent, maxConcurrent);
        _onUnexpected = onUnexpected;
        _dispatcher = Task.Run(DispatchAsync);
    }

    public int MaxConcurrent { get; }

    /// <summary>Queue length, running count and free slots at this moment.</summary>
    public (int Queued, int Running, int Free) Snapshot()
    {
        var running = Volatile.Read(ref _running);
        return (Volatile.Read(ref _queued), running, MaxConcurrent - running);
    }

    /// <summary>Queues one calculation (<paramref name="work"/> calculates and delivers its result); false when the queue is full or stopped.</summary>
    public bool TryEnqueue(Func<Task> work)
    {
        Interlocked.Increment(ref _queued);
        if (!_queue.Writer.TryWrite(work))
        {
            Interlocked.Decrement(ref _queued);
            return false;
        }

        return true;
    }

    public async ValueTask DisposeAsync()
    {
        _queue.Writer.TryComplete();
        await _stop.CancelAsync().ConfigureAwait(false);
        try
        {
            await _dispatcher.ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
        }

        _stop.Dispose();
    }

    private async Task DispatchAsync()
    {
        // A slot first, then the oldest request: waiting requests all stay in the channel, so its bound is exact.
        while (true)
        {
            await _slots.WaitAsync(_stop.Token).ConfigureAwait(false);
            if (!await _queue.Reader.WaitToReadAsync(_stop.Token).ConfigureAwait(false) || !_queue.Reader.TryRead(out var work))
            {
                return;
            }

            // Counted as running before it leaves the queue, so a snapshot never shows a free slot that is taken.
            Interlocked.Increment(ref _running);
            Interlocked.Decrement(ref _queued);
            _ = Task.Factory.StartNew(() => RunAsync(work), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).Unwrap();
        }
    }

    private async Task RunAsync(Func<Task> work)
    {
        try
        {
            await work().ConfigureAwait(false);
        }
        catch (Exception e)
        {
            _onUnexpected(e);
        }
        finally
        {
            Interlocked.Decrement(ref _running);
            _slots.Release();
        }
    }
}
