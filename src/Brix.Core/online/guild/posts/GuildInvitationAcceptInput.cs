/*
 * Posts guild:invitation_accept; the invitation is identified by guild id alone.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildInvitationAcceptInput : PostCommandData
{
    public int GuildId { get; set; }

    public override string GetCommandName() => "guild:invitation_accept";
}
