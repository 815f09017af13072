using QuillMoor.Game;

namespace QuillMoor.Online.Notifications;

/// <summary>Reads one game timer: the seconds until its notification is due, or none when it is skipped now.</summary>
public interface INotificationScheduler
{
    NotificationId Id { get; }

    double? GetDelaySeconds(GameContext game);
}
