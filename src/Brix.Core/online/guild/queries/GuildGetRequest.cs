/*
 * Holds the API id of the query/guild-get query, distinct from query/guild-my.
 */
namespace QuillMoor.Online.Guild;

public static class GuildGetRequest
{
    public const string ApiId = "query/guild-get";
}
