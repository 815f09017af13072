/*
 * Posts guild:join with the id of the guild to enter.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildJoinPostRequest : PostCommandData
{
    public int GuildId { get; set; }

    public override string GetCommandName() => "guild:join";
}
