namespace QuillMoor.Online.Notifications;

/// <summary>
/// The desktop has no notification service the game may use: notifications are kept in a list (one per id, a
/// newer one replaces it) so the game and its tests can see what would have been scheduled.
/// </summary>
public sealed class DesktopNotificationsService : IPushNotificationsService
{
    private readonly List<ScheduledNotification> _scheduled = new();

    public bool Initialized { get; private set; }

    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    public void Initialize() => Initialized = true;

    public void CancelAllNotifications() => _scheduled.Clear();

    public void ScheduleNotification(DateTime triggerDateTime, string title, string text, int id, IReadOnlyDictionary<string, string> userData, string notificationProfile) =>
        Keep(new ScheduledNotification(id, triggerDateTime, 0, title, text, notificationProfile));

    public void ScheduleNotificationRepeating(DateTime firstTriggerDateTime, long intervalSeconds, string title, string text, int id,
        IReadOnlyDictionary<string, string> userData, string notificationProfile) =>
        Keep(new ScheduledNotification(id, firstTriggerDateTime, intervalSeconds, title, text, notificationProfile));

    private void Keep(ScheduledNotification notification)
    {
        _scheduled.RemoveAll(n => n.Id == notification.Id);
        _scheduled.Add(notification);
    }
}
