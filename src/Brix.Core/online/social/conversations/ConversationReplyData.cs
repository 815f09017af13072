namespace QuillMoor.Online.Social;

/// <summary>Direct post "conversation:reply"; part of the protocol, the screens send replies as new mails.</summary>
public sealed class ConversationReplyData : PostCommandData
{
    public int ConversationId { get; set; }

    public string? Body { get; set; }

    public override string GetCommandName() => "conversation:reply";
}
