/*
 * Holds the API id of the query for guild applications.
 */
namespace QuillMoor.Online.Guild;

public static class GuildApplicationsGetRequest
{
    public const string ApiId = "query/guild-applications";
}
