/*
 * Holds the API id of the recommended guilds query, not a full list.
 */
namespace QuillMoor.Online.Guild;

public static class GuildsGetRequest
{
    public const string ApiId = "query/guild-recommended";
}
