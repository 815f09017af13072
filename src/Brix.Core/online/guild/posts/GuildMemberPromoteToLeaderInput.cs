/*
 * Posts guild:switch_leader, a command name that differs from the class name; ReceiverId is the
 * member.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildMemberPromoteToLeaderInput : PostCommandData
{
    public int GuildId { get; set; }

    public int ReceiverId { get; set; }

    public override string GetCommandName() => "guild:switch_leader";
}
