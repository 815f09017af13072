/*
 * Carries the id of the single player who is asked to become a friend.
 */
namespace QuillMoor.Online.Social;

/// <summary>Direct post "friends:send_request".</summary>
public sealed class FriendProposalData : PostCommandData
{
    public int FriendId { get; set; }

    public override string GetCommandName() => "friends:send_request";
}
