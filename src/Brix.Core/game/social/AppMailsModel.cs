namespace QuillMoor.Game;

/// <summary>The game side of system mails: only the backend's new-mails flag; the mails themselves live online.</summary>
public sealed class AppMailsModel : GameModel, IAppMailsModel
{
    private readonly SessionModel<AppMailsSessionData> _session = new();

    public AppMailsModel(GameContext context)
        : base(context)
    {
        RegisterState(new MailsEnvelope(), _session);
    }

    public bool HasNewMails() => _session.GetData().NewMails;

    /// <summary>"player:reset" forgets the flag.</summary>
    public void Reset() => _session.Reset();
}
