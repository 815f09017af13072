/*
 * Types the "query/friends-my" answer as a list of FriendData records.
 */
using QuillMoor.Game;

namespace QuillMoor.Online.Social;

/// <summary>The player's friends.</summary>
public sealed class FriendsGetRequest : GetRequestResponseData<List<FriendData>>
{
    public const string ApiId = "query/friends-my";
}
