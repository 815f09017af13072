namespace QuillMoor.Online.Notifications;

/// <summary>The desktop's own notification service: shows one notification now.</summary>
public interface IDesktopNotifier
{
    void Show(int id, string title, string text);
}
