/*
 * Carries the id of the player whose received request is marked as seen.
 */
namespace QuillMoor.Online.Social;

/// <summary>Direct post "friends:mark_request_as_seen".</summary>
public sealed class FriendProposalSeenPostRequestData : PostCommandData
{
    public int FriendId { get; set; }

    public override string GetCommandName() => "friends:mark_request_as_seen";
}
