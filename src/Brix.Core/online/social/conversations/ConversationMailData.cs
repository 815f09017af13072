namespace QuillMoor.Online.Social;

/// <summary>One mail of a conversation; <see cref="IsForMe"/> is true for a mail the other player wrote.</summary>
public sealed class ConversationMailData
{
    public int Id { get; set; }

    public bool IsForMe { get; set; }

    public string? Body { get; set; }

    public string? SentAt { get; set; }
}
