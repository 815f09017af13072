/*
 * Posts guild:leave with the id of the guild being left.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildLeavePostRequest : PostCommandData
{
    public int GuildId { get; set; }

    public override string GetCommandName() => "guild:leave";
}
