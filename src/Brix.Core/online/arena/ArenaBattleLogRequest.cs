using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>The answer of "query/arena-battle-log" ("arena_id" is always "1").</summary>
public sealed class ArenaBattleLogRequest : GetRequestResponseData<BattleLog>
{
    public const string ApiId = "query/arena-battle-log";
}
