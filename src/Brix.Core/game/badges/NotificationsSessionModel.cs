/*
 * Loads the stored badge records, converts old flags into records, and appends to or searches the
 * list.
 */
namespace QuillMoor.Game;

/// <summary>Owns the stored badge records and finds them by pair.</summary>
public sealed class NotificationsSessionModel : SessionModel<NotificationsSessionData>
{
    public override void Load(ISessionData? sessionData)
    {
        base.Load(sessionData);
        // Runs after the base load, because the flags to convert arrive with the loaded data.
        _sessionData.MigrateFlags();
    }

    public void AddNotification(NotificationSessionData record) => _sessionData.Notifications.Add(record);

    public NotificationSessionData? Find(NotificationType type, int typeId) =>
        _sessionData.Notifications.Find(n => n.Type == (int)type && n.TypeId == typeId);
}
