using QuillMoor.Game;

namespace QuillMoor.Online.Social;

/// <summary>One friend as the backend sends it; dates are UTC texts, empty when never.</summary>
public sealed class FriendData
{
    public PlayerDetailData Friend { get; set; } = new();

    public bool GiftReady { get; set; }

    public string? GiftSentAt { get; set; }

    public string? GiftClaimedAt { get; set; }

    public bool Seen { get; set; }
}
