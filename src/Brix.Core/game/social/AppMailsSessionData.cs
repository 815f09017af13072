namespace QuillMoor.Game;

/// <summary>The stored "app_mails" record: the backend's flag that new system mails wait.</summary>
public sealed class AppMailsSessionData : ISessionData
{
    public bool NewMails { get; set; }
}
