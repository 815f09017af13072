namespace QuillMoor.Online.Notifications;

public static class PushNotificationsServiceFactory
{
    /// <summary>The service of this platform: the desktop list, shown through the desktop's notifier when there is one.</summary>
    public static IPushNotificationsService CreateInstance(IDesktopNotifier? notifier = null) => new DesktopNotificationsService(notifier);
}
