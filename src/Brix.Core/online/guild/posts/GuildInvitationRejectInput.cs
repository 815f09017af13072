/*
 * Posts guild:invitation_reject, naming the invitation by its guild's id.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildInvitationRejectInput : PostCommandData
{
    public int GuildId { get; set; }

    public override string GetCommandName() => "guild:invitation_reject";
}
