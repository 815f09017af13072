/*
 * Holds the API id of the query for guild donations.
 */
namespace QuillMoor.Online.Guild;

public static class GuildDonationsGetRequest
{
    public const string ApiId = "query/guild-donations";
}
