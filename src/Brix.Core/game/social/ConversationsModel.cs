namespace QuillMoor.Game;

/// <summary>The game side of conversations: only the backend's new-mails flag; the mails themselves live online.</summary>
public sealed class ConversationsModel : GameModel, IConversationsModel
{
    private readonly ConversationsSessionModel _session = new();

    public ConversationsModel(GameContext context)
        : base(context)
    {
        RegisterState(new ConversationsEnvelope(), _session);
    }

    public bool HasNewMails() => _session.HasNewMails();

    /// <summary>"player:reset" forgets the flag.</summary>
    public void Reset() => _session.Reset();
}
