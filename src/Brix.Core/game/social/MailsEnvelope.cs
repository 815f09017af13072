/*
 * Ties the AppMailsSessionData record to its "app_mails" key.
 */
namespace QuillMoor.Game;

public sealed class MailsEnvelope : ModelEnvelope<AppMailsSessionData>
{
    public const string Id = "app_mails";

    public override string Key => Id;
}
