namespace QuillMoor.Online.Social;

/// <summary>"app_mail:refresh": flags new mails; the mails tab downloads them.</summary>
public sealed class MailsRefreshCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        OnlineLog.Debug("MailsRefreshCommand");
        context.AppMailsModel.OnNewMails();
    }
}
