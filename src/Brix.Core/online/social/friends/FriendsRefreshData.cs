namespace QuillMoor.Online.Social;

/// <summary>The data of "friends:refresh": nothing, the push only says the list changed.</summary>
public sealed class FriendsRefreshData : ICommandData
{
}
