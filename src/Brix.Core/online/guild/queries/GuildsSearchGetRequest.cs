/*
 * Holds the API id of the query that searches guilds.
 */
namespace QuillMoor.Online.Guild;

public static class GuildsSearchGetRequest
{
    public const string ApiId = "query/guild-search";
}
