/*
 * Binds the push name "app_mail:refresh" to its member-less payload type, MailsRefreshData.
 */
namespace QuillMoor.Online.Social;

public sealed class MailsRefreshEnvelope : CommandDataEnvelope<MailsRefreshData>
{
    public const string Name = "app_mail:refresh";
}
