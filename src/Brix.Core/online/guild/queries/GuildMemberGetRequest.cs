/*
 * Holds the API id of the single-member query; the plural id is separate.
 */
namespace QuillMoor.Online.Guild;

public static class GuildMemberGetRequest
{
    public const string ApiId = "query/guild-member";
}
