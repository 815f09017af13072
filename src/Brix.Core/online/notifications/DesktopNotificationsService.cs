namespace QuillMoor.Online.Notifications;

/// <summary>
/// Notifications of the desktop: kept in a list (one per id, a newer one replaces it) so the game and its tests can
/// see what is scheduled, and, where the desktop has a notification service, shown through it when each one falls
/// due while the game runs in the background. Without a service the list is all there is.
/// </summary>
public sealed class DesktopNotificationsService : IPushNotificationsService, IDisposable
{
    private readonly List<ScheduledNotification> _scheduled = new();
    private readonly Dictionary<int, ITimer> _timers = new();
    private readonly IDesktopNotifier? _notifier;
    private readonly TimeProvider _time;

    public DesktopNotificationsService(IDesktopNotifier? notifier = null, TimeProvider? time = null)
    {
        _notifier = notifier;
        _time = time ?? TimeProvider.System;
    }

    public bool Initialized { get; private set; }

    public IReadOnlyList<ScheduledNotification> Scheduled
    {
        get
        {
            lock (_scheduled)
            {
                return _scheduled.ToList();
            }
        }
    }

    public void Initialize() => Initialized = true;

    public void CancelAllNotifications()
    {
        lock (_scheduled)
        {
            _scheduled.Clear();
            foreach (var timer in _timers.Values)
            {
                timer.Dispose();
            }

            _timers.Clear();
        }
    }

    public void ScheduleNotification(DateTime triggerDateTime, string title, string text, int id, IReadOnlyDictionary<string, string> userData, string notificationProfile) =>
        Keep(new ScheduledNotification(id, triggerDateTime, 0, title, text, notificationProfile));

    public void ScheduleNotificationRepeating(DateTime firstTriggerDateTime, long intervalSeconds, string title, string text, int id,
        IReadOnlyDictionary<string, string> userData, string notificationProfile) =>
        Keep(new ScheduledNotification(id, firstTriggerDateTime, intervalSeconds, title, text, notificationProfile));

    public void Dispose() => CancelAllNotifications();

    private void Keep(ScheduledNotification notification)
    {
        lock (_scheduled)
        {
            _scheduled.RemoveAll(n => n.Id == notification.Id);
            _scheduled.Add(notification);
            if (_timers.Remove(notification.Id, out var old))
            {
                old.Dispose();
            }

            if (_notifier == null)
            {
                return;
            }

            var due = notification.TriggerDateTime.ToUniversalTime() - _time.GetUtcNow().UtcDateTime;
            var period = notification.IntervalSeconds > 0 ? TimeSpan.FromSeconds(notification.IntervalSeconds) : Timeout.InfiniteTimeSpan;
            _timers[notification.Id] = _time.CreateTimer(_ => Show(notification), null, due < TimeSpan.Zero ? TimeSpan.Zero : due, period);
        }
    }

    private void Show(ScheduledNotification notification)
    {
        lock (_scheduled)
        {
            // A cancel or a newer notification of the id that came first wins.
            if (!_scheduled.Contains(notification))
            {
                return;
            }
        }

        _notifier?.Show(notification.Id, notification.Title, notification.Text);
    }
}
