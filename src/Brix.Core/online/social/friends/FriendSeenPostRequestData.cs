/*
 * Carries the id of the single friend whose entry is marked as seen.
 */
namespace QuillMoor.Online.Social;

/// <summary>Direct post "friends:mark_friend_as_seen".</summary>
public sealed class FriendSeenPostRequestData : PostCommandData
{
    public int FriendId { get; set; }

    public override string GetCommandName() => "friends:mark_friend_as_seen";
}
