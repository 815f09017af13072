namespace QuillMoor.Online;

/// <summary>A restart counter with a stop flag, for hosts without an application root of their own.</summary>
public sealed class RestartGuard : IRestartGuard
{
    private volatile bool _stopped;
    private int _counter;

    public int RestartCounter => Volatile.Read(ref _counter);

    public bool IsSessionInvalid(int restartCounter) => _stopped || restartCounter != RestartCounter;

    /// <summary>Stops the run: every result of a request made before is dropped.</summary>
    public void Stop()
    {
        _stopped = true;
        Interlocked.Increment(ref _counter);
    }

    /// <summary>Starts the next run after a stop.</summary>
    public void Resume() => _stopped = false;
}
