using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>The answer of "query/arena-my-segment" (parameter "arena_id").</summary>
public sealed class ArenaSegmentGetRequest : GetRequestResponseData<ArenaSegmentData>
{
    public const string ApiId = "query/arena-my-segment";
}
