using QuillMoor.Game;

namespace QuillMoor.Online.Social;

/// <summary>One conversation, known by the other player's id; dates are UTC texts.</summary>
public sealed class ConversationData
{
    public PlayerDetailData? Player { get; set; }

    public string? LastMailAt { get; set; }

    public string? UpdatedAt { get; set; }

    public bool HasUnreadMails { get; set; }

    public bool Replied { get; set; }

    /// <summary>Newest first; none for a conversation started on the device and not yet downloaded.</summary>
    public List<ConversationMailData>? Mails { get; set; }

    public string? CreatedAt { get; set; }

    /// <summary>The highest id among the received mails; 0 without one.</summary>
    public int GetLastMailId() => Mails?.Where(m => m.IsForMe).Select(m => m.Id).DefaultIfEmpty(0).Max() ?? 0;

    public string? GetLastMailAt() => LastMailAt;

    public bool HasUnreadedMails() => HasUnreadMails;
}
