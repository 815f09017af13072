/*
 * Takes the place of a device service where none exists: Initialized stays false even after
 * Initialize is called, so PushNotifications, which checks it before cancelling or scheduling,
 * returns before it reads a timer or a sheet row.
 */
namespace QuillMoor.Online.Notifications;

/// <summary>No notification service: never initialised, every operation does nothing.</summary>
public sealed class PushNotificationsServiceEmpty : IPushNotificationsService
{
    public bool Initialized => false;

    public void Initialize()
    {
    }

    public void CancelAllNotifications()
    {
    }

    public void ScheduleNotification(DateTime triggerDateTime, string title, string text, int id, IReadOnlyDictionary<string, string> userData, string notificationProfile)
    {
    }

    public void ScheduleNotificationRepeating(DateTime firstTriggerDateTime, long intervalSeconds, string title, string text, int id,
        IReadOnlyDictionary<string, string> userData, string notificationProfile)
    {
    }
}
