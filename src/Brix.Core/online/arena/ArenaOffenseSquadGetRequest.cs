using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>The answer of "query/arena-defense-squad" ("opponent_id", "arena_id").</summary>
public sealed class ArenaOffenseSquadGetRequest : GetRequestResponseData<OffenseSquadData>
{
    public const string ApiId = "query/arena-defense-squad";
}
