namespace QuillMoor.Game;

/// <summary>Holds the stored app-mails record (the new-mails flag).</summary>
public sealed class AppMailsSessionModel : SessionModel<AppMailsSessionData>
{
}
