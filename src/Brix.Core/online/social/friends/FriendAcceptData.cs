/*
 * Carries the id of the single player whose friend request is accepted.
 */
namespace QuillMoor.Online.Social;

/// <summary>Direct post "friends:accept_request".</summary>
public sealed class FriendAcceptData : PostCommandData
{
    public int FriendId { get; set; }

    public override string GetCommandName() => "friends:accept_request";
}
