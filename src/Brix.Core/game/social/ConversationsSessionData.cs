namespace QuillMoor.Game;

/// <summary>The stored "conversations" record: the backend's flag that new player mails wait.</summary>
public sealed class ConversationsSessionData : ISessionData
{
    public bool NewMails { get; set; }
}
