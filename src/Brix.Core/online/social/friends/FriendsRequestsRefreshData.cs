namespace QuillMoor.Online.Social;

/// <summary>The data of "friends:refresh_requests": nothing, the push only says the list changed.</summary>
public sealed class FriendsRequestsRefreshData : ICommandData
{
}
