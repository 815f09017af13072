/*
 * Posts guild_mail:delete_many, so one request can name several mail ids.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildMailDeletePostRequestData : PostCommandData
{
    public List<int>? GuildMailIds { get; set; }

    public override string GetCommandName() => "guild_mail:delete_many";
}
