/*
 * Posts guild:invitation_send; GuildId names the guild and ReceiverId the invited player.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildInvitationSendPostRequest : PostCommandData
{
    public int GuildId { get; set; }

    public int ReceiverId { get; set; }

    public override string GetCommandName() => "guild:invitation_send";
}
