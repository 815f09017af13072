/*
 * Holds the API id of the query for the own guild.
 */
namespace QuillMoor.Online.Guild;

public static class GuildGetMyRequest
{
    public const string ApiId = "query/guild-my";
}
