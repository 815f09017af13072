namespace QuillMoor.Online.Social;

/// <summary>Direct post "conversation:send": a new mail to a player, replies included.</summary>
public sealed class ConversationSendData : PostCommandData
{
    public int PlayerId { get; set; }

    public string? Body { get; set; }

    public override string GetCommandName() => "conversation:send";
}
