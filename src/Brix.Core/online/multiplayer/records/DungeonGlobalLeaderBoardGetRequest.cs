using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>The answer of "query/dungeon-leaderboard?dungeon_def_id={0}": the ranking of the running dungeon.</summary>
public sealed class DungeonGlobalLeaderBoardGetRequest : GetRequestResponseData<DungeonLeaderBoardsData>
{
    public const string ApiId = "query/dungeon-leaderboard";

    public static string QueryId(int dungeonDefId) => ApiId + "?dungeon_def_id=" + dungeonDefId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
