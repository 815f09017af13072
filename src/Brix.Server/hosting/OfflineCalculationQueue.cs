using System.Threading.Channels;

namespace Brix.Server.Hosting;

/// <summary>
/// Offline calculations in arrival order, at most a fixed number at once. A dispatcher starts the oldest
/// waiting one as soon as a slot is free; each runs on its own long-running thread and keeps its slot
/// until its result has been handed on (posted), so a slow receiver slows the intake instead of piling up.
/// The queue itself holds at most a fixed number of waiting calculations, so a flood cannot exhaust memory.
/// On stop it takes no more, refuses every waiting one (through its refusal) and waits for the running ones.
/// </summary>
public sealed class OfflineCalculationQueue : IAsyncDisposable
{
    public const int DefaultMaxQueued = 10_000;

    private readonly Channel<Job> _queue;
    private readonly SemaphoreSlim _slots;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _dispatcher;
    private readonly Action<Exception> _onUnexpected;
    private readonly object _runningLock = new();
    private readonly HashSet<Task> _runningTasks = new();
    private int _queued;
    private int _running;
    private Task? _stopped;

    public OfflineCalculationQueue(int maxConcurrent, Action<Exception> onUnexpected, int maxQueued = DefaultMaxQueued)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxConcurrent, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxQueued, 1);
        MaxConcurrent = maxConcurrent;
        _queue = Channel.CreateBounded<Job>(new BoundedChannelOptions(maxQueued) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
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
    public bool TryEnqueue(Func<Task> work) => TryEnqueue(work, () => Task.CompletedTask);

    /// <summary>As <see cref="TryEnqueue(Func{Task})"/>; <paramref name="refuse"/> answers the calculation instead when the queue stops before it starts.</summary>
    public bool TryEnqueue(Func<Task> work, Func<Task> refuse)
    {
        Interlocked.Increment(ref _queued);
        if (!_queue.Writer.TryWrite(new Job(work, refuse)))
        {
            Interlocked.Decrement(ref _queued);
            return false;
        }

        return true;
    }

    /// <summary>
    /// Runs <paramref name="calculate"/> in its turn and gives its answer; null when the queue is full or stopping,
    /// or when the caller's client left before the turn came (then nothing is calculated).
    /// </summary>
    public async Task<string?> TryRunAsync(Func<string> calculate, CancellationToken aborted)
    {
        var answer = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var queued = TryEnqueue(
            () =>
            {
                try
                {
                    answer.TrySetResult(aborted.IsCancellationRequested ? null : calculate());
                }
                catch (OperationCanceledException)
                {
                    answer.TrySetResult(null);
                }

                return Task.CompletedTask;
            },
            () =>
            {
                answer.TrySetResult(null);
                return Task.CompletedTask;
            });
        return queued ? await answer.Task.WaitAsync(aborted).ConfigureAwait(false) : null;
    }

    /// <summary>Takes no more calculations, refuses the waiting ones and completes when the running ones have finished.</summary>
    public Task StopAsync()
    {
        lock (_runningLock)
        {
            return _stopped ??= StopOnceAsync();
        }
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync().ConfigureAwait(false);
        _stop.Dispose();
    }

    private async Task StopOnceAsync()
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

        var refusals = new List<Task>();
        while (_queue.Reader.TryRead(out var job))
        {
            Interlocked.Decrement(ref _queued);
            refusals.Add(RunGuardedAsync(job.Refuse));
        }

        Task[] running;
        lock (_runningLock)
        {
            running = _runningTasks.ToArray();
        }

        await Task.WhenAll(refusals.Concat(running)).ConfigureAwait(false);
    }

    private async Task DispatchAsync()
    {
        // A slot first, then the oldest request: waiting requests all stay in the channel, so its bound is exact.
        while (true)
        {
            await _slots.WaitAsync(_stop.Token).ConfigureAwait(false);
            if (!await _queue.Reader.WaitToReadAsync(_stop.Token).ConfigureAwait(false) || !_queue.Reader.TryRead(out var job))
            {
                return;
            }

            // Counted as running before it leaves the queue, so a snapshot never shows a free slot that is taken.
            Interlocked.Increment(ref _running);
            Interlocked.Decrement(ref _queued);
            var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            // A new thread per job, measured faster under load than kept job threads that reuse their fight
            // pools (bench/README.md); its calculation runs on it up to the result post.
            var task = Task.Factory.StartNew(() => RunAsync(job.Work, started.Task), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).Unwrap();
            lock (_runningLock)
            {
                _runningTasks.Add(task);
            }

            started.SetResult();
        }
    }

    private async Task RunAsync(Func<Task> work, Task registered)
    {
        try
        {
            await RunGuardedAsync(work).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref _running);
            _slots.Release();

            // The dispatcher registers the task after starting it; remove it only once it is there.
            await registered.ConfigureAwait(false);
            lock (_runningLock)
            {
                _runningTasks.RemoveWhere(t => t.IsCompleted);
            }
        }
    }

    private async Task RunGuardedAsync(Func<Task> work)
    {
        try
        {
            await work().ConfigureAwait(false);
        }
        catch (Exception e)
        {
            _onUnexpected(e);
        }
    }

    private sealed record Job(Func<Task> Work, Func<Task> Refuse);
}
