/*
 * Posts guild:notification_remove, keyed by the notification's id and no guild id.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildNotificationRemovePostRequest : PostCommandData
{
    public int NotificationId { get; set; }

    public override string GetCommandName() => "guild:notification_remove";
}
