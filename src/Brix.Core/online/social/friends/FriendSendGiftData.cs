/*
 * Carries a list of friend ids, so one post can send several gifts.
 */
namespace QuillMoor.Online.Social;

/// <summary>Direct post "friends:send_gifts".</summary>
public sealed class FriendSendGiftData : PostCommandData
{
    public List<int> FriendIds { get; set; } = new();

    public override string GetCommandName() => "friends:send_gifts";
}
