namespace QuillMoor.Online.Social;

/// <summary>Direct post "conversation:update_last_seen": the mails up to <see cref="LastSentAt"/> were read.</summary>
public sealed class ConversationSeenData : PostCommandData
{
    public int PlayerId { get; set; }

    public string? LastSentAt { get; set; }

    public override string GetCommandName() => "conversation:update_last_seen";
}
