/*
 * Holds the API id of the query for the dungeon leaderboard.
 */
namespace QuillMoor.Online.Guild;

public static class GuildDungeonLeaderBoardGetRequest
{
    public const string ApiId = "query/guild-dungeon-leaderboard";
}
