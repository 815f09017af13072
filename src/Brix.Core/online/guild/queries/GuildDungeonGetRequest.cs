/*
 * Holds the API id of the query for the guild dungeon.
 */
namespace QuillMoor.Online.Guild;

public static class GuildDungeonGetRequest
{
    public const string ApiId = "query/guild-dungeon";
}
