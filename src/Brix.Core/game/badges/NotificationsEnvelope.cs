/*
 * Names the key the badge records are stored under.
 */
namespace QuillMoor.Game;

public sealed class NotificationsEnvelope : ModelEnvelope<NotificationsSessionData>
{
    public const string Id = "notifications";

    public override string Key => Id;
}
