/*
 * Holds the API id of the query for guild invitations.
 */
namespace QuillMoor.Online.Guild;

public static class GuildInvitationsGetRequest
{
    public const string ApiId = "query/guild-invitations";
}
