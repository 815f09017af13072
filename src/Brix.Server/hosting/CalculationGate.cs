namespace Brix.Server.Hosting;

/// <summary>
/// Bounds the requests calculated at once; a fixed number more may wait for a turn and any beyond that are
/// refused at once, so a flood costs a refusal each instead of memory. A request is admitted (one of the
/// running and waiting places) before its body is read, and asks for a turn only once the body is in.
/// Once closed (the server is stopping) it admits nobody and every waiting request gives up its wait.
/// </summary>
public sealed class CalculationGate
{
    private readonly SemaphoreSlim _turns;
    private readonly CancellationTokenSource _closed = new();
    private readonly int _maxWaiting;
    private readonly int _maxAdmitted;
    private int _waiting;
    private int _admitted;

    public CalculationGate(int maxRunning, int maxWaiting)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxRunning, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(maxWaiting);
        _turns = new SemaphoreSlim(maxRunning, maxRunning);
        _maxWaiting = maxWaiting;
        _maxAdmitted = maxRunning + maxWaiting;
    }

    /// <summary>A place for a request to read its body and then wait for a turn; false when every place is taken. A true answer must be ended with <see cref="Leave"/>.</summary>
    public bool TryAdmit()
    {
        if (IsClosed)
        {
            return false;
        }

        if (Interlocked.Increment(ref _admitted) > _maxAdmitted)
        {
            Interlocked.Decrement(ref _admitted);
            return false;
        }

        return true;
    }

    public void Leave() => Interlocked.Decrement(ref _admitted);

    /// <summary>True while some request holds a place: reading its body, waiting for its turn or calculating.</summary>
    public bool IsInUse => Volatile.Read(ref _admitted) > 0;

    /// <summary>Waits for a turn; false at once when the waiting line is full. A true answer must be ended with <see cref="Exit"/>.</summary>
    public async Task<bool> TryEnterAsync(CancellationToken cancellation)
    {
        if (IsClosed)
        {
            return false;
        }

        if (_turns.Wait(0, CancellationToken.None))
        {
            return true;
        }

        if (Interlocked.Increment(ref _waiting) > _maxWaiting)
        {
            Interlocked.Decrement(ref _waiting);
            return false;
        }

        using var wait = CancellationTokenSource.CreateLinkedTokenSource(cancellation, _closed.Token);
        try
        {
            await _turns.WaitAsync(wait.Token).ConfigureAwait(false);
            return true;
        }
        catch (OperationCanceledException) when (IsClosed && !cancellation.IsCancellationRequested)
        {
            return false;
        }
        finally
        {
            Interlocked.Decrement(ref _waiting);
        }
    }

    public void Exit() => _turns.Release();

    /// <summary>True once <see cref="Close"/> ran.</summary>
    public bool IsClosed => _closed.IsCancellationRequested;

    /// <summary>No more admissions or turns; requests waiting for a turn are answered false at once.</summary>
    public void Close() => _closed.Cancel();
}
