namespace QuillMoor.Online.Social;

/// <summary>One request the player sent, by the other player's id.</summary>
public sealed class SentRequestData
{
    public int FriendId { get; set; }
}
