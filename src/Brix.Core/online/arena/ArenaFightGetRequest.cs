using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>The answer of "query/arena-fight" ("fight_id").</summary>
public sealed class ArenaFightGetRequest : GetRequestResponseData<ArenaFightData>
{
    public const string ApiId = "query/arena-fight";
}
