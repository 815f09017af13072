namespace QuillMoor.Online.Notifications;

public static class PushNotificationsServiceFactory
{
    /// <summary>The service of this platform; the desktop keeps its notifications in a list.</summary>
    public static IPushNotificationsService CreateInstance() => new DesktopNotificationsService();
}
