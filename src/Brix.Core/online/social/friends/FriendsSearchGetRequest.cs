using QuillMoor.Game;

namespace QuillMoor.Online.Social;

/// <summary>Players whose name matches "search".</summary>
public sealed class FriendsSearchGetRequest : GetRequestResponseData<List<PlayerDetailData>>
{
    public const string ApiId = "query/friends-search";
}
