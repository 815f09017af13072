namespace QuillMoor.Online.Social;

/// <summary>Direct post "conversation:hide": the conversation with that player leaves the list.</summary>
public sealed class ConversationDeleteData : PostCommandData
{
    public int PlayerId { get; set; }

    public override string GetCommandName() => "conversation:hide";
}
