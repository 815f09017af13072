/*
 * Posts guild:invitations_block for the one guild given by GuildId.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildInvitationsBlockInput : PostCommandData
{
    public int GuildId { get; set; }

    public override string GetCommandName() => "guild:invitations_block";
}
