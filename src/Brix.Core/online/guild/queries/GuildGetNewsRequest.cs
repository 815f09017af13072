/*
 * Holds the news query's API id, which says logs, not news.
 */
namespace QuillMoor.Online.Guild;

public static class GuildGetNewsRequest
{
    public const string ApiId = "query/guild-logs";
}
