namespace QuillMoor.Online;

/// <summary>
/// Turns the sender's lost-connection warning into the application's reaction: a warning at once, and 30 s of real
/// time later, if no reply cleared it, the backend is shut down so that the no-connection popup can offer a restart.
/// </summary>
public sealed class NoConnectionWatch
{
    public const double ShutDownDelay = 30;

    private readonly IOnlineClock _clock;
    private readonly Action _onWarning;
    private readonly Action _onShutDown;
    private Func<bool>? _isWarningSet;
    private Action? _shutDownBackend;
    private double _warnedAt = -1;

    public NoConnectionWatch(IOnlineClock clock, Action onWarning, Action onShutDown)
    {
        _clock = clock;
        _onWarning = onWarning;
        _onShutDown = onShutDown;
    }

    public bool IsShutDown { get; private set; }

    /// <summary>The backend to watch and how to shut it down.</summary>
    public void Attach(Func<bool> isWarningSet, Action shutDownBackend)
    {
        _isWarningSet = isWarningSet;
        _shutDownBackend = shutDownBackend;
    }

    /// <summary>The lost-connection callback given to the backend.</summary>
    public void OnLostConnectionWarning(DateTime time)
    {
        if (IsShutDown)
        {
            return;
        }

        _warnedAt = _clock.RealTime;
        _onWarning();
    }

    /// <summary>Once per frame.</summary>
    public void Tick()
    {
        if (_warnedAt < 0 || IsShutDown)
        {
            return;
        }

        if (_isWarningSet?.Invoke() != true)
        {
            _warnedAt = -1;
            return;
        }
        if (_clock.RealTime - _warnedAt < ShutDownDelay)
        {
            return;
        }

        IsShutDown = true;
        _shutDownBackend?.Invoke();
        _onShutDown();
    }
}
