/*
 * Binds the push name "friends:refresh" to its member-less payload type, FriendsRefreshData.
 */
namespace QuillMoor.Online.Social;

public sealed class FriendsRefreshEnvelope : CommandDataEnvelope<FriendsRefreshData>
{
    public const string Name = "friends:refresh";
}
