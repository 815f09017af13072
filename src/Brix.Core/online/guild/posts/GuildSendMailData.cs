/*
 * Posts guild:send_mail with the mail's text and the guild's id.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildSendMailData : PostCommandData
{
    public int GuildId { get; set; }

    public string? MailText { get; set; }

    public override string GetCommandName() => "guild:send_mail";
}
