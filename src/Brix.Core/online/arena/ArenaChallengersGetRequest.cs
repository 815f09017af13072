/*
 * Types the "query/arena-challengers" answer as a ChallengerList and holds the query's id.
 */
using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>The answer of "query/arena-challengers" ("arena_id").</summary>
public sealed class ArenaChallengersGetRequest : GetRequestResponseData<ChallengerList>
{
    public const string ApiId = "query/arena-challengers";
}
