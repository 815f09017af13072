/*
 * Holds the global leaderboard's API id, which names it a level leaderboard.
 */
namespace QuillMoor.Online.Guild;

public static class GuildGlobalLeaderBoardGetRequest
{
    public const string ApiId = "query/guild-level-leaderboard";
}
