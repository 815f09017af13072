/*
 * Posts guild_mail:mark_as_visited for a single mail, given by its id.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildMailMarkAsVisitedData : PostCommandData
{
    public int GuildMailId { get; set; }

    public override string GetCommandName() => "guild_mail:mark_as_visited";
}
