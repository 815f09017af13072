/*
 * Ties the friend-requests record to its "friend_requests" key; FriendRequestModel registers it.
 */
namespace QuillMoor.Game;

public sealed class FriendRequestsEnvelope : ModelEnvelope<FriendRequestsSessionData>
{
    public const string Id = "friend_requests";

    public override string Key => Id;
}
