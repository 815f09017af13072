/*
 * Holds the API id of the query for the donation leaderboard.
 */
namespace QuillMoor.Online.Guild;

public static class GuildDonationLeaderBoardGetRequest
{
    public const string ApiId = "query/guild-donation-leaderboard";
}
