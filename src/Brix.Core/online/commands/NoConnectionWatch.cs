namespace QuillMoor.Online;

/// <summary>
/// Turns the sender's lost-connection warning into the application's reaction: a warning at once, and 30 s of real
/// time later, if no reply cleared it, the connection counts as lost. The backend is left running: it keeps trying
/// on its own, and the first answer clears the warning, so the next loss is reported again.
/// </summary>
public sealed class NoConnectionWatch
{
    public const double LostDelay = 30;

    private readonly IOnlineClock _clock;
    private readonly Action _onWarning;
    private readonly Action _onLost;
    private Func<bool>? _isWarningSet;
    private double _warnedAt = -1;

    public NoConnectionWatch(IOnlineClock clock, Action onWarning, Action onLost)
    {
        _clock = clock;
        _onWarning = onWarning;
        _onLost = onLost;
    }

    public bool IsConnectionLost { get; private set; }

    /// <summary>The backend whose warning is watched.</summary>
    public void Attach(Func<bool> isWarningSet) => _isWarningSet = isWarningSet;

    /// <summary>The lost-connection callback given to the backend.</summary>
    public void OnLostConnectionWarning(DateTime time)
    {
        if (IsConnectionLost)
        {
            return;
        }

        _warnedAt = _clock.RealTime;
        _onWarning();
    }

    /// <summary>Once per frame.</summary>
    public void Tick()
    {
        if (_warnedAt < 0)
        {
            return;
        }

        if (_isWarningSet?.Invoke() != true)
        {
            _warnedAt = -1;
            IsConnectionLost = false;
            return;
        }
        if (IsConnectionLost || _clock.RealTime - _warnedAt < LostDelay)
        {
            return;
        }

        IsConnectionLost = true;
        _onLost();
    }
}
