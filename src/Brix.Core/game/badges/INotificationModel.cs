/*
 * Offers lookups over badge records by type, object id and seen flag, plus the two changes callers
 * may make.
 */
namespace QuillMoor.Game;

/// <summary>The badge memory as screens and other models read and change it.</summary>
public interface INotificationModel
{
    List<NotificationData> GetAllNotifications(NotificationType notificationType);

    List<NotificationData> GetNotifications(NotificationType notificationType, bool seen);

    NotificationData? GetNotification(NotificationType notificationType, int objectId, bool seen);

    bool WasNotification(NotificationType notificationType, int objectId);

    bool WasNotification(NotificationType notificationType);

    void MarkNotificationAsSeen(NotificationType notificationType, int objectId);

    /// <summary>
    /// withUpdate lets a seen record turn unseen again; withEvent announces the change, and the
    /// reward travels only with that event.
    /// </summary>
    void AddNotification(NotificationType notificationType, int objectId, bool withUpdate, bool withEvent, Reward? reward);
}
