/*
 * Posts guild:member_kick; ReceiverId is the member, GuildId the guild.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildMemberKickInput : PostCommandData
{
    public int GuildId { get; set; }

    public int ReceiverId { get; set; }

    public override string GetCommandName() => "guild:member_kick";
}
