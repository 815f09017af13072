namespace QuillMoor.Online.Social;

/// <summary>The storage behind the online conversations: the list and the new-mails flag.</summary>
public sealed class ConversationsDataModel
{
    public ConversationsData Data { get; } = new();

    public bool NewMails { get; set; }
}
