/*
 * Carries the id of the single player who is removed as a friend.
 */
namespace QuillMoor.Online.Social;

/// <summary>Direct post "friends:remove_friend".</summary>
public sealed class FriendRemoveData : PostCommandData
{
    public int FriendId { get; set; }

    public override string GetCommandName() => "friends:remove_friend";
}
