namespace QuillMoor.Online.Notifications;

/// <summary>The device's local notifications: scheduled at a local date and time, all cancelled at once.</summary>
public interface IPushNotificationsService
{
    bool Initialized { get; }

    void Initialize();

    void CancelAllNotifications();

    void ScheduleNotification(DateTime triggerDateTime, string title, string text, int id, IReadOnlyDictionary<string, string> userData, string notificationProfile);

    void ScheduleNotificationRepeating(DateTime firstTriggerDateTime, long intervalSeconds, string title, string text, int id,
        IReadOnlyDictionary<string, string> userData, string notificationProfile);
}
