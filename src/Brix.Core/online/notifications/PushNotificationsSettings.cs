namespace QuillMoor.Online.Notifications;

/// <summary>The preset's switches of local notifications.</summary>
public sealed class PushNotificationsSettings
{
    public bool Enabled { get; init; }

    /// <summary>Adds a warning line about every scheduled notification.</summary>
    public bool Verbose { get; init; }
}
