/*
 * Posts guild:invitation_mark_as_seen, with the guild id standing for the invitation.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildInvitationMarkAsSeenCommand : PostCommandData
{
    public int GuildId { get; set; }

    public override string GetCommandName() => "guild:invitation_mark_as_seen";
}
