using QuillMoor.Game;

namespace QuillMoor.Online.Social;

/// <summary>Suggested players, a page per "step".</summary>
public sealed class FriendsRecommendedGetRequest : GetRequestResponseData<List<PlayerDetailData>>
{
    public const string ApiId = "query/friends-recommended";
}
