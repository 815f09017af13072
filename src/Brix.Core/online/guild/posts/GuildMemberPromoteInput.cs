/*
 * Posts guild:member_promote; ReceiverId is the member and RoleDefId the role to give.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildMemberPromoteInput : PostCommandData
{
    public int GuildId { get; set; }

    public int ReceiverId { get; set; }

    public int RoleDefId { get; set; }

    public override string GetCommandName() => "guild:member_promote";
}
