namespace QuillMoor.Game;

/// <summary>Marker of a badge record handed to screens.</summary>
public interface INotificationDataReadOnly
{
    NotificationType NotificationType { get; }

    int TypeId { get; }

    bool Seen { get; }
}

/// <summary>A badge record in memory; the object id and the seen flag read through to the stored record.</summary>
public sealed class NotificationData : INotificationDataReadOnly
{
    public NotificationData(NotificationSessionData sessionData)
    {
        SessionData = sessionData;
        NotificationType = (NotificationType)sessionData.Type;
    }

    public NotificationType NotificationType { get; }

    public NotificationSessionData SessionData { get; }

    public int TypeId => SessionData.TypeId;

    public bool Seen => SessionData.Seen;
}
