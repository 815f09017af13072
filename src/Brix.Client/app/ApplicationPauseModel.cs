using QuillMoor.Common;

namespace Brix.Client.App;

/// <summary>
/// The pause rule: a return from the background after more than 3 minutes restarts the application, unless a
/// no-restart request (a rewarded video, the store page) came at most 5 s before that pause began.
/// </summary>
public sealed class ApplicationPauseModel : IDisposable
{
    public static readonly TimeSpan RestartAfter = TimeSpan.FromMinutes(3);
    public static readonly TimeSpan RequestValidFor = TimeSpan.FromSeconds(5);

    private readonly EventAggregator _eventAggregator;
    private readonly Func<DateTime> _utcNow;
    private readonly Action _restart;
    private DateTime _pauseTime;
    private DateTime _noRestartRequestedTime;
    private bool _restartOnResume = true;

    public ApplicationPauseModel(EventAggregator eventAggregator, Func<DateTime> utcNow, Action restart)
    {
        _eventAggregator = eventAggregator;
        _utcNow = utcNow;
        _restart = restart;
        _eventAggregator.Register<NoResetartRequestedEvent>(OnNoRestartRequested);
    }

    public void OnApplicationPaused()
    {
        _pauseTime = _utcNow();
        if (!_restartOnResume && _pauseTime - _noRestartRequestedTime > RequestValidFor)
        {
            _restartOnResume = true;
        }

        _eventAggregator.Trigger<ApplicationPausedEvent>();
    }

    public void OnApplicationResumed()
    {
        var duration = _utcNow() - _pauseTime;
        _eventAggregator.Trigger(new ApplicationUnpausedEvent { Duration = duration });
        if (!_restartOnResume)
        {
            _restartOnResume = true;
            return;
        }

        if (duration > RestartAfter)
        {
            _restart();
        }
    }

    public void Dispose() => _eventAggregator.Unregister<NoResetartRequestedEvent>(OnNoRestartRequested);

    private void OnNoRestartRequested(NoResetartRequestedEvent e)
    {
        _restartOnResume = false;
        _noRestartRequestedTime = _utcNow();
    }

    public sealed class ApplicationPausedEvent : IEvent;

    public sealed class ApplicationUnpausedEvent : IEvent
    {
        public TimeSpan Duration { get; init; }
    }

    /// <summary>The next return from the background must not restart the application. (The name is spelled so.)</summary>
    public sealed class NoResetartRequestedEvent : IEvent;
}
