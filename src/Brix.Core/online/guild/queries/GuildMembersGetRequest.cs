/*
 * Holds the API id of the query for guild members.
 */
namespace QuillMoor.Online.Guild;

public static class GuildMembersGetRequest
{
    public const string ApiId = "query/guild-members";
}
