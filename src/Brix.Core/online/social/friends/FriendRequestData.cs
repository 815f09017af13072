using QuillMoor.Game;

namespace QuillMoor.Online.Social;

/// <summary>One received friend request; <see cref="Friend"/> is the player who asked.</summary>
public sealed class FriendRequestData
{
    public PlayerDetailData Friend { get; set; } = new();

    public bool Seen { get; set; }

    public string? SentAt { get; set; }
}
