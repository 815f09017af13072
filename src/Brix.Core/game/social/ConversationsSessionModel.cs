namespace QuillMoor.Game;

/// <summary>Holds the stored conversations record: only the backend's new-mails flag.</summary>
public sealed class ConversationsSessionModel : SessionModel<ConversationsSessionData>
{
    public bool HasNewMails() => _sessionData.NewMails;
}
