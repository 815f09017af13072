/*
 * Holds the API id of the query for guild mails.
 */
namespace QuillMoor.Online.Guild;

public static class GuildMailsGetRequest
{
    public const string ApiId = "query/guild-mail-mails";
}
