/*
 * Binds the push name "friends:refresh_requests" to its member-less payload type,
 * FriendsRequestsRefreshData.
 */
namespace QuillMoor.Online.Social;

public sealed class FriendsRequestsRefreshEnvelope : CommandDataEnvelope<FriendsRequestsRefreshData>
{
    public const string Name = "friends:refresh_requests";
}
