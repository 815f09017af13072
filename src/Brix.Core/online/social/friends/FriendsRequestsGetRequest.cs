using QuillMoor.Game;

namespace QuillMoor.Online.Social;

/// <summary>The friend requests the player received.</summary>
public sealed class FriendsRequestsGetRequest : GetRequestResponseData<List<FriendRequestData>>
{
    public const string ApiId = "friends/requests";
}
