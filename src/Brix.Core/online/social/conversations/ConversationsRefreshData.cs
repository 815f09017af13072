namespace QuillMoor.Online.Social;

/// <summary>The data of "conversations:refresh": nothing, the push only says new mails wait.</summary>
public sealed class ConversationsRefreshData : ICommandData
{
}
