namespace QuillMoor.Online;

/// <summary>
/// The server clock: the server time of the last sync plus real time elapsed since, read at most once per frame.
/// It never runs backwards: a server time behind the estimate only records the correction.
/// </summary>
public sealed class BackendTime
{
    private readonly IOnlineClock _clock;
    private readonly object _gate = new();
    private double _lastSyncTime;
    private double _currentTime;
    private int _lastRefreshFrame = -1;
    private DateTime _timeFromBackend = DateTime.MinValue;
    private DateTime _lastTime = DateTime.MinValue;

    public BackendTime(IOnlineClock clock) => _clock = clock;

    /// <summary>Seconds by which the estimate was ahead of the server at the last sync.</summary>
    public double CorrectionDelta { get; set; }

    public DateTime GetTime()
    {
        lock (_gate)
        {
            var frame = _clock.FrameCount;
            if (frame != _lastRefreshFrame)
            {
                _lastRefreshFrame = frame;
                _currentTime = _clock.RealTime;
            }
            _lastTime = Estimate();
            return _lastTime;
        }
    }

    /// <summary>The time last computed; read by requests on pool threads, which never advance the clock.</summary>
    public DateTime GetLastTime()
    {
        lock (_gate)
        {
            return _lastTime;
        }
    }

    public void SyncTime(DateTime time)
    {
        lock (_gate)
        {
            if (time == _timeFromBackend)
            {
                return;
            }

            var delta = _timeFromBackend == DateTime.MinValue ? 0 : (Estimate() - time).TotalSeconds;
            CorrectionDelta = delta;
            _timeFromBackend = time;
            _lastTime = time;
            _lastSyncTime = _currentTime = _clock.RealTime;
            if (delta > 0)
            {
                _lastSyncTime -= delta;
            }
        }
    }

    private DateTime Estimate() => _timeFromBackend.AddSeconds(_currentTime - _lastSyncTime);
}
