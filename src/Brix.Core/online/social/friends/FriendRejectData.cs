/*
 * Carries a list of player ids, so one post can reject several requests.
 */
namespace QuillMoor.Online.Social;

/// <summary>Direct post "friends:reject_requests".</summary>
public sealed class FriendRejectData : PostCommandData
{
    public List<int> FriendIds { get; set; } = new();

    public override string GetCommandName() => "friends:reject_requests";
}
